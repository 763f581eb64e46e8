/*
 * Checks how a player is led to rate the game: through the platform's review flow while a token is
 * at hand, or else to the store page. Start spawns the manager and runs a frame, after which a
 * fake platform holds a token request for the test to answer. The fake lists the flows and pages
 * it was asked for in order.
 */
using Autofac;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Platform;
using Dustroad.Engine.Scenes;
using Game.Services;

namespace Dustroad.Tests.Services;

public sealed class ReviewTests
{
    private const string Page = "https://store.example/store/apps/details?id=org.example.game";

    /// <summary>
    /// A good token is used up by the first call, so the second goes to the store. When the flow
    /// itself fails, the first call opens the page as well, which makes two pages after "review".
    /// </summary>
    [Theory]
    [InlineData(ReviewError.None, ReviewError.None, "review", Page)]
    [InlineData(ReviewError.None, ReviewError.Failed, "review", Page, Page)]
    [InlineData(ReviewError.Failed, ReviewError.None, Page, Page)]
    public void ATokenServesOneFlowAndEverythingElseLeadsToTheStore(
        ReviewError tokenError, ReviewError flowError, params string[] expected)
    {
        var platform = new FakePlatform { FlowError = flowError };
        using var game = Start(platform.Install, out var review);
        platform.TokenRequest.SetResult((tokenError, new()));
        // The manager receives the token in this step; without it the first call would find none.
        game.Step();

        review.GotoReview();
        review.GotoReview();

        Assert.Equal(expected, platform.Calls);
    }

    [Fact]
    public void TheDesktopTurnsToTheStorePageAndOpensNothingOfflineOrOutsideTheWeb()
    {
        using var game = Start(null, out var review);

        var visit = review.GotoReviewAsync(default);
        game.Runtime.Services.Resolve<IUrlOpener>().Open("file:///bin/sh");

        // The visit takes at least 1.618 seconds of game time, and the upper limit leaves about
        // two frames for rounding.
        Assert.InRange(game.RunUntil(() => visit.IsCompletedSuccessfully), 1.618, 1.66);
        Assert.Equal([$"'{Page}' is not opened: the game is offline."], game.Log.Take(LogLevel.Warning));
        // An address that is not of the web is refused with an error, whereas being offline only
        // gives a warning.
        Assert.Contains("no web address", Assert.Single(game.Log.Take(LogLevel.Error)));
        Assert.Equal("https://apps.example/app/id7", review.AppStoreURL);
    }

    private static TestGame Start(Action<ContainerBuilder>? platform, out ReviewManager review)
    {
        // The identifier ends up in the expected store page, so it must agree with Page.
        var game = new TestGame(
            new() { [ProjectSettings.Address] = "!ProjectSettings {identifier: org.example.game}" },
            platform: platform);
        review = game.Spawn("""
            components:
              - !ReviewManager
                storeAddress: https://store.example
                iosStoreAddress: https://apps.example
                iosAppId: 7
            """).Get<ReviewManager>()!;
        // A spawned component starts with the next frame, so the manager is not ready before this
        // step.
        game.Step();
        return game;
    }
}
