namespace Game.Foundation;

public static class Map
{
    /// <summary>A parabola that is 0 at both ends and 1 halfway.</summary>
    public static float JumpCurve(float t) => 4 * t * (1 - t);
}
