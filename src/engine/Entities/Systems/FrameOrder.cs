namespace Dustroad.Engine.Entities;

/// <summary>
/// The places of a world's systems. They go by name, so that a layer can place systems it cannot see.
/// </summary>
public sealed record FrameOrder(SystemPlace[] Initialization, SystemPlace[] Simulation, SystemPlace[] Presentation)
{
    public bool Contains(string name) =>
        Initialization.Concat(Simulation).Concat(Presentation).Any(p => p.Contains(name));
}

/// <summary>The place of a system, or of a group with the places of its members.</summary>
public sealed record SystemPlace(string Name, params SystemPlace[] Members)
{
    public static implicit operator SystemPlace(string name) => new(name);

    internal bool Contains(string name) => Name == name || Members.Any(member => member.Contains(name));
}
