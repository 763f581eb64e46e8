/*
 * Leads one property of an element from an old value to the target passed at each read, by the
 * time summed in Advance.
 */
using Dustroad.Engine.Tweening;

namespace Dustroad.Engine.Documents;

internal sealed class RunningTransition(Element element, Transition transition, StyleValue from)
{
    private float elapsed;

    public Element Element { get; } = element;

    public StyleProperty Property => transition.Property;

    /// <summary>Returns whether it is over.</summary>
    public bool Advance(float seconds) => (elapsed += seconds) >= transition.Delay + transition.Duration;

    /// <summary>
    /// With a delay of 1 and a duration of 2, an elapsed time of 2 gives the ease 0.5.
    /// </summary>
    public StyleValue Towards(StyleValue target) => elapsed <= transition.Delay
        ? from
        : StyleValue.Blend(from, target, transition.Ease.At((elapsed - transition.Delay) / transition.Duration));
}
