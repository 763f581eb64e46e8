using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Triggers;

/// <summary>A running behaviour that hears of the contacts of a <see cref="TriggerVolume"/> on its object.</summary>
public interface ITriggerListener
{
    void TriggerEntered(SceneObject other);

    /// <summary>In every fixed step after the one in which the other entered.</summary>
    void TriggerStayed(SceneObject other) { }

    /// <summary>Also when the other is switched off or destroyed while inside.</summary>
    void TriggerLeft(SceneObject other);
}
