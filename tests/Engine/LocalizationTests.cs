/*
 * Sets up a project with an English and a German table, switches to German and looks up three
 * keys: one in both tables, one only in English, and one in neither.
 */
namespace Dustroad.Tests.Engine;

public sealed class LocalizationTests
{
    [Fact]
    public void ATextFallsBackToTheProjectsLanguageAndThenToItsKey()
    {
        using var game = new TestGame(new()
        {
            ["Assets/Project.asset"] = """
                !ProjectSettings
                stringTables:
                  - {table: main, locale: en, entries: {go: Go, stop: Stop}}
                  - {table: main, locale: de, entries: {go: Los}}
                """,
        });
        var (localization, changes) = (game.Runtime.Localization, 0);
        // This listener is added first, so the count below also shows that its failure does not
        // keep the next one from being called.
        localization.LocaleChanged += () => throw new InvalidOperationException("listener");
        localization.LocaleChanged += () => changes++;

        localization.Locale = "de";
        // Setting the same language again must not be told as a change.
        localization.Locale = "de";

        Assert.Equal(["Los", "Stop", "other"], new[] { "go", "stop", "other" }.Select(localization.Get));
        Assert.Equal(1, changes);
        Assert.Equal(["listener"], game.Log.Take(LogLevel.Exception));
    }
}
