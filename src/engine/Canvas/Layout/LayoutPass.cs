using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Canvas;

internal static class LayoutPass
{
    /// <param name="members">The behaviours of a canvas, parents before children.</param>
    public static void Run(List<Behaviour> members)
    {
        // Widths first: the height of a text depends on them.
        for (var axis = Axis.Horizontal; axis <= Axis.Vertical; axis++)
        {
            for (var i = members.Count - 1; i >= 0; i--)
                (members[i] as ISizeProvider)?.Measure(axis);
            foreach (var member in members)
                (member as IArranger)?.Arrange(axis);
        }
    }
}
