using Dustroad.Engine.Entities;

namespace Game.Battle.ECS;

/// <summary>Holds the place of <see cref="CombatWave"/> in the frame. Waves are run by the battle's driver.</summary>
public sealed class CombatWaveSystem : WorldSystem
{
    protected override void Update(float dt) { }
}
