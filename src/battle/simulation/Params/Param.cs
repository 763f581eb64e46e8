using Dustroad.Engine.Entities;

namespace Game.Battle.ECS;

/// <summary>An element of an equipment's parameters, which are indexed by <see cref="ParamId"/>.</summary>
public readonly record struct Param(float Value);

/// <summary>The entity's stats are derived anew in every frame while this is on.</summary>
public readonly record struct ParamsDirty : ISwitchable;

public static class ParamUtility
{
    public static bool TryGetParam(this Buffer<Param> buffer, ParamId id, out float value)
    {
        var isPresent = (int)id < buffer.Count;
        value = isPresent ? buffer[(int)id].Value : 0;
        return isPresent;
    }

    public static void SetParam(this Buffer<Param> buffer, ParamId id, float value)
    {
        while (buffer.Count <= (int)id)
            buffer.Add(default);
        buffer[(int)id] = new(value);
    }

    /// <summary>0 for an absent parameter or a lost equipment, which changes no stat.</summary>
    internal static float Read(this Table<Buffer<Param>> paramsLookup, Entity equipment, ParamId id) =>
        paramsLookup.TryGet(equipment, out var buffer) && buffer.TryGetParam(id, out var value) ? value : 0;

    internal static float Sum(this Table<Buffer<Param>> paramsLookup, Buffer<EquipmentSlot> slots, ParamId id)
    {
        var sum = 0f;
        foreach (var slot in slots)
            sum += paramsLookup.Read(slot.EquipmentEntity, id);
        return sum;
    }
}
