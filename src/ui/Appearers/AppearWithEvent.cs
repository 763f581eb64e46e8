using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Game.UI;

/// <summary>Leaves the effect to whatever content binds. Both events receive true.</summary>
public sealed class AppearWithEvent : IAppearer
{
    [Setting] private readonly Signal<bool> onAppear = new();
    [Setting] private readonly Signal<bool> onDisappear = new();

    public float AppearAnimated(SceneObject root)
    {
        onAppear.Raise(true);
        return 0;
    }

    public float DisappearAnimated(SceneObject root)
    {
        onDisappear.Raise(true);
        return 0;
    }
}
