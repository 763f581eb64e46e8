using Dustroad.Engine.Assets;
using Game.Battle;

namespace Game.Playground;

/// <summary>A fighter's whole equipment. Content may write it as the bare list.</summary>
public sealed class CombatantInfo<T> where T : struct, IEquipmentSlotInfo
{
    /// <summary>Each piece is an object of its own, with a card for the ally's.</summary>
    [Setting, AtMost(100)] private readonly T[] equipments = [];

    public IReadOnlyList<T> Equipments => equipments;
}
