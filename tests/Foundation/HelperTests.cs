/*
 * Checks helpers that depend on a running game: frame events and routines, a restartable task, a
 * frame-rate auditor, display settings, a billboard, movement keys and vibration. The fixture
 * creates the game first, because PlayerLoopUtility and Vibrator are not handed one and still act
 * on it. Tests start or spawn a helper, let frames pass where time matters and compare the
 * outcome.
 */
using Autofac;
using Dustroad.Engine.Input;
using Dustroad.Engine.Loop;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;
using Game.Foundation;

namespace Dustroad.Tests.Foundation;

public sealed class HelperTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheRoutineHostOutlivesScenesButNotItsEngine()
    {
        var (steps, time, fixedTime) = (0, 0f, 0f);
        PlayerLoopUtility.FrameUpdate += seconds => time += seconds;
        PlayerLoopUtility.FixedStepUpdate += seconds => fixedTime += seconds;
        // Both routines share one host, which must survive the scene opened next. Two routines
        // over 60 frames give 120 steps.
        PlayerLoopUtility.RunRoutine(Count(game));
        PlayerLoopUtility.RunRoutine(Count(game));
        game.Open("Empty: {}");
        game.Run(1);

        var host = Assert.Single(game.Runtime.Scenes.FindAll<PlayerLoopUtility.JustBehaviour>());
        Assert.Equal(120, steps);
        Assert.Equal(1, time, 0.001);
        Assert.Equal(1, fixedTime, 0.05);

        // During quitting the host can still be found but no routine starts any more, hence the
        // expected pair of host and null.
        var whileQuitting = (Host: default(PlayerLoopUtility.JustBehaviour), Routine: default(StepRoutine));
        game.Runtime.Quitting += () =>
            whileQuitting = (PlayerLoopUtility.TryGetBehaviour(out var found) ? found : null,
                PlayerLoopUtility.RunRoutine(Count(game)));
        game.Runtime.Dispose();
        Assert.Equal((host, null), whileQuitting);
        Assert.False(PlayerLoopUtility.TryGetBehaviour(out _));
        Assert.Null(PlayerLoopUtility.RunRoutine(Count(game)));

        using var next = new TestGame();
        PlayerLoopUtility.RunRoutine(Count(next));
        next.Step();
        // The new engine adds one step, while time stays at 1 because the handlers added under the
        // first engine are no longer called.
        Assert.Equal(121, steps);
        Assert.Equal(1, time, 0.001);

        IEnumerable<FrameWait> Count(TestGame host)
        {
            // steps grows when the routine is resumed, so starting it counts nothing.
            for (; ; steps++)
                yield return host.Runtime.Loop.NextFrame();
        }
    }

    [Fact]
    public void ACallbackThatThrowsIsLoggedAndTheNextStillRuns()
    {
        var reached = new List<string>();
        PlayerLoopUtility.FrameUpdate += _ => throw new InvalidOperationException("frame");
        PlayerLoopUtility.FrameUpdate += _ => reached.Add("frame");
        PlayerLoopUtility.FixedStepUpdate += _ => throw new InvalidOperationException("fixed step");
        PlayerLoopUtility.FixedStepUpdate += _ => reached.Add("fixed step");
        // No routine is started here, so this call asks for the host before the frames run; its
        // result is not needed.
        PlayerLoopUtility.TryGetBehaviour(out _);

        game.Run(0.1);

        Assert.Equal(["fixed step", "frame"], reached.Distinct().Order());
        // Each exception carries the word that the next callback adds, so equal lists mean that
        // each throw was logged and its neighbour still ran.
        Assert.Equal(reached, game.Log.Take(LogLevel.Exception));
    }

    [Fact]
    public void EveryRestartGetsAFreshTokenThatTheOwnerCanCancel()
    {
        var (owner, tokens) = (new CancellationTokenSource(), new List<CancellationToken>());
        var routine = new RestartableAsync(async token => tokens.Add(token), owner.Token);
        // The second true changes nothing, so four assignments make two runs, and false cancels
        // the first one's token.
        foreach (var isRunning in new[] { true, true, false, true })
            routine.IsRunning = isRunning;
        Assert.Equal([true, false], tokens.Select(token => token.IsCancellationRequested));

        owner.Cancel();
        // IsRunning keeps the value last set, even after the work has ended and the owner has
        // cancelled.
        Assert.True(tokens[1].IsCancellationRequested && routine.IsRunning);
    }

    [Fact]
    public void TheAuditorCountsClampedFrameRates()
    {
        var auditor = game.Spawn("components: [!PerformanceAuditor {}]").Get<PerformanceAuditor>()!;
        var notifiedAt = new List<int>();
        auditor.IsRepresentative.Listen(() => notifiedAt.Add(auditor.GlobalSamplesTotal));
        Assert.Equal(0, auditor.GetFramesPerSecondQuantile(50));

        // 500 frames a second and a frame time of 0 both count as 60, and 30.4 counts as 30. That
        // makes 70 + 30 samples at 60 and 100 at 30.
        foreach (var (frameTime, frames) in new[] { (1 / 500f, 70), (1 / 30.4f, 100), (0, 30) })
        {
            game.FrameTime = frameTime;
            game.Step(frames);
        }

        Assert.Equal([100], notifiedAt);
        Assert.Equal((100, 100), (auditor.GlobalSamples[30], auditor.GlobalSamples[60]));
        Assert.Equal((30, 100), (auditor.GetFramesPerSecondQuantile(1, out var count), count));
        Assert.Equal(60, auditor.GetFramesPerSecondQuantile(60));
        // The mean takes 30.4 unrounded but 60 after clamping: (30.4 + 60) / 2 = 45.2, with both
        // halves 14.8 away from it.
        Assert.Equal(45.2, auditor.GetFramesPerSecondTemporalMean(), 0.001);
        Assert.Equal(14.8, auditor.GetFramesPerSecondTemporalDeviation(), 0.001);

        // The product of quantile and frame count no longer fits 32 bits.
        Assert.Equal(61, auditor.GetFramesPerSecondQuantile(int.MaxValue));
    }

    /// <summary>
    /// FPS_MAX cuts 143.9 down to 143 and gives 60 when the display is slower or its rate is
    /// infinite.
    /// </summary>
    [Theory]
    [InlineData("{}", 120, -1, true)]
    [InlineData("{targetFrameRate: FPS_30, sleepTimeout: SystemSetting}", 120, 30, false)]
    [InlineData("{targetFrameRate: FPS_MAX}", 143.9, 143, true)]
    [InlineData("{targetFrameRate: FPS_MAX}", 50, 60, true)]
    [InlineData("{targetFrameRate: FPS_MAX}", double.PositiveInfinity, 60, true)]
    public void DisplayWishesAreApplied(string settings, double refreshRate, int target, bool keepAwake)
    {
        var display = game.Runtime.Display;
        display.RefreshRate = refreshRate;
        game.Spawn($"components: [!DisplayPerformance {settings}]");
        Assert.Equal((target, keepAwake), (display.TargetFrameRate, display.KeepAwake));
    }

    [Fact]
    public void ABillboardTurnsWithTheCamera()
    {
        var camera = game.Spawn("{rotation: [20, 30, 0], components: [!Camera {}]}").Get<Camera>()!;
        var sign = game.Spawn("components: [!Billboard {}]");
        game.Runtime.Services.BeginLifetimeScope(builder => builder.RegisterInstance(camera)).Inject(sign);
        game.Step();
        Assert.Equal(camera.Transform.Rotation, sign.Transform.Rotation);
    }

    [Fact]
    public void DiagonalMovementIsNoFaster()
    {
        var controller = new InputController(game.Runtime.Input);
        // An arrow and a letter key together give (-1, 1), which is shortened to length 1, or
        // 0.7071 on each axis. The step comes before Tick so that the posted keys have been taken
        // in.
        game.Runtime.Input.Post(new(InputKind.KeyDown, Key.Left));
        game.Runtime.Input.Post(new(InputKind.KeyDown, Key.W));
        game.Step();
        controller.Tick();
        Assert.Equal(0, Vector2.Distance(new(-0.7071f, 0.7071f), controller.moveDirection), 0.0001);
    }

    [Fact]
    public void TheVibratorFollowsItsPreference()
    {
        var vibrator = new Vibrator();
        Assert.Equal(0.381966f, vibrator.forceCached);
        // Setting the value must reach both the cached field and the stored preference at once.
        vibrator.Force.Value = 0.5f;
        Assert.Equal((0.5f, 0.5f), (vibrator.forceCached, game.Runtime.Preferences.GetFloat("Vibration_Force", 0)));
    }
}
