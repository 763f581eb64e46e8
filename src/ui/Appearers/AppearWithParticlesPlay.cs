using Dustroad.Engine.Assets;
using Dustroad.Engine.Particles;
using Dustroad.Engine.Scenes;

namespace Game.UI;

/// <summary>Plays particles while the object is there, and keeps the object until the last may have died.</summary>
public sealed class AppearWithParticlesPlay : IAppearer
{
    [Setting] private readonly ParticleSystem? particlesRoot;

    public float AppearAnimated(SceneObject root)
    {
        if (particlesRoot is not { IsAlive: true })
            return 0;
        particlesRoot.Play();
        return LongestLifetime(particlesRoot.Owner);
    }

    public float DisappearAnimated(SceneObject root)
    {
        if (particlesRoot is not { IsAlive: true })
            return 0;
        particlesRoot.Stop();
        return LongestLifetime(particlesRoot.Owner);
    }

    // Walked by index: every shell comes through here twice, and should leave no garbage.
    private static float LongestLifetime(SceneObject top)
    {
        var longest = 0f;
        if (!top.IsActive)
            return longest;
        for (var i = 0; i < top.Behaviours.Count; i++)
            longest = MathF.Max(longest, (top.Behaviours[i] as ParticleSystem)?.Lifetime.Max ?? 0);
        for (var i = 0; i < top.Children.Count; i++)
            longest = MathF.Max(longest, LongestLifetime(top.Children[i]));
        return longest;
    }
}
