/*
 * Checks what the analytics manager reports at a start, over time, from buttons and triggers in
 * content, and about frame rates. Reports are read from the info log, where each is a line
 * beginning with "Analytics: " and then "event" or "property". Reading takes the lines out of the
 * log, so a test sees what was reported since its last look. Some tests build a manager around a
 * state of their own, others boot the shipped game.
 */
using Core.Analytics;
using Dustroad.Engine.Canvas;
using Dustroad.Engine.Scenes;
using Game.Services;

namespace Dustroad.Tests.Services;

public sealed class AnalyticsTests
{
    /// <summary>
    /// 7 * 24 + 5 hours are 7 whole days, so the event says day 8 and the milestone of day 7 is
    /// reported; after 8 days there is none. An install time 25 hours in the future gives -1, as
    /// the division drops the fraction, and the event says day 0.
    /// </summary>
    [Theory]
    [InlineData(null, 0, "app_start session=1 day=1 notification=gift", "app_start_first")]
    [InlineData(7 * 24 + 5, 7, "app_start session=5 day=8 notification=gift", "retention_7")]
    [InlineData(8 * 24, 8, "app_start session=5 day=9 notification=gift")]
    [InlineData(-25, -1, "app_start session=5 day=0 notification=gift")]
    public void AStartIsReportedWithItsMilestone(int? hoursSinceInstall, int day, params string[] expected)
    {
        using var game = new TestGame(platform: new FakePlatform { OpeningData = "gift" }.Install);
        game.Wall.SetUtcNow(new(2040, 1, 1, 0, 0, 0, TimeSpan.Zero));
        var state = NewState();
        // The minus binds before the ??, so null stays null and becomes 0. The expected install
        // time of a first start is therefore the present moment, which the manager has to store
        // itself.
        var install = game.Wall.GetUtcNow().AddHours(-hoursSinceInstall ?? 0).ToUnixTimeSeconds();
        if (hoursSinceInstall is not null)
        {
            state.Set("session", 4);
            state.Set("install_time", install);
        }

        _ = new AnalyticsManager(new(), state, new(new())).StartAsync(default);

        // The lines are taken once and filtered twice, because a second call would find the log
        // empty.
        var reports = Reports(game);
        Assert.Equal(expected, Starting(reports, "event "));
        Assert.Equal([$"no={state.Get("session")}", $"day={day}"], Starting(reports, "property session_").Take(2));
        Assert.Equal(install, state.Get("install_time"));
    }

    [Fact]
    public void TheTimersKeepTheirSchedulesWhileTheGameIsPaused()
    {
        using var game = new TestGame { FrameTime = 1 };
        var state = NewState();
        state.Set("app_lifetime", 100);
        game.Runtime.Clock.Scale = 0;

        _ = new AnalyticsManager(new(), state, new(new())).StartAsync(default);
        // A frame lasts one second here, so this is 900 frames, during which the game's own time
        // stands still.
        game.Run(900);

        Assert.Equal(
            "0 15 30 45 60 90 120 180 240 300 600 900", string.Join(' ', Reports(game, "property session_lifetime=")));
        // The lifetime is counted in minutes: 900 seconds add 15 to the stored 100.
        Assert.Equal(115, state.Get("app_lifetime"));
    }

    [Fact]
    public void ButtonsAndTriggersReportWhatContentAsksFor()
    {
        using var game = new TestGame(Booting.ShippedWith("""
            Play: {components: [!Pane {}, !Button {}, !AnalyticalButton {id: play, mode: "Event, Property"}]}
            Gate:
              components:
                - !BoxVolume {}
                - !AnalyticalTrigger
                  tag: Hero
                  enterEvent: {eventName: gate, doubles: [[width, 1.5]], strings: [[side, north]]}
                  exitEvent: {eventName: ' '}
            Untagged: {components: [!BoxVolume {}, !AnalyticalTrigger {enterEvent: {eventName: never}}]}
            Hero: {tag: Hero, position: [9, 0, 0], components: [!SphereVolume {}]}
            """)).Boot();
        var (hero, button) = (game.Runtime.Scenes.FindTagged("Hero")!, game.Runtime.Scenes.Find<Button>()!);
        // The reports of the boot are taken away, so that only those of the clicks and the trigger
        // remain.
        game.Log.Take(LogLevel.Info);

        button.Clicked.Raise();
        button.Clicked.Raise();
        // The hero starts at 9, outside the gate, enters it at 0 and leaves it again at 9. Leaving
        // reports nothing, as the name of the exit event is blank.
        foreach (var x in new[] { 0, 9 })
        {
            hero.Transform.Position = new(x, 0, 0);
            game.Run(0.1);
        }

        Assert.Equal(
            [
                "event click_button id=play", "property click_play=1", "event click_button id=play",
                "property click_play=2", "event gate side=north width=1.5",
            ],
            Reports(game));
        // A trigger without a tag switches itself off, so the hero's visit did not set off its
        // event.
        Assert.False(game.Named<AnalyticalTrigger>("Untagged").IsEnabled);
    }

    [Fact]
    public void AReportReachesOnlyTheProvidersItIsMeantFor()
    {
        using var game = new TestGame();
        var analytics = new AnalyticsManager(new(), NewState(), new(new()));

        // The default value names no provider, so this event goes nowhere.
        analytics.LogEvent(default(AnalyticsService), "unaddressed");
        analytics.LogEvent(AnalyticsService.Third, "addressed");

        Assert.Equal(["addressed"], Reports(game, "event "));
    }

    [Fact]
    public void FrameRatesAreReportedFiveSecondsAfterTheyBecomeRepresentative()
    {
        using var game = new TestGame(Booting.ShippedWith()) { FrameTime = 0.05f }.Boot();

        // Frames of 0.05 s make 1 / 0.05 = 20 a second, and as they are all alike both values are
        // 20. Nothing is reported by 9.5 seconds, and both are there by 10.5.
        game.Run(9.5);
        Assert.Empty(Reports(game, "property fps_"));
        game.Run(1);

        Assert.Equal(["q1=20", "q3=20"], Reports(game, "property fps_"));
    }

    /// <summary>
    /// The whole info log is emptied, whatever the beginning asked for, so a test that needs two
    /// kinds of report must take them in one call.
    /// </summary>
    internal static string[] Reports(TestGame game, string beginning = "") =>
        Starting(game.Log.Take(LogLevel.Info), "Analytics: " + beginning);

    private static string[] Starting(IEnumerable<string> lines, string prefix)
    {
        var matching = lines.Where(line => line.StartsWith(prefix, StringComparison.Ordinal));
        return [.. matching.Select(line => line[prefix.Length..])];
    }

    private static AnalyticsState NewState()
    {
        var state = new AnalyticsState();
        // A snapshot initialises the states it creates; this one is made by hand and must be
        // initialised here.
        state.Init();
        return state;
    }
}
