namespace Dustroad.Engine.Rendering;

/// <summary>The ambient light and the distance fog of the whole world.</summary>
public sealed class Lighting
{
    public Color Ambient { get; set; } = new(0.5f, 0.5f, 0.5f);

    /// <summary>Also the colour of the sky at the horizon.</summary>
    public Color FogColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    /// <summary>The depth at which nothing but fog is left. The fog begins at a tenth of it.</summary>
    public float FogEnd { get; set; } = 1000;
}
