using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Rendering;

public enum Blending
{
    Opaque,

    /// <summary>Painted before all else, from far to near, and so hides nothing. Shadows fall on it.</summary>
    Ground,
    Transparent,
    Additive,
}

/// <summary>How a model's own colours reach the screen.</summary>
public sealed class Material : Asset
{
    public static readonly Material Default = new();

    [Setting] public Blending Blending { get; init; }

    public bool IsBlended => Blending is Blending.Transparent or Blending.Additive;

    [Setting] public Color Tint { get; init; } = Color.White;

    /// <summary>Laid over the lit colour, as strongly as its alpha says.</summary>
    [Setting] public Color Overlay { get; init; } = Color.Clear;

    /// <summary>The least <see cref="Vertex.Glow"/> of the surface.</summary>
    [Setting, Limit(0, 1)] public float Glow { get; init; }

    /// <summary>From 0, with crisp facets, to 1, lit all over like level ground: for dust, smoke and clouds.</summary>
    [Setting, Limit(0, 1)] public float Softness { get; init; }

    /// <summary>How much of the fog applies.</summary>
    [Setting, Limit(0, 1)] public float Fog { get; init; } = 1;

    /// <summary>
    /// For the beams of lamps: a model is shown with it only under a sun that <see cref="Sun.IsDim"/>.
    /// </summary>
    [Setting] public bool OnlyInDimLight { get; init; }
}
