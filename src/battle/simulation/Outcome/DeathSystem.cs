using Dustroad.Engine.Entities;

namespace Game.Battle.ECS;

// A new fighter has no health until its stats are derived, so this must run after the parameter group.
public sealed class DeathSystem(World world) : WorldSystem
{
    private readonly Query<Attackable> fighters = world.Query<Attackable>();
    private readonly CommandBuffer commands = new(world);

    protected override void Update(float dt)
    {
        foreach (var fighter in fighters)
        {
            if (fighter.Value.Health <= 0)
                commands.Destroy(fighter.Entity);
        }
        commands.PlayBack();
    }
}
