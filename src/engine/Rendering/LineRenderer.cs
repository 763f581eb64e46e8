using System.Runtime.InteropServices;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Rendering;

/// <summary>A ribbon that faces the camera and runs through points in its object's space.</summary>
public sealed class LineRenderer : Behaviour
{
    [Setting, AtMost(10_000)] private readonly List<Vector3> points = [];

    /// <summary>At the first point and at the last.</summary>
    [Setting] public Vector2 Width { get; private set; } = new(0.1f);

    /// <summary>From the first point to the last.</summary>
    [Setting] public Gradient Colors { get; private set; } = new();

    /// <summary>A soft edge in this colour, fading out over <see cref="HaloWidth"/> on both sides.</summary>
    [Setting] public Color Halo { get; private set; } = Color.Clear;

    [Setting, Limit(0)] public float HaloWidth { get; private set; }

    [Setting] public Material Material { get; private set; } = new() { Blending = Blending.Transparent };

    public ReadOnlySpan<Vector3> Points => CollectionsMarshal.AsSpan(points);

    public void SetPoints(ReadOnlySpan<Vector3> newPoints)
    {
        points.Clear();
        points.AddRange(newPoints);
    }
}
