/*
 * Describes one piece of an enemy's equipment through the same interface as the ally's, without
 * level and rarity.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Entities;
using Game.Battle;
using Game.Foundation;

namespace Game.Playground;

public struct EnemyEquipmentInfo() : IEquipmentInfo
{
    [Setting] private readonly ArrayItemDescriptor slotDescriptor;
    [Setting] private readonly string? equipmentType;
    [Setting] private readonly string? equipmentName;
    /// <summary>
    /// Empty after new EnemyEquipmentInfo(), but null in default(EnemyEquipmentInfo), which runs no
    /// initializer.
    /// </summary>
    [Setting, FormerName("stats")] private readonly ParamInfoSerializable[] @params = [];

    public Place Place { get; set; }

    public readonly ArrayItemDescriptor SlotDescriptor => slotDescriptor;

    public readonly Text32 EquipmentType => equipmentType;

    public readonly Text32 EquipmentName => equipmentName;

    public readonly IReadOnlyList<ParamInfoSerializable> Params => @params;
}
