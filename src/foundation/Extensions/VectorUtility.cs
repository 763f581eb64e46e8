/*
 * Gives a copy of a colour with only its alpha replaced.
 */
namespace Game.Foundation;

public static class VectorUtility
{
    public static Color WithA(this Color color, float alpha) => color with { A = alpha };
}
