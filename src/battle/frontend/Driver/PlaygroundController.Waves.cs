using Dustroad.Engine.Assets;
using Dustroad.Engine.Loop;
using Game.Battle;
using Game.Battle.ECS;

namespace Game.Playground;

public sealed partial class PlaygroundController : IAfterRead
{
    /// <summary>
    /// Some forty times the chassis and weapons that the waves of a battle bring; each costs about a quarter of a
    /// megabyte.
    /// </summary>
    public const int MostPieces = 2000;

    public enum WaveBegin : byte
    {
        /// <summary>As soon as the waves before it have finished spawning.</summary>
        Immediately,

        /// <summary>At the same moment as the wave before it.</summary>
        JoinWithPrevious,

        /// <summary>When the waves before it have finished spawning and no enemy is left.</summary>
        WaitForNoEnemies,
    }

    // Waves that do not wait for the field to clear bring their enemies on top of those still fighting. The wave that
    // brings the total over the bound is the one told.
    void IAfterRead.AfterRead()
    {
        long pieces = 0;
        foreach (var wave in enemyWaves)
        {
            if ((pieces += (long)wave.Count * Math.Max(1, wave.CombatantInfo.Equipments.Count)) > MostPieces)
            {
                throw new ContentException(
                    wave.Place, $"the enemy waves may bring only {MostPieces} chassis and weapons in all");
            }
        }
    }

    private async Task RunAsync(CancellationToken token)
    {
        ApplyNextAllayStage();

        var battle = combat!;
        var enemies = battle.World.Query(Team.Enemies).With<Combatant>();
        var waveTasks = new List<Task>(enemyWaves.Length);
        for (currentWaveIndex = 0; currentWaveIndex < enemyWaves.Length; currentWaveIndex++)
        {
            while (enemyWaves[currentWaveIndex].Begin == WaveBegin.WaitForNoEnemies && !enemies.IsEmpty)
                await Loop.NextFrame(token);

            waveTasks.Clear();
            waveTasks.Add(SpawnWaveAsync(enemyWaves[currentWaveIndex], token));
            while (enemyWaves.ElementAtOrDefault(currentWaveIndex + 1) is { Begin: WaveBegin.JoinWithPrevious })
                waveTasks.Add(SpawnWaveAsync(enemyWaves[++currentWaveIndex], token));
            await Task.WhenAll(waveTasks);
        }

        async Task SpawnWaveAsync(WaveInfo wave, CancellationToken cancellation)
        {
            if (wave.Delay > 0)
                await Loop.Delay(wave.Delay, cancellation);
            for (var i = 0; i < wave.Count; i++)
            {
                AddFighter(battle, Combat.EnemyTeam, wave.CombatantInfo);
                if (wave.Period > 0)
                    await Loop.Delay(wave.Period, cancellation);
            }
        }
    }

    public sealed class WaveInfo : IPlaced
    {
        [Setting] private readonly WaveBegin begin;
        [Setting, Limit(0)] private readonly float delay;
        [Setting, Limit(0)] private readonly float period;
        [Setting, Limit(0), AtMost(MostPieces)] private readonly int count;
        [Setting] private readonly CombatantInfo<EnemyEquipmentInfo> combatant = new();

        public WaveBegin Begin => begin;

        /// <summary>Seconds before the first enemy.</summary>
        public float Delay => delay;

        /// <summary>Seconds after each enemy, the last one included.</summary>
        public float Period => period;

        public int Count => count;

        public CombatantInfo<EnemyEquipmentInfo> CombatantInfo => combatant;

        public Place Place { get; set; }
    }
}
