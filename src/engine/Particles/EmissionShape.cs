using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Particles;

/// <summary>Where particles start and which way they leave, along the emitter's axes. A point by default.</summary>
public sealed class EmissionShape
{
    /// <summary>Of a sphere to start in.</summary>
    [Setting, Limit(0)] private readonly float radius;

    /// <summary>The size of a box to start in.</summary>
    [Setting] private readonly Vector3 box;

    /// <summary>The axis of a cone to leave in. Without one, particles leave outward on all sides.</summary>
    [Setting] private readonly Vector3 direction;

    /// <summary>Degrees from the cone's axis to its side.</summary>
    [Setting, Limit(0, 180)] private readonly float spread;

    internal (Vector3 Offset, Vector3 Heading) Pick(Random random)
    {
        var outward = random.OnUnitSphere();
        var inBox = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) - new Vector3(0.5f);
        var offset = outward * radius * MathF.Cbrt(random.NextSingle()) + inBox * box;
        return (offset, direction == Vector3.Zero ? outward : InCone(random));
    }

    private Vector3 InCone(Random random)
    {
        var along = random.Between(MathF.Cos(float.DegreesToRadians(spread)), 1);
        var across = MathF.Sqrt(MathF.Max(0, 1 - along * along));
        var (sin, cos) = MathF.SinCos(random.Between(0, MathF.Tau));
        return Vector3.Transform(new Vector3(across * cos, across * sin, along), Rotations.Facing(direction));
    }
}
