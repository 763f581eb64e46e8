/*
 * Compares the group's registered toggles with its own set each tick, raises a signal per
 * difference, departures first, and brings the set up to date.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Canvas;
using Dustroad.Engine.Scenes;

namespace Game.UI;

/// <summary>Tells of toggles that join and leave. It goes by their count, so a swap is seen late.</summary>
public sealed class ToggleGroupPlus : ToggleGroup
{
    [Setting] private readonly Signal<Toggle> onToggleAdded = new();
    [Setting] private readonly Signal<Toggle> onToggleRemoved = new();

    private readonly HashSet<Toggle> toggles = [];
    private readonly List<Toggle> changed = [];

    public Signal<Toggle> OnToggleAdded => onToggleAdded;

    public Signal<Toggle> OnToggleRemoved => onToggleRemoved;

    public IReadOnlySet<Toggle> Toggles => toggles;

    protected override void Tick()
    {
        if (Registered.Count == toggles.Count)
            return;

        changed.AddRange(toggles.Except(Registered));
        // These toggles are still in the set while their signals are raised.
        changed.ForEach(onToggleRemoved.Raise);
        toggles.ExceptWith(changed);
        changed.Clear();

        // Add is true only for a toggle that is new to the set, so this both filters and records.
        changed.AddRange(Registered.Where(toggles.Add));
        changed.ForEach(onToggleAdded.Raise);
        changed.Clear();
    }
}
