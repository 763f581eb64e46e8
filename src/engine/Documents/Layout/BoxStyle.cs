/*
 * Turns style properties into the sizes, edges and flags that layout works with. Members that take
 * an axis let the same layout code serve rows and columns, and lengths are resolved against the
 * room passed in. A null length means that the style sets none.
 */
using static Dustroad.Engine.Documents.StyleProperty;

namespace Dustroad.Engine.Documents;

/// <summary>Reads a style in the terms of layout. Axis 0 is x and axis 1 is y.</summary>
internal static class BoxStyle
{
    extension(ElementStyle style)
    {
        public bool IsShown => style[Display].Word != "none";

        // Hidden elements are out of the flow as well, so test IsShown to tell them from absolute
        // ones.
        public bool IsInFlow => style.IsShown && style[Position].Word != "absolute";

        public int MainAxis => style[Direction].Word == "row" ? 0 : 1;

        public Edges Margins => style.EdgesOf(Margin, 0);

        /// <summary>Border and padding.</summary>
        public Edges Rim => style.EdgesOf(Padding, style[BorderWidth].Number);

        public float? SizeIn(Vector2 room, int axis) => style[Size[axis]].Of(room[axis]);

        public float? InsetBefore(Vector2 room, int axis) => style[Inset[axis == 0 ? 3 : 0]].Of(room[axis]);

        public float? InsetAfter(Vector2 room, int axis) => style[Inset[axis + 1]].Of(room[axis]);

        public Vector2 Limit(Vector2 size, Vector2 room)
        {
            for (var axis = 0; axis < 2; axis++)
            {
                var most = style[MaxSize[axis]].Of(room[axis]) ?? float.PositiveInfinity;
                // The minimum is applied last and wins: 90 with a maximum of 80 and a minimum of
                // 100 becomes 100.
                size[axis] = MathF.Max(MathF.Min(size[axis], most), style[MinSize[axis]].Of(room[axis]) ?? 0);
            }
            return size;
        }

        // Sides run top, right, bottom, left. Sides 1, 2, 3, 4 with 5 extra give (9, 6) before and
        // (7, 8) after.
        private Edges EdgesOf(StyleProperty[] sides, float extra) => new(
            new(style[sides[3]].Number + extra, style[sides[0]].Number + extra),
            new(style[sides[1]].Number + extra, style[sides[2]].Number + extra));
    }
}
