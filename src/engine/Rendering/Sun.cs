using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Rendering;

/// <summary>Parallel light along its object's +z axis. It throws shadows on the ground, the plane y = 0.</summary>
public sealed class Sun : Behaviour
{
    [Setting] public Color Color { get; private set; } = Color.White;

    [Setting] public Color Shadow { get; private set; } = new(0, 0, 0, 0.3f);

    [Setting] public bool IsDim { get; private set; }
}
