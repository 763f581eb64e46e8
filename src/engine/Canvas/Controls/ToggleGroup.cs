using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Canvas;

/// <summary>Keeps at most one of its toggles on.</summary>
public class ToggleGroup : Behaviour
{
    private readonly List<Toggle> registered = [];

    /// <summary>Whether the player may switch off the toggle that is on.</summary>
    [Setting] public bool AllowsNone { get; init; }

    /// <summary>The running toggles that name this group, in the order they joined.</summary>
    public IReadOnlyList<Toggle> Registered => registered;

    internal void Register(Toggle toggle)
    {
        registered.Add(toggle);
        if (toggle.IsOn)
            SwitchOffAllBut(toggle);
    }

    internal void Unregister(Toggle toggle) => registered.Remove(toggle);

    internal void SwitchOffAllBut(Toggle chosen)
    {
        foreach (var toggle in registered.Where(each => each != chosen).ToArray())
            toggle.IsOn = false;
    }
}
