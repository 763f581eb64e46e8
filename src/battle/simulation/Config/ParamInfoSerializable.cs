/*
 * Pairs a parameter with its number, which Combat.SetParams stores at the index given by the id.
 */
using Dustroad.Engine.Assets;
using Game.Battle.ECS;
using Game.Foundation;

namespace Game.Battle;

public interface IParamInfo
{
    ParamId Id { get; }

    float Value { get; }
}

/// <summary>Content writes it as <c>[Health, 100]</c>.</summary>
public sealed class ParamInfoSerializable : IParamInfo
{
    /// <summary>
    /// Required because Id reads through it without a fallback.
    /// </summary>
    [Setting(Required = true)] private readonly EnumAsString<ParamId> id = null!;
    [Setting] private readonly float value;

    public ParamId Id => id.Code;

    public float Value => value;
}
