using Dustroad.Engine.Assets;
using Dustroad.Engine.Text;

namespace Dustroad.Engine.Painting;

/// <summary>Draws flat shapes, with x to the right and y down.</summary>
public interface IPainter
{
    /// <summary>Remembers the transform and the opacity until the matching <see cref="Restore"/>.</summary>
    void Save();

    void Restore();

    /// <summary>Points go through this matrix, and then through the transforms given before it.</summary>
    void Transform(Matrix3x2 matrix);

    /// <summary>Multiplies the opacity of every later shape. Shapes that overlap fade one by one.</summary>
    void Fade(float opacity);

    /// <summary>Fills with a gradient from the top edge to the bottom edge. The radius rounds the corners.</summary>
    void Fill(Rect rect, float radius, Color top, Color bottom);

    /// <summary>Draws a band inside the rectangle's edge.</summary>
    void Border(Rect rect, float radius, float width, Color color);

    /// <summary>Draws one run of plain text; the origin is the left end of its baseline.</summary>
    void Text(ReadOnlySpan<char> text, Vector2 origin, Font font, Color color, Outline outline = default);

    /// <summary>Draws the sprite as large as fits, centred, with its colours multiplied by the tint.</summary>
    void Sprite(Sprite sprite, Rect rect, Color tint);

    void Triangles(VertexStream triangles);
}
