/*
 * Describes one piece of an ally's equipment: Combat.AddEquipment reads its slot, type and name,
 * and Params has the form that SetParams takes. The settings are private and readonly, so only
 * Place can be set later.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Entities;
using Game.Battle;
using Game.Foundation;

namespace Game.Playground;

/// <summary>Level and rarity are for the equipment's card; the battle pays them no heed.</summary>
public struct AllyEquipmentInfo() : IEquipmentInfo
{
    [Setting] private readonly ArrayItemDescriptor slotDescriptor;
    [Setting] private readonly string? equipmentType;
    [Setting] private readonly string? equipmentName;
    /// <summary>
    /// Initializers run for new AllyEquipmentInfo(), but default(AllyEquipmentInfo) skips them and
    /// leaves level 0 and null Params.
    /// </summary>
    [Setting, Limit(1)] private readonly int equipmentLevel = 1;
    [Setting, Limit(0)] private readonly int equipmentRarity;
    [Setting, FormerName("stats")] private readonly ParamInfoSerializable[] @params = [];

    public Place Place { get; set; }

    public readonly ArrayItemDescriptor SlotDescriptor => slotDescriptor;

    public readonly Text32 EquipmentType => equipmentType;

    public readonly Text32 EquipmentName => equipmentName;

    public readonly int EquipmentLevel => equipmentLevel;

    public readonly int EquipmentRarity => equipmentRarity;

    public readonly IReadOnlyList<ParamInfoSerializable> Params => @params;
}
