namespace Dustroad.Engine.Entities;

/// <summary>A handle into a <see cref="World"/>. An index is used again; the version tells its holders apart.</summary>
public readonly record struct Entity(int Index, int Version)
{
    /// <summary>Never exists.</summary>
    public static Entity Null => default;

    public override string ToString() => this == Null ? "no entity" : $"entity {Index}.{Version}";
}
