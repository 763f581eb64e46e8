using Dustroad.Engine.Assets;
using Dustroad.Engine.Loop;
using Dustroad.Engine.Particles;

namespace Game.Battle.Presentation;

/// <summary>Holds the particle systems that play all effects of a battle. A battle needs exactly one.</summary>
public sealed class ExploderBehaviour : Behaviour, IHybridComponent
{
    [Setting] private readonly ParticleSystem? explosion;
    [Setting] private readonly ParticleSystem? hitFlash;
    [Setting] private readonly ParticleSystem? smoke;

    private readonly Dictionary<ExplosionId, ParticlesInfo> particlesInfos = [];

    public void Bind(World em, CommandBuffer ecb, Entity entity)
    {
        ecb.Add<Exploder>(entity);
        ecb.Add(entity, this);
        ecb.Add<Buffer<ExplosionRequest>>(entity);
    }

    public void Emit(ExplosionRequest request) =>
        particlesInfos.GetValueOrDefault(request.ExplosionId)?.Emit(request.Position, request.Direction);

    protected override void Wake()
    {
        Register(ExplosionId.Explosion, explosion);
        Register(ExplosionId.HitFlash, hitFlash);
        Register(ExplosionId.Smoke, smoke);
    }

    private void Register(ExplosionId id, ParticleSystem? root)
    {
        if (root is not null)
            particlesInfos[id] = new(root, Clock);
    }

    /// <summary>
    /// One effect: the particle systems at and below a root, which from now on emit only when told to.
    /// </summary>
    public sealed class ParticlesInfo
    {
        private readonly ParticleSystem[] particles;
        private readonly Burst[] bursts;
        private readonly Clock clock;

        public ParticlesInfo(ParticleSystem root, Clock clock)
        {
            this.clock = clock;
            particles = [.. root.Owner.GetAllBelow<ParticleSystem>()];
            bursts = Array.ConvertAll(particles, system => system.Bursts.FirstOrDefault());
            foreach (var system in particles)
                system.IsEmissionOn = false;
        }

        /// <summary>Emits each system's first burst. The effects have no direction yet.</summary>
        public void Emit(Vector3 position, Vector3 direction)
        {
            var random = new Xorshift((uint)clock.FrameCount);
            for (var i = 0; i < particles.Length; i++)
                particles[i].Emit(position, (int)(bursts[i].Count.At(random.NextFloat()) + 0.5f));
        }
    }
}
