namespace Dustroad.Engine.Documents;

[Flags]
internal enum ElementState
{
    None = 0,
    Hover = 1,
    Active = 2,
    Focus = 4,
    Disabled = 8,
    Root = 16,

    /// <summary>How an element looks as it appears; its transitions lead from there to its usual look.</summary>
    New = 32,
}

/// <summary>What one element must be, and through <see cref="Above"/> what must stand over it.</summary>
internal sealed class Selector
{
    public Type? Type { get; set; }

    public string? Name { get; set; }

    public List<string> Classes { get; } = [];

    public ElementState State { get; set; }

    public Selector? Above { get; init; }

    /// <summary>Whether <see cref="Above"/> must be the parent, and not just any ancestor.</summary>
    public bool IsChild { get; init; }

    public int Specificity =>
        (Name is null ? 0 : 1 << 16) + (Classes.Count + BitOperations.PopCount((uint)State) << 8) +
        (Type is null ? 0 : 1) + (Above?.Specificity ?? 0);

    public bool Describes(Element element)
    {
        foreach (var name in Classes)
        {
            if (!element.HasClass(name))
                return false;
        }
        return (Name is null || Name == element.Name) && (Type is null || Type.IsInstanceOfType(element)) &&
            (State == ElementState.None || (element.State & State) == State);
    }
}
