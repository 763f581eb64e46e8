/*
 * Reduces the answers of the enabled size providers on a pane's object to one number for each
 * question, which StackLayout and FitContent then work with.
 */
namespace Dustroad.Engine.Canvas;

/// <summary>What the size providers of a pane's object ask for together; 0 where none has an opinion.</summary>
public static class LayoutSizes
{
    public static float Minimum(this Pane pane, Axis axis) =>
        Ask(pane, axis, static (each, axis) => each.Minimum(axis));

    /// <summary>
    /// Never below the minimum: a minimum of 80 and a preferred size of 50 give 80.
    /// </summary>
    public static float Preferred(this Pane pane, Axis axis) =>
        MathF.Max(pane.Minimum(axis), Ask(pane, axis, static (each, axis) => each.Preferred(axis)));

    public static float Flexible(this Pane pane, Axis axis) =>
        Ask(pane, axis, static (each, axis) => each.Flexible(axis));

    internal static Vector2 With(this Vector2 vector, Axis axis, float value) => vector.WithElement((int)axis, value);

    private static float Ask(Pane pane, Axis axis, Func<ISizeProvider, Axis, float> question)
    {
        var (answer, priority) = (0f, int.MinValue);
        for (var i = 0; i < pane.Owner.Behaviours.Count; i++)
        {
            // A negative answer is skipped before it can claim the priority. With 40 and 60 at
            // priority 0, a SizeHint of 50 gives 50, but one of -1 leaves 60.
            if (pane.Owner.Behaviours[i] is not ({ IsEnabled: true } and ISizeProvider provider) ||
                provider.Priority < priority || question(provider, axis) is not (>= 0 and var size))
                continue;
            answer = provider.Priority > priority ? size : MathF.Max(answer, size);
            priority = provider.Priority;
        }
        return answer;
    }
}
