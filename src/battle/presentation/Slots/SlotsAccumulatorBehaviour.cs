using System.Diagnostics.CodeAnalysis;
using Game.Foundation;

namespace Game.Battle.Presentation;

/// <param name="Version">Raised when slots are added. It is the write that matters, not the number.</param>
public record struct SlotsAccumulator(int Version);

/// <summary>On a fighter's template: knows by name the slots that the fighter's equipment offers.</summary>
public sealed class SlotsAccumulatorBehaviour : Behaviour, IHybridComponent
{
    private readonly Dictionary<ArrayItemDescriptor, Transform> namedSlots = [];

    public void Bind(World em, CommandBuffer ecb, Entity entity)
    {
        ecb.Add<SlotsAccumulator>(entity);
        ecb.Add(entity, this);
    }

    /// <summary>Of two slots with one name, the later stays.</summary>
    public void AddSlots(IReadOnlyList<Transform> slots)
    {
        foreach (var slot in slots)
            namedSlots[new(slot.Owner.Name)] = slot;
    }

    public void RemoveSlots(IReadOnlyList<Transform> slots)
    {
        foreach (var slot in slots)
        {
            var name = new ArrayItemDescriptor(slot.Owner.Name);
            if (namedSlots.GetValueOrDefault(name) == slot)
                namedSlots.Remove(name);
        }
    }

    public bool TryGetSlot(ArrayItemDescriptor descriptor, [MaybeNullWhen(false)] out Transform slot) =>
        namedSlots.TryGetValue(descriptor, out slot);
}
