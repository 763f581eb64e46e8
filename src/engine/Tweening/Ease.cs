namespace Dustroad.Engine.Tweening;

public enum Ease
{
    Linear,
    SineInOut,
    QuadIn,
    QuadOut,
    QuadInOut,
    ExpoInOut,
    BackIn,
    BackOut,
    BackInOut,
}

public static class EaseCurves
{
    private const float Overshoot = 1.70158f;

    // Each half of the two-sided curve is half as high, and this keeps its overshoot at a tenth.
    private const float TwoSidedOvershoot = Overshoot * 1.525f;

    /// <summary>The share of the way after a share of the time: exactly 0 at the start and 1 at the end.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.QuadIn or Ease.BackIn => Rise(ease, t),
        Ease.QuadOut or Ease.BackOut => 1 - Rise(ease, 1 - t),
        _ => t < 0.5f ? Rise(ease, 2 * t) / 2 : 1 - Rise(ease, 2 - 2 * t) / 2,
    };

    private static float Rise(Ease ease, float t) => ease switch
    {
        Ease.SineInOut => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.QuadIn or Ease.QuadOut or Ease.QuadInOut => t * t,
        Ease.ExpoInOut => MathF.Pow(2, 10 * (t - 1)),
        Ease.BackIn or Ease.BackOut => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.BackInOut => t * t * ((TwoSidedOvershoot + 1) * t - TwoSidedOvershoot),
        _ => t,
    };
}
