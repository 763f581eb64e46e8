using System.Diagnostics.CodeAnalysis;
using Game.Saves;

// The persistence configuration lists the class under this name.
namespace Core.PropertyTree;

/// <summary>The variant that this installation takes in each group. Group names ignore case.</summary>
public sealed class VariantsState : State
{
    [Persisted] private Dictionary<string, string>? choices;

    public IReadOnlyCollection<string> Groups => choices?.Keys ?? (IReadOnlyCollection<string>)[];

    // A map that was created by loading compares its keys exactly.
    public override void Init() => choices = choices?
        .DistinctBy(choice => choice.Key, StringComparer.OrdinalIgnoreCase)
        .ToDictionary(StringComparer.OrdinalIgnoreCase);

    public bool TryGet(string group, [NotNullWhen(true)] out string? variant) =>
        (variant = choices?.GetValueOrDefault(group)) is not null;

    public void SetVariant(string group, string variant)
    {
        (choices ??= new(StringComparer.OrdinalIgnoreCase))[group] = variant;
        SetDirty();
    }

    public void UnsetVariant(string group)
    {
        if (choices?.Remove(group) is true)
            SetDirty();
    }
}
