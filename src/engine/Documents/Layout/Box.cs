namespace Dustroad.Engine.Documents;

/// <summary>What layout knows of an element.</summary>
internal struct Box
{
    /// <summary>From the parent's top left corner.</summary>
    public Rect Frame;

    public bool IsArranged;

    /// <summary>The last question put to <see cref="FlexMeasure.Measure"/>, while its answer holds.</summary>
    public (Vector2 Room, float? Width)? MeasuredFor;

    public Vector2 Measured;

    /// <summary>The size in the parent's line, while that is being worked out.</summary>
    public Vector2 Share;

    public bool IsAtLimit;
}

/// <summary>Widths around a box.</summary>
internal readonly record struct Edges(Vector2 Before, Vector2 After)
{
    public Vector2 Total => Before + After;
}
