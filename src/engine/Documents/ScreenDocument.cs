using Dustroad.Engine.Assets;
using Dustroad.Engine.Loop;
using Dustroad.Engine.Painting;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Screens;

namespace Dustroad.Engine.Documents;

/// <summary>Shows a screen over the whole display. While that is upright, the root has the class "upright".</summary>
[OnePerObject]
public sealed class ScreenDocument : Behaviour, IScreenLayer
{
    [Setting] private readonly ScreenTemplate? screen;

    private readonly Style unstyled = new();
    private readonly List<RunningTransition> transitions = [];

    internal ScreenTemplate? Screen => screen;

    /// <summary>There before any behaviour wakes, also on an inactive object.</summary>
    public Element Root => field ??= screen?.Instantiate() ?? new();

    [Setting] public int SortingOrder { get; set; }

    /// <summary>True of a window: nothing reaches what lies under it, and the keys reach only its own layers.</summary>
    [Setting] public bool IsBlocking { get; set; }

    /// <summary>What Enter activates while nothing has the focus.</summary>
    public IFocusable? DefaultControl { get; set; }

    void IScreenLayer.Layout(Vector2 size)
    {
        AdvanceTransitions();
        Update();
    }

    void IScreenLayer.Paint(IPainter painter)
    {
        Update();
        Root.Paint(painter);
    }

    IPointerTarget? IScreenLayer.Pick(Vector2 point) =>
        Owner.Get<DocumentRaycaster>() is { IsRunning: true } ? DocumentRaycaster.Pick(Root, point) : null;

    void IScreenLayer.CollectFocusable(List<IFocusable> into) => CollectControls(Root, into);

    /// <summary>Restyles and lays out what has changed.</summary>
    internal void Update()
    {
        var size = Runtime.Screens.Size;
        Root.ToggleClass("upright", size.Y > size.X);
        Root.Style.Refresh(unstyled, transitions);
        FlexLayout.Arrange(Root, new(Vector2.Zero, size));
    }

    protected override void Wake()
    {
        Root.MoveTo(this);
        Runtime.Localization.LocaleChanged += Translate;
    }

    // A transition starts from the last styled state, so states that arise now or between frames are styled too.
    protected override void Enabled()
    {
        Update();
        Loop.Add(FramePhase.EarlyUpdate, Update);
        Runtime.Screens.Add(this);
    }

    protected override void Disabled()
    {
        Loop.Remove(FramePhase.EarlyUpdate, Update);
        Runtime.Screens.Remove(this);
    }

    protected override void Destroyed()
    {
        Runtime.Localization.LocaleChanged -= Translate;
        Root.MoveTo(null);
    }

    private static void CollectControls(Element element, List<IFocusable> into)
    {
        if (!element.IsEnabled || element.IgnoresInput || !element.Style.IsShown)
            return;
        if (element.IsControl)
            into.Add(element);
        foreach (var child in element.Nested)
            CollectControls(child, into);
    }

    // In unscaled time, so that the screen answers while the game stands still.
    private void AdvanceTransitions()
    {
        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            if (!transition.Advance(Clock.UnscaledDelta))
                continue;
            transitions.RemoveAt(i--);
            if (transition.Element.Style.Finish(transition))
                Guard.Call(static ended => ended.Element.EndTransition(ended.Property.Name), transition);
        }
    }

    private void Translate()
    {
        foreach (var label in Root.FindAll<Label>())
            label.Translate();
    }
}
