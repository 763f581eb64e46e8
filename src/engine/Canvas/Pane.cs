using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Canvas;

/// <summary>
/// An object's rectangle on a canvas, hung from anchors in its parent's. Here y points up: anchors and pivot run from
/// (0, 0) at the bottom left to (1, 1) at the top right. The object's transform moves, turns and scales it further.
/// </summary>
[OnePerObject]
public class Pane : Behaviour
{
    [Setting] public Vector2 LowAnchor { get; set => Change(ref field, value); } = new(0.5f);

    [Setting] public Vector2 HighAnchor { get; set => Change(ref field, value); } = new(0.5f);

    [Setting] public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>From the anchors to the pivot.</summary>
    [Setting] public Vector2 Position { get; set; }

    /// <summary>What the rectangle has beyond the span of its anchors: its whole size, where they meet.</summary>
    [Setting] public Vector2 Size { get; set => Change(ref field, value); }

    /// <summary>What a behaviour has claimed to set. Layouts leave such a pane alone.</summary>
    public PaneProperties Driven { get; internal set; }

    public Pane? Parent => Owner?.Parent?.GetAbove<Pane>();

    public CanvasRoot? Root => Owner?.GetAbove<CanvasRoot>();

    /// <summary>In its own space, whose origin is the pivot.</summary>
    public Rect Rect => new(-Pivot * Extent, Extent);

    /// <summary>From its own space to pixels from the bottom left of the screen.</summary>
    public virtual Matrix3x2 ToScreen => ToParent * (Parent?.ToScreen ?? Matrix3x2.Identity);

    /// <summary>Where the pivot is, in pixels from the bottom left; z is a depth that drawing ignores.</summary>
    public Vector3 ScreenPosition
    {
        get => new(ToScreen.Translation, Transform.LocalPosition.Z);
        set
        {
            if (Matrix3x2.Invert(Parent?.ToScreen ?? Matrix3x2.Identity, out var fromScreen))
                Position += Vector2.Transform(value.AsVector2(), fromScreen) - ToParent.Translation;
            Transform.LocalPosition = Transform.LocalPosition with { Z = value.Z };
        }
    }

    internal Matrix3x2 ToParent
    {
        get
        {
            var (around, turn) = (Parent?.Rect ?? default, Transform.LocalRotation);
            var anchor = around.Min + around.Size * Vector2.Lerp(LowAnchor, HighAnchor, Pivot);
            return Matrix3x2.CreateScale(Transform.LocalScale.AsVector2()) *
                Matrix3x2.CreateRotation(2 * MathF.Atan2(turn.Z, turn.W)) *
                Matrix3x2.CreateTranslation(anchor + Position + Transform.LocalPosition.AsVector2());
        }
    }

    private protected virtual Vector2 Extent => (Parent?.Extent ?? default) * (HighAnchor - LowAnchor) + Size;

    /// <summary>Fills the parent, with each of two corners moved by an offset.</summary>
    public void Stretch(Vector2 lowerLeftOffset, Vector2 upperRightOffset)
    {
        (LowAnchor, HighAnchor, Size) = (Vector2.Zero, Vector2.One, upperRightOffset - lowerLeftOffset);
        Position = lowerLeftOffset + Size * Pivot;
    }

    /// <summary>Has the canvas laid out again at the end of the frame.</summary>
    public void RequestLayout() => Root?.NeedsLayout = true;

    private void Change(ref Vector2 property, Vector2 value)
    {
        if (property != value)
            RequestLayout();
        property = value;
    }
}
