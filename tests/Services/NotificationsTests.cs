/*
 * Checks how the notifications manager asks for permission, what it stores in the preferences, and
 * how it finds a notification's settings. A fake platform records the calls made to it and holds
 * the answer back until the test gives it. A second manager over the same game stands for the next
 * start, since the preferences are what the two share.
 */
using Dustroad.Engine.Platform;
using Game.Services;

namespace Dustroad.Tests.Services;

public sealed class NotificationsTests
{
    /// <summary>
    /// Refusing and dismissing are answers too, so the second start does not ask again. Without an
    /// answer both starts ask, and a permission already held is not asked for.
    /// </summary>
    [Theory]
    [InlineData(false, PermissionAnswer.Granted, 1, 1, "granted")]
    [InlineData(false, PermissionAnswer.Denied, 1, 0, "denied")]
    [InlineData(false, PermissionAnswer.Dismissed, 1, 0, "dismissed")]
    [InlineData(false, null, 2, 0, null)]
    [InlineData(true, null, 0, 0, null)]
    public void ThePermissionIsAskedForUntilThereIsAnAnswer(
        bool hasPermission, PermissionAnswer? answer, int requestsInTwoStarts, int enabled, string? logged)
    {
        var platform = new FakePlatform { HasPermission = hasPermission };
        using var game = new TestGame(platform: platform.Install);

        _ = new NotificationsManager(new()).RequestPermission(default);
        if (answer is not null)
            platform.PermissionRequest.SetResult(answer.Value);
        // The answer is handled in this step, and must be stored before the second manager looks
        // for it.
        game.Step();
        _ = new NotificationsManager(new()).RequestPermission(default);

        // The channel must exist before anything else is asked of the platform, even when the
        // permission is already there.
        Assert.Equal("channel main", platform.Calls[0]);
        Assert.Equal(requestsInTwoStarts, platform.Calls.Count(call => call == "permission"));
        Assert.Equal(enabled, game.Runtime.Preferences.GetInt("Notifications_Enabled", 0));
        Assert.Equal(
            logged is null ? [] : [$"NotificationsManager: Permission {logged}: android.permission.POST_NOTIFICATIONS"],
            game.Log.Take(LogLevel.Info));
    }

    [Fact]
    public void TheDesktopDismissesTheRequestAndNoNotificationOpenedTheGame()
    {
        using var game = new TestGame();
        var notifications = new NotificationsManager(new());

        Assert.True(notifications.RequestPermission(default).IsCompletedSuccessfully);

        Assert.Null(notifications.GetReferer());
        Assert.Equal(
            ["NotificationsManager: Permission dismissed: android.permission.POST_NOTIFICATIONS"],
            game.Log.Take(LogLevel.Info));
        // Each default is the opposite of the expected value, so a key that was never written
        // fails the test.
        Assert.Equal(
            (1, 0),
            (game.Runtime.Preferences.GetInt("Notifications_WasRequested", 0),
                game.Runtime.Preferences.GetInt("Notifications_Enabled", 1)));
    }

    [Fact]
    public void ANotificationIsFoundByTheIdentifierRules()
    {
        using var game = new TestGame();
        var info = game.Read<NotificationsInfo>(
            "!NotificationsInfo {defaultNotification: {iconId: app}, notifications: [[daily-gift, box]]}");

        // The lookup ignores case and dashes, so DailyGift finds daily-gift. An unknown name gets
        // the default notification.
        Assert.Equal(("box", "app"), (info.GetInfo("DailyGift").IconId, info.GetInfo("other").IconId));
    }
}
