namespace Dustroad.Engine;

/// <summary>
/// A 32-bit generator that is cheap enough to seed for a single draw, and the same on every machine.
/// </summary>
public struct Xorshift(uint seed)
{
    private uint state = seed;

    public uint Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        return state ^= state << 5;
    }

    /// <summary>In [0, 1), from the upper 23 bits of the next state.</summary>
    public float NextFloat() => (Next() >> 9) / (float)(1 << 23);
}
