using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Canvas;

/// <summary>Keeps at most one of its toggles on. The player cannot switch that one off.</summary>
public class ToggleGroup : Behaviour
{
    private readonly List<Toggle> registered = [];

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
