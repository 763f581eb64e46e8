/*
 * Checks easing curves, loops, turns, sequences and the ways a tween ends. A frame lasts 0.25 s,
 * so a tween of 0.5 s is halfway after one step and done after two. Most cases move one body that
 * starts at x 1, and Play is what hands a tween to the game's steps.
 */
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Tweening;

namespace Dustroad.Tests.Engine;

public sealed class TweenTests : IDisposable
{
    private readonly TestGame game = new() { FrameTime = 0.25f };
    private readonly Transform body;

    public TweenTests() => body = game.Spawn("{position: [1, 0, 0]}").Transform;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(Ease.Linear, 0.25, 0.75)]
    [InlineData(Ease.SineInOut, 0.1464, 0.8536)]
    [InlineData(Ease.QuadIn, 0.0625, 0.5625)]
    [InlineData(Ease.QuadOut, 0.4375, 0.9375)]
    [InlineData(Ease.ExpoInOut, 0.0156, 0.9844)]
    [InlineData(Ease.BackIn, -0.0641, 0.1826)]
    [InlineData(Ease.BackOut, 0.8174, 1.0641)]
    [InlineData(Ease.BackInOut, -0.0997, 1.0997)]
    public void AnEaseFollowsItsStandardCurve(Ease ease, float atQuarter, float atThreeQuarters)
    {
        Assert.Equal(atQuarter, ease.At(0.25f), 1e-4f);
        Assert.Equal(atThreeQuarters, ease.At(0.75f), 1e-4f);
    }

    /// <summary>
    /// A loop takes two frames. With Restart, a frame that ends exactly on the boundary already
    /// shows the next loop's start, 1 instead of 3. The fifth value shows that nothing moves after
    /// completion.
    /// </summary>
    [Theory]
    [InlineData(LoopKind.Restart, new[] { 2f, 1, 2, 3, 3 })]
    [InlineData(LoopKind.ToAndFro, new[] { 2f, 3, 2, 1, 1 })]
    [InlineData(LoopKind.Incremental, new[] { 2f, 3, 4, 5, 5 })]
    public void LoopsGoOnInTheirOwnWayAndCompleteOnce(LoopKind kind, float[] expected)
    {
        var completions = 0;
        body.MoveXTo(3, 0.5f, Ease.Linear).Looping(2, kind).Then(() => completions++).Play();

        foreach (var x in expected)
        {
            game.Step();
            Assert.Equal(x, body.Position.X);
        }
        Assert.Equal((1, 0), (completions, game.Runtime.Tweens.Count));
    }

    /// <summary>
    /// From 40 to 300 the shortest way is -100, the full way 260 and the relative one 300. Half of
    /// each added to 40 gives -10, 170 and 190.
    /// </summary>
    [Theory]
    [InlineData(TurnMode.Shortest, -10)]
    [InlineData(TurnMode.Full, 170)]
    [InlineData(TurnMode.Relative, 190)]
    public void ATurnTakesTheWayOfItsMode(TurnMode mode, float halfway)
    {
        body.Rotation = Rotations.FromAngles(new(0, 0, 40));
        body.TurnTo(new(0, 0, 300), 0.5f, Ease.Linear, mode).Play();
        game.Step();

        Near.Equal(Vector3.Transform(Vector3.UnitX, Rotations.FromAngles(new(0, 0, halfway))), body.Right);
    }

    [Fact]
    public void ALongFrameSkipsNothingOfALoopingSequence()
    {
        var seen = new List<float>();
        // A loop lasts 0.08 s, so the frame holds three loops and 0.01 s more. Each callback sees
        // 1 + 1 + 2 = 4, and the remainder is a quarter of the first move. Entries run by their
        // time, not in the order they were added.
        new Sequence(body.Owner)
            .At(0.08, () => seen.Add(body.Position.X))
            .At(0, body.MoveBy(new(1, 0, 0), 0.04f, Ease.Linear))
            .At(0.04, body.MoveBy(new(2, 0, 0), 0.03f, Ease.Linear))
            .Looping(Tween.Forever)
            .Play();
        game.Step();

        Assert.Equal([4, 4, 4], seen);
        Near.Equal(new(1.25f, 0, 0), body.Position);
    }

    [Fact]
    public void ATweenThatIsKilledOrLosesItsObjectEndsWithoutCompleting()
    {
        var other = game.Spawn("{}");
        var killed = body.MoveXTo(3, 0.5f, Ease.Linear).Then(() => Assert.Fail("Killed")).Play();
        other.Transform.ScaleTo(2, 0.5f, Ease.Linear).Then(() => Assert.Fail("Destroyed")).Play();
        other.Destroy();
        game.Step();
        killed.Kill();
        game.Step();

        Assert.Equal((2, 0), (body.Position.X, game.Runtime.Tweens.Count));
    }
}
