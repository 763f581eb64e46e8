using Dustroad.Engine.Assets;
using Game.Battle;

namespace Game.Playground;

/// <summary>A fighter's whole equipment. Content may write it as the bare list.</summary>
public sealed class CombatantInfo<T> where T : struct, IEquipmentSlotInfo
{
    [Setting] private readonly T[] equipments = [];

    public IReadOnlyList<T> Equipments => equipments;
}
