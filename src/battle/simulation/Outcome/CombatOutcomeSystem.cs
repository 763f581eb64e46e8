using Dustroad.Engine.Entities;

namespace Game.Battle.ECS;

/// <summary>Declares the winner, once, when one team has had the field to itself for a second.</summary>
public sealed class CombatOutcomeSystem(World world) : WorldSystem
{
    private const float SecondsAlone = 1;

    private readonly Query<Team> alliesQuery = world.Query(Team.Allies).With<Combatant>();
    private readonly Query<Team> enemiesQuery = world.Query(Team.Enemies).With<Combatant>();
    private float resultDuration;

    protected override void Update(float dt)
    {
        resultDuration = alliesQuery.IsEmpty != enemiesQuery.IsEmpty ? resultDuration + dt : 0;
        if (resultDuration < SecondsAlone)
            return;

        var winner = alliesQuery.IsEmpty ? Team.Enemies : Team.Allies;
        world.Add(world.Create(), new CombatWinner(winner.TeamId));
        IsEnabled = false;
    }
}
