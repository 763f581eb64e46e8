using Dustroad.Engine.Entities;

namespace Game.Battle.ECS;

/// <summary>An entity stays dirty until its template is bound, since the binding may bring stats to derive.</summary>
public sealed class ModifiedParamsCompletion(World world) : WorldSystem
{
    private readonly Query<ParamsDirty> derived = world.Query<ParamsDirty>().Without<SpawnRequest>();

    protected override void Update(float dt)
    {
        foreach (var (entity, _) in derived)
            world.Switch<ParamsDirty>(entity, on: false);
    }
}
