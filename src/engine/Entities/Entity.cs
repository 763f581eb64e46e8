namespace Dustroad.Engine.Entities;

/// <summary>A handle into a <see cref="World"/>. An index is used again; the version tells its holders apart.</summary>
public readonly record struct Entity
{
    // One number, so that a handle travels in one register.
    private readonly long bits;

    public Entity(int index, int version) => bits = (long)version << 32 | (uint)index;

    /// <summary>Never exists.</summary>
    public static Entity Null => default;

    public int Index => (int)bits;

    public int Version => (int)(bits >> 32);

    public override string ToString() => this == Null ? "no entity" : $"entity {Index}.{Version}";
}
