using Dustroad.Engine.Platform;

namespace Dustroad.Tests.Engine;

public sealed class PreferencesTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LogRecorder log = new();

    private string FilePath => folder.PathOf("preferences.json");

    public void Dispose()
    {
        folder.Dispose();
        log.Dispose();
    }

    [Fact]
    public void ValuesOutliveTheGame()
    {
        using (var game = new TestGame(dataFolder: folder.Path))
        {
            game.Runtime.Preferences.SetInt("count", 1);
            game.Runtime.Preferences.SetInt("count", -7);
            game.Runtime.Preferences.SetString("name", "Zoë \"Z\"");
            game.Runtime.Preferences.SetFloat("share", 0.1f);
            game.Runtime.Preferences.SetFloat("odd", float.NaN);
        }

        var read = new Preferences(FilePath);
        Assert.Equal((-7, "Zoë \"Z\""), (read.GetInt("count", 0), read.GetString("name", "")));
        Assert.Equal((0.1f, float.NaN), (read.GetFloat("share", 0), read.GetFloat("odd", 0)));
        Assert.Equal((5, 5), (read.GetInt("name", 5), read.GetInt("missing", 5)));
        Assert.Equal([FilePath], Directory.GetFiles(folder.Path));
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("""{"name": "cut""")]
    [InlineData("""{"name": "a", "name": "b"}""")]
    [InlineData("""{"name": "\ud800"}""")]
    public void ADamagedFileGivesDefaultsAndAWarningAndIsReplaced(string text)
    {
        File.WriteAllText(FilePath, text);

        var preferences = new Preferences(FilePath);
        Assert.Equal("default", preferences.GetString("name", "default"));
        Assert.Single(log.Take(LogLevel.Warning));

        preferences.SetInt("count", 3);
        preferences.Flush();
        Assert.Equal(3, new Preferences(FilePath).GetInt("count", 0));
    }

    [Fact]
    public void AFailedWriteIsLoggedAndLeavesTheOldFile()
    {
        File.WriteAllText(FilePath, """{"count": 1}""");
        Directory.CreateDirectory(FilePath + ".new");

        var preferences = new Preferences(FilePath);
        preferences.SetInt("count", 2);
        preferences.Flush();

        Assert.Single(log.Take(LogLevel.Error));
        Assert.Equal(1, new Preferences(FilePath).GetInt("count", 0));
    }
}
