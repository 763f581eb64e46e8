/*
 * Starts the listed particle systems on request, passing over empty slots and systems that are
 * already destroyed.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Particles;
using Dustroad.Engine.Scenes;

namespace Game.Playground;

public sealed class FXPlayer : Behaviour
{
    [Setting] private readonly ParticleSystem?[] particles = [];

    public void PlayParticles()
    {
        foreach (var system in particles)
        {
            if (system is { IsAlive: true })
                system.Play();
        }
    }
}
