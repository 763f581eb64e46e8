using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Text;

public enum FontWeight
{
    Regular,
    Bold,
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public readonly record struct Font(float Size, FontWeight Weight = FontWeight.Regular);

/// <summary>A rim that reaches this far out from the letters.</summary>
public readonly record struct Outline([property: Setting] float Width, [property: Setting] Color Color);
