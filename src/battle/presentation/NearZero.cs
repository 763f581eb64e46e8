namespace Game.Battle.Presentation;

internal static class NearZero
{
    /// <summary>Durations and divisors below this count as zero.</summary>
    public const float Limit = 1f / 4096;
}
