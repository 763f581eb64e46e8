namespace Dustroad.Bench;

/// <summary>The fight that both forms play: pairs of opponents, too healthy to die.</summary>
internal static class Workload
{
    public const float FrameTime = 1f / 60;
    public const int WeaponsPerFighter = 2;
    public const float Health = 10_000_000;
    public const float ShotsPerSecond = 1;
    public const float FlightTime = 0.5f;

    public static int TeamOf(int fighter) => fighter % 2;

    public static int OpponentOf(int fighter) => fighter ^ 1;

    // Small whole numbers, so that the order of the hits leaves no trace in the health.
    public static float DamageOf(int fighter) => 1 + fighter % 5;

    public static float DamageFactorOf(int weapon) => 1 + weapon % 3;

    /// <summary>Spreads the shots evenly over the frames.</summary>
    public static float FirstCooldownOf(int weapon) => weapon * 0.618034f % 1;
}
