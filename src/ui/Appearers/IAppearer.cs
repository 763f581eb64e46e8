using Dustroad.Engine.Scenes;

namespace Game.UI;

/// <summary>How an object comes and goes. Each operation starts its effect and returns the seconds it takes.</summary>
public interface IAppearer
{
    float AppearAnimated(SceneObject root);

    float DisappearAnimated(SceneObject root);
}
