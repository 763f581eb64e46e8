using Dustroad.Engine.Input;

namespace Dustroad.Engine.Screens;

/// <summary>
/// Tab and the arrows move the focus, and Enter activates. Space is left to the game. While a window is shown, the keys
/// reach its controls alone; when the keys come back to a window, or to the screens under none, so does its focus.
/// </summary>
public sealed class KeyboardFocus
{
    private readonly ScreenStack screens;
    private readonly InputState input;
    private readonly List<IFocusable> reachable = [];
    private readonly List<(IScreenLayer? Window, IFocusable Control)> lastFocused = [];
    private IScreenLayer? window;

    internal KeyboardFocus(ScreenStack screens, InputState input) => (this.screens, this.input) = (screens, input);

    public IFocusable? Current { get; private set; }

    /// <summary>Moves the focus to a control, unless that is hidden, disabled or outside the top window.</summary>
    internal void Offer(IFocusable control)
    {
        Gather();
        var isReachable = reachable.Contains(control);
        reachable.Clear();
        if (isReachable)
            Set(control);
    }

    internal void Set(IFocusable? control)
    {
        if (control == Current)
            return;
        var previous = Current;
        Current = control;
        previous?.FocusChanged(false);
        control?.FocusChanged(true);
        if (control is not null)
            Remember(control);
    }

    /// <summary>
    /// A press on a control that the keys reach hands that to the pointer, and the ring goes. A press on anything else,
    /// such as the shade of a window over the control under it, leaves the focus where it is.
    /// </summary>
    internal void Press(IPointerTarget? target)
    {
        Gather();
        if (target is IFocusable control && reachable.Contains(control))
        {
            Remember(control);
            Set(null);
        }
        reachable.Clear();
    }

    /// <summary>Takes the focus from a control that the keys no longer reach; gives it back as windows go.</summary>
    internal void Refresh()
    {
        if (Current is null && screens.TopWindow == window)
            return;
        Gather();
        reachable.Clear();
    }

    internal void Handle(InputEvent inputEvent)
    {
        if (inputEvent.Kind != InputKind.KeyDown)
            return;
        Gather();
        switch (inputEvent.Key)
        {
            case Key.Enter: (Current ?? FindDefault())?.Activate(); break;
            case Key.Tab: Cycle(input.IsHeld(Key.Shift) ? -1 : 1); break;
            case Key.Left: Move(-Vector2.UnitX); break;
            case Key.Right: Move(Vector2.UnitX); break;
            case Key.Up: Move(-Vector2.UnitY); break;
            case Key.Down: Move(Vector2.UnitY); break;
        }
        reachable.Clear();
    }

    private void Gather()
    {
        reachable.Clear();
        for (var i = screens.Floor; i < screens.Layers.Count; i++)
        {
            if (screens.ReachesKeys(i))
                screens.Layers[i].CollectFocusable(reachable);
        }
        if (Current is not null && !reachable.Contains(Current))
            Set(null);
        if (window != screens.TopWindow)
            Return();
    }

    // The keys have moved to another window, or to the screens under none: the focus goes where it last was there.
    private void Return()
    {
        window = screens.TopWindow;
        lastFocused.RemoveAll(each => each.Window == window ? !reachable.Contains(each.Control)
            : each.Window is { } other && !screens.Layers.Contains(other));
        if (Current is null)
            Set(lastFocused.Find(each => each.Window == window).Control ?? FindDefault());
    }

    private void Remember(IFocusable control)
    {
        lastFocused.RemoveAll(each => each.Window == window);
        lastFocused.Add((window, control));
    }

    private IFocusable? FindDefault() =>
        screens.Layers.Select(layer => layer.DefaultControl).OfType<IFocusable>().LastOrDefault(reachable.Contains);

    private void Cycle(int step)
    {
        if (reachable.Count == 0)
            return;
        var from = Current is not null ? reachable.IndexOf(Current) : step > 0 ? -1 : 0;
        Set(reachable[(from + step + reachable.Count) % reachable.Count]);
    }

    private void Move(Vector2 direction)
    {
        if (Current is not { } current)
            Cycle(1);
        else if (!current.TakeArrow(direction))
            Set(reachable.Where(each => Ahead(each) > 1).MinBy(each => Ahead(each) + 2 * Aside(each)) ?? current);

        float Ahead(IFocusable control) => Vector2.Dot(control.Bounds.Center - Current!.Bounds.Center, direction);

        float Aside(IFocusable control) =>
            (control.Bounds.Center - Current!.Bounds.Center - Ahead(control) * direction).Length();
    }
}
