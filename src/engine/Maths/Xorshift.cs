namespace Dustroad.Engine;

/// <summary>
/// Marsaglia's 32-bit generator: cheap enough to seed for a single draw, and the same on every machine.
/// </summary>
public struct Xorshift(uint seed)
{
    private uint state = seed;

    /// <summary>In [0, 1), from the upper 23 bits of the next state.</summary>
    public float NextFloat()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 9) / (float)(1 << 23);
    }
}
