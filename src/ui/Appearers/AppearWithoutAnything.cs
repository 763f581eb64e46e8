/*
 * Appears and disappears at once, with no effect and no time taken.
 */
using Dustroad.Engine.Scenes;

namespace Game.UI;

public sealed class AppearWithoutAnything : IAppearer
{
    public float AppearAnimated(SceneObject root) => 0;

    public float DisappearAnimated(SceneObject root) => 0;
}
