/*
 * Checks the animator by spawning a small object from prefab text, driving it with triggers,
 * parameters and game steps, and reading the poses and notes that come out. A test that plays
 * clips first calls Animate, which stores the new animator in a field. Body and Notes read through
 * that field, so they follow the latest spawn. The expected numbers rest on steps of 0.25 seconds,
 * except where a test sets another FrameTime.
 */
using Dustroad.Engine.Animation;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Dustroad.Tests.Engine;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// A quarter is exact in binary, so two steps land right on a key at 0.5 and poses compare
    /// without a tolerance.
    /// </summary>
    private readonly TestGame game = new() { FrameTime = 0.25f };

    private Animator animator = null!;

    private Transform Body => animator.Owner.Children[0].Transform;

    private List<string> Notes => animator.Owner.Get<Tally>()!.Notes;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ClipsCombineOnTheRestPoseAndLeaveOtherChannelsAlone()
    {
        Animate("""
            {loop: true, tracks: [{target: Body, position: [[0, 0], [0.5, [0, 2, 0]], [1, 0]]}]},
            {trigger: Hit, tracks: [{target: Body, position: [[0, [4, 0, 0]], [0.5, 0]], scale: [[0, 3], [0.5, 3]]},
                                    {target: Flash, scale: [[0, 2], [0.5, 1]], rotation: [[0, 0], [0.5, [0, 0, 360]]]}]}
            """);
        var flash = animator.Owner.Children[1].Transform;
        Body.LocalRotation = Rotations.FromAngles(new(0, 0, 90));

        animator.Trigger("Hit");
        game.Step();
        // At 0.25 seconds the loop adds (0, 1, 0) and the hit adds (2, 0, 0) to the rest position
        // (1, 0, 0), while the hit's 3 multiplies the rest scale 2. Flash rests at scale 0, where
        // a product would stay 0, yet it takes the track's own 1.5.
        Assert.Equal((new(3, 1, 0), new(6), new(1.5f)), (Body.LocalPosition, Body.LocalScale, flash.LocalScale));
        // Half of the 360 degree turn points Right at -X. The angles must be blended as numbers,
        // since 0 and 360 are the same orientation.
        Near.Equal(-Vector3.UnitX, flash.Right);

        game.Step();
        Assert.Equal((new(1, 2, 0), new(2), Vector3.Zero), (Body.LocalPosition, Body.LocalScale, flash.LocalScale));

        // The hit is over, so nothing drives the scale and the 7 stays. At speed 3 the step adds
        // 0.75 seconds, and 1.25 wraps to 0.25 in the loop.
        Body.LocalScale = new(7);
        animator.Speed = 3;
        game.Step();
        Assert.Equal((new(1, 1, 0), new(7)), (Body.LocalPosition, Body.LocalScale));
        Near.Equal(Vector3.UnitY, Body.Right);
    }

    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.33f)]
    public void EveryTriggerRaisesItsEventsOnceHoweverSoonTheNextComes(float frameTime)
    {
        Animate("{trigger: Attack, events: [[0.2, Tally.Note(late)], [0.05, Tally.Note(early)]]}");
        game.FrameTime = frameTime;

        for (var i = 0; i < 2; i++)
        {
            var before = Notes.Count;
            // At 0.01 seconds a frame this restarts the clip before either event is due. The
            // events still owed come out in a later step, not inside Trigger, and in order of time
            // rather than of writing.
            animator.Trigger("Attack");
            Assert.Equal(before, Notes.Count);
            game.Step();
        }
        game.Run(1);

        Assert.Equal(["early", "late", "early", "late"], Notes);
    }

    [Fact]
    public void ALoopShorterThanAFrameRaisesItsEventInEveryRound()
    {
        Animate("{loop: true, events: [[0.1, Tally.Note(beat)]]}");
        game.Step(3);

        // The three steps make 0.75 seconds, which hold seven whole rounds of 0.1.
        Assert.Equal(7, Notes.Count);
    }

    [Fact]
    public void AClipShorterThanAFrameIsSeenOnce()
    {
        Animate("{trigger: Attack, tracks: [{target: Body, scale: [[0, 3], [0.1, 1]]}]}");
        animator.Trigger("Attack");

        game.Step();
        // The rest scale 2 is multiplied by 2, the track's value halfway through, at 0.05 seconds.
        Assert.Equal(new(4), Body.LocalScale);
        game.Step();
        Assert.Equal(new(2), Body.LocalScale);
    }

    [Fact]
    public void ParametersChooseAndHoldClips()
    {
        Animate("""
            {while: moving, tracks: [{target: Body, position: [[0, 0], [0.1, 1]]}]},
            {trigger: Attack, when: [Kind, 0], events: [[0, Tally.Note(claw)]]},
            {trigger: Attack, when: [Kind, 1], events: [[0, [Tally.Note(bite), Animator.Trigger(Chew)]]]},
            {trigger: Chew, events: [[0, Tally.Note(chew)]]}
            """);

        // The trigger waits for the step, so Kind may still be set after it and picks the bite.
        animator.Trigger("Attack");
        animator.Set(Animator.IdOf("Kind"), 1);
        animator.Set(Animator.IdOf("moving"), true);
        game.Step(2);
        Assert.Equal(["bite", "chew"], Notes);
        // The clip ended at 0.1 seconds but holds its last key, (1, 1, 1) above rest, while moving
        // is true.
        Assert.Equal(new(2, 1, 1), Body.LocalPosition);

        animator.Set(Animator.IdOf("moving"), false);
        game.Step();
        Assert.Equal(new(1, 0, 0), Body.LocalPosition);
        // The calls of both Attack clips are listed whatever Kind is, and the triggered Chew is
        // not followed.
        Assert.Equal(["Note", "Note", "Trigger"], animator.CallsAfter("Attack").Select(call => call.MethodName));
    }

    [Fact]
    public void CopiesWithARandomPhaseAreOutOfStep()
    {
        const string Bob = "{loop: true, randomPhase: true, tracks: [{target: Body, position: [[0, 0], [1, 1]]}]}";
        Animate(Bob);
        // Taken now, because Body means the second copy after the next Animate.
        var first = Body;
        Animate(Bob);
        game.Step();

        Assert.NotEqual(first.LocalPosition, Body.LocalPosition);
    }

    [Fact]
    public void TheContentCheckFindsKeysOutOfOrder()
    {
        const string Faulty = "components: [!Animator {clips: [{tracks: [{scale: [[1, 1], [0, 2]]}]}]}]";
        var library = new ContentLibrary(new TestContent { ["Assets/A.prefab"] = Faulty }, TestGame.Types);

        Assert.StartsWith("Assets/A.prefab:1:43: the keys", Assert.Single(library.Check()).ToString());
    }

    private void Animate(string clips) => animator = game.Spawn(
        "{children: {Body: {position: [1, 0, 0], scale: 2}, Flash: {scale: 0}}, " +
        "components: [!Tally {}, !Animator {clips: [" + clips + "]}]}").Get<Animator>()!;
}
