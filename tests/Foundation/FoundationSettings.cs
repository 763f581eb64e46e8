/*
 * Offers typed settings for asset text to fill, each starting as a new cell or an empty array.
 */
using Dustroad.Engine.Assets;
using Game.Foundation;

namespace Dustroad.Tests.Foundation;

public sealed class FoundationSettings : Asset
{
    [Setting] public Mutable<int> Cell { get; init; } = new();

    [Setting] public ICondition[] Conditions { get; init; } = [];

    [Setting] public ArrayItemDescriptor[] Slots { get; init; } = [];

    [Setting] public EnumAsString<DayOfWeek>[] Days { get; init; } = [];
}
