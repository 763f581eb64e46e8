/*
 * Shuttles an object between two points that lie flightRange apart on x, on either side of the
 * random point that the base class picks. Wake chooses the end to start from and shifts
 * InitialPosition there. FirstFrame lets the base class place the object, then builds one looping
 * sequence of moves, turns and animator speeds. Wake has to run first, because FirstFrame reads
 * initialRight to choose the direction and facing of the first leg.
 */
using Dustroad.Engine.Animation;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Diagnostics;
using Dustroad.Engine.Tweening;

namespace Game.Playground;

/// <summary>Flies to and fro along x, nose (+x) first, turning round at the end of each leg.</summary>
public sealed class FrameAirplane : FrameWithStaticPosition, IAfterRead
{
    /// <summary>
    /// Hundreds of times shorter than any flight that the game shows. The flight loops, and each frame plays every
    /// leg that it passes, so a shorter one would play thousands of them in a frame.
    /// </summary>
    public const float ShortestLeg = 0.01f;

    private const float TurnShare = 0.381966f;

    private static readonly Vector3 FacingRight = Vector3.Zero;
    private static readonly Vector3 FacingLeft = new(0, 180, 0);

    [Setting, Limit(0)] private readonly float flightRange;
    [Setting] private readonly float flightDurationMin;
    [Setting] private readonly float flightDurationMax;
    [Setting] private readonly Animator? animator;
    [Setting] private readonly float animationSpeedMultiplier = 0.2f;

    private bool initialRight;
    private Tween? tween;

    void IAfterRead.AfterRead()
    {
        float[] legs = [flightDurationMin, flightDurationMax];
        // Two durations of 0 pass, as the longest is then not above 0. A pair such as 0 and 5 is
        // refused, because a random leg could come out too short.
        if (legs.Max() > 0 && legs.Min() < ShortestLeg)
        {
            throw new InvalidDataException(
                $"a flight must last at least {ShortestLeg} seconds each way, or not at all");
        }
        // The longest leg gives the highest speed: 10 seconds at the default multiplier ask for 2.
        if (legs.Max() * animationSpeedMultiplier > Animator.MostSpeed)
        {
            throw new InvalidDataException(
                $"the longest flight would set the animator's speed above {Animator.MostSpeed}");
        }
    }

    public override void DrawDebug(IDebugCanvas canvas)
    {
        base.DrawDebug(canvas);
        var (along, up) = (Vector3.UnitX * flightRange / 2, Vector3.UnitY * spawnRadius.Y);
        canvas.Line(spawnCenter - along, spawnCenter + up);
        canvas.Line(spawnCenter + up, spawnCenter + along);
        canvas.Line(spawnCenter + along, spawnCenter - up);
        canvas.Line(spawnCenter - up, spawnCenter - along);
    }

    protected override void Wake()
    {
        base.Wake();
        initialRight = Runtime.Random.NextSingle() < 0.5f;
        // Half the range to one side, so that a full leg the other way keeps the flight centred.
        // With a range of 20 and a picked x of 3, it starts at 13 and flies to -7.
        InitialPosition += Vector3.UnitX * (initialRight ? flightRange : -flightRange) / 2;
    }

    protected override void FirstFrame()
    {
        base.FirstFrame();
        var first = Runtime.Random.Between(flightDurationMin, flightDurationMax);
        var second = Runtime.Random.Between(flightDurationMin, flightDurationMax);
        // Taken from the minimum so that a turn fits into either leg. With a minimum of 10 the
        // turn lasts about 3.8 seconds, and in a leg of 12 it begins at about 8.2 and ends with
        // the leg.
        var turn = flightDurationMin * TurnShare;
        var leg = Vector3.UnitX * (initialRight ? -flightRange : flightRange);
        var (outward, homeward) = initialRight ? (FacingLeft, FacingRight) : (FacingRight, FacingLeft);

        SetAnimationSpeed(second);
        // Set at once, since the sequence turns to this facing only at the end of a lap.
        Transform.Rotation = Rotations.FromAngles(outward);
        tween = new Sequence(Owner)
            .At(0, Transform.MoveBy(leg, first, Ease.QuadInOut))
            .At(first, () => SetAnimationSpeed(first))
            .At(first - turn, Transform.TurnTo(homeward, turn, Ease.ExpoInOut))
            .At(first, Transform.MoveBy(-leg, second, Ease.QuadInOut))
            .At(first + second - turn, Transform.TurnTo(outward, turn, Ease.ExpoInOut))
            .Looping(Tween.Forever)
            .Play();
    }

    /// <summary>
    /// The loop has no end of its own. The tween is still null if the object goes before its first
    /// frame.
    /// </summary>
    protected override void Destroyed() => tween?.Kill();

    private void SetAnimationSpeed(float legDuration) => animator?.Speed = legDuration * animationSpeedMultiplier;
}
