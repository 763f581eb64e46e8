namespace Game.Battle.Presentation;

/// <summary>Tells the entities where their objects stand as the frame begins.</summary>
public sealed class TransformSlaveSyncSystem(World world) : WorldSystem
{
    private readonly Query<WorldPosition> slaves = world.Query<WorldPosition>().With<TransformSlave>();
    private readonly Table<Transform> transforms = world.Table<Transform>();

    protected override void Update(float dt)
    {
        foreach (var slave in slaves)
            slave.Edit().Position = transforms[slave.Entity].Position;
    }
}
