using Dustroad.Engine.Assets;
using Dustroad.Engine.Rendering;

namespace Dustroad.Engine.Particles;

public sealed partial class ParticleSystem
{
    [Setting] private readonly EmissionShape shape = new();
    [Setting] private readonly Interval speed;
    [Setting] private readonly Interval size = new(1);

    /// <summary>Degrees a second about a random axis. A particle that spins also starts at a random angle.</summary>
    [Setting] private readonly Interval spin;

    /// <summary>A velocity of the air itself, which drag does not slow.</summary>
    [Setting] private readonly Vector3 drift;

    /// <summary>Downward acceleration; smoke rises with a negative one.</summary>
    [Setting] private readonly float gravity;

    /// <summary>The rate, per second, at which speed decays.</summary>
    [Setting, Limit(0)] private readonly float drag;

    [Setting] private readonly Curve sizeOverLife = new();
    [Setting] private readonly Color color = Color.White;
    [Setting] private readonly Gradient colorOverLife = new();
    [Setting, Limit(1), AtMost(100_000)] private readonly int capacity = 256;

    private Particle[] particles = [];
    private int count;

    // Those after the first so many have not been drawn yet. They do not age, so that no flash goes unseen.
    private int shown;

    /// <summary>In seconds.</summary>
    [Setting] public Interval Lifetime { get; init; } = new(1);

    [Setting] public Model? Model { get; init; }

    [Setting] public Material? Material { get; init; }

    /// <summary>Oldest first.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    private void Spawn(Vector3 position, float age)
    {
        if (count == capacity)
            return;
        if (count == particles.Length)
            Array.Resize(ref particles, Math.Min(capacity, Math.Max(8, 2 * count)));

        var random = Runtime.Random;
        var (offset, heading) = shape.Pick(random);
        var (rotation, mirror) = (Transform.Rotation, Vector3.CopySign(Vector3.One, Transform.Scale));
        var particle = new Particle
        {
            Position = position + Vector3.Transform(offset * mirror, rotation),
            Velocity = Vector3.Transform(heading * mirror, rotation) * speed.Pick(random),
            Rotation = spin == default
                ? rotation
                : Quaternion.CreateFromAxisAngle(random.OnUnitSphere(), random.Between(0, MathF.Tau)),
            SpinAxis = random.OnUnitSphere(),
            Spin = float.DegreesToRadians(spin.Pick(random)),
            StartSize = size.Pick(random),
            Lifetime = Lifetime.Pick(random),
        };
        if (Survives(ref particle, age))
            particles[count++] = particle;
    }

    private void AgeParticles(float delta)
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            if (i >= shown || Survives(ref particles[i], delta))
                particles[kept++] = particles[i];
        }
        count = kept;
    }

    private bool Survives(ref Particle particle, float delta)
    {
        particle.Age += delta;
        if (particle.Age >= particle.Lifetime)
            return false;

        var velocity = particle.Velocity * MathF.Exp(-drag * delta) - Vector3.UnitY * (gravity * delta);
        particle.Position += ((particle.Velocity + velocity) / 2 + drift) * delta;
        particle.Velocity = velocity;
        if (particle.Spin != 0)
            particle.Rotation *= Quaternion.CreateFromAxisAngle(particle.SpinAxis, particle.Spin * delta);

        var life = particle.Age / particle.Lifetime;
        particle.Size = particle.StartSize * sizeOverLife.At(life);
        particle.Color = color * colorOverLife.At(life);
        return true;
    }
}
