using Game.Playground;

namespace Game.Battle.Presentation;

public readonly record struct AttackOverlaySpawner(int Field);

/// <summary>Connects a battle to the overlay that shows its hits. A battle needs exactly one.</summary>
public sealed class AttackOverlaySpawnerBehaviour : Behaviour, IHybridComponent
{
    public AttacksOverlay? AttackOverlay { get; set; }

    public void Bind(World em, CommandBuffer ecb, Entity entity)
    {
        ecb.Add<AttackOverlaySpawner>(entity);
        ecb.Add(entity, this);
    }

    protected override void Wake() => AttackOverlay = Runtime.Scenes.Find<AttacksOverlay>();
}
