namespace Dustroad.Engine.Canvas;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Tells layouts how large its object wants to be. A negative size is no opinion.</summary>
public interface ISizeProvider
{
    /// <summary>On one object the highest priority holds, and among equals the largest size.</summary>
    int Priority => 0;

    float Minimum(Axis axis) => -1;

    float Preferred(Axis axis) => -1;

    /// <summary>Its share of the room that is left over.</summary>
    float Flexible(Axis axis) => -1;

    /// <summary>A chance to work the sizes out, children before parents.</summary>
    void Measure(Axis axis) { }
}

/// <summary>Can keep its object out of its parent's layout.</summary>
public interface ILayoutOptOut
{
    bool IsIgnored { get; }
}

/// <summary>Sets sizes and positions along one axis, parents before children.</summary>
public interface IArranger
{
    void Arrange(Axis axis);
}
