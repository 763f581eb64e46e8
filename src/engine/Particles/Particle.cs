namespace Dustroad.Engine.Particles;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Quaternion Rotation;
    public float Size;
    public Color Color;

    internal Vector3 Velocity;
    internal Vector3 SpinAxis;

    /// <summary>Radians a second.</summary>
    internal float Spin;
    internal float StartSize;
    internal float Age;
    internal float Lifetime;
}
