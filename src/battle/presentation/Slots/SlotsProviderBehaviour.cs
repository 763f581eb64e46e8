using Dustroad.Engine.Assets;

namespace Game.Battle.Presentation;

public readonly record struct SlotsProvider;

/// <summary>Offers objects, named like "Gun_1", in which the other equipment of its fighter is mounted.</summary>
public sealed class SlotsProviderBehaviour : Behaviour, IHybridComponent
{
    [Setting] private readonly Transform[] slots = [];

    private SceneObject? battleRoot;

    public IReadOnlyList<Transform> Slots => slots;

    public void Bind(World em, CommandBuffer ecb, Entity entity)
    {
        battleRoot = em.Query<HybridRoot>().TryFirst(out var root) ? root.Value.Root.Owner : null;
        ecb.Add<SlotsProvider>(entity);
        ecb.Add(entity, this);
    }

    // What is mounted here leaves in its own time, unless the whole battle is going.
    protected override void Destroyed()
    {
        if (battleRoot is { IsAlive: false })
            return;
        foreach (var equipment in slots.SelectMany(slot => slot.Owner.Children).ToArray())
        {
            equipment.Detach();
            (battleRoot?.Get<LooseEquipment>() ?? battleRoot?.Add(new LooseEquipment()))?.Adopt(equipment);
        }
    }
}
