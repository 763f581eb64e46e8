using Dustroad.Engine.Assets;
using Dustroad.Engine.Entities;
using Game.Foundation;

namespace Game.Battle;

/// <summary>One equipment of a fighter: the slot it takes and the key of its template.</summary>
public interface IEquipmentSlotInfo
{
    ArrayItemDescriptor SlotDescriptor { get; }

    Text32 EquipmentType { get; }

    Text32 EquipmentName { get; }
}

/// <summary>An equipment as content describes it.</summary>
public interface IEquipmentInfo : IEquipmentSlotInfo, IPlaced
{
    IReadOnlyList<ParamInfoSerializable> Params { get; }
}
