/*
 * Checks that preferences are saved and read back, and that a file which cannot be read or
 * replaced is not lost. Preferences work on an opened folder and write to a name ending in .new
 * before moving the result into place, while an unreadable file is moved to a name ending in
 * .unreadable. Tests put obstacles at these three names, set a value, flush, and then often open a
 * second Preferences on the same folder to see what reached the disk.
 */
using Dustroad.Engine.Platform;

namespace Dustroad.Tests.Engine;

public sealed class PreferencesTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LogRecorder log = new();
    private readonly HeldFolder held;

    /// <summary>
    /// The folder is opened here because a field initializer cannot use another field of the
    /// object.
    /// </summary>
    public PreferencesTests() => held = HeldFolder.Open(folder.Path);

    private string FilePath => folder.PathOf("preferences.json");

    private string Aside => FilePath + ".unreadable";

    public void Dispose()
    {
        held.Dispose();
        folder.Dispose();
        log.Dispose();
    }

    [Fact]
    public void ValuesOutliveTheGame()
    {
        // The game is disposed at the end of this block, and by then its values must be on the
        // disk, as no Flush is called here.
        using (var game = new TestGame(dataFolder: folder.Path))
        {
            game.Runtime.Preferences.SetInt("count", 1);
            game.Runtime.Preferences.SetInt("count", -7);
            game.Runtime.Preferences.SetString("name", "Zoë \"Z\"");
            game.Runtime.Preferences.SetFloat("share", 0.1f);
            game.Runtime.Preferences.SetFloat("odd", float.NaN);
        }

        var read = new Preferences(held);
        Assert.Equal((-7, "Zoë \"Z\""), (read.GetInt("count", 0), read.GetString("name", "")));
        // JSON has no number for NaN, yet it has to come back. The comparison works because
        // Equals, unlike ==, holds NaN equal to itself.
        Assert.Equal((0.1f, float.NaN), (read.GetFloat("share", 0), read.GetFloat("odd", 0)));
        // A value of another type is treated like a missing one and gives the default.
        Assert.Equal((5, 5), (read.GetInt("name", 5), read.GetInt("missing", 5)));
        // No file is left over at the staging name.
        Assert.Equal([FilePath], Directory.GetFiles(folder.Path));
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("""{"name": "cut""")]
    [InlineData("""{"name": "a", "name": "b"}""")]
    [InlineData("""{"name": "\ud800"}""")]
    [InlineData("""{"sound": 0,}""")]
    [InlineData("deep")]
    [InlineData("large")]
    public void AFileThatCannotBeReadIsMovedAsideWithOneWarningAndTheDefaultsApply(string text)
    {
        // The deep text nests 100 arrays in an object, and the large one holds 1,048,576 letters
        // and 12 more characters around them.
        var body = text switch
        {
            "deep" => $$"""{"name": {{new string('[', 100)}}{{new string(']', 100)}}}""",
            "large" => $$"""{"name": "{{new string('x', 1 << 20)}}"}""",
            _ => text,
        };
        File.WriteAllText(FilePath, body);

        var preferences = new Preferences(held);
        Assert.Equal("default", preferences.GetString("name", "default"));
        Assert.StartsWith(
            $"The preferences in {FilePath} cannot be read, so the defaults apply, and the file is kept as {Aside}: ",
            Assert.Single(log.Take(LogLevel.Warning)));

        preferences.SetInt("count", 3);
        preferences.Flush();
        // Once the bad file is out of the way, saving works again, and the old text is kept
        // unchanged beside the new file.
        Assert.Equal(3, new Preferences(held).GetInt("count", 0));
        Assert.Equal(body, File.ReadAllText(Aside));
    }

    // Only what was read whole and did not parse is moved aside: a file that cannot be read may yet be sound.
    [Fact]
    public void AFifoIsLeftUnopenedAndNotWrittenOver()
    {
        // Opening a pipe to read can wait for a writer without end, so its kind has to be found
        // out first.
        using (new Fifo(FilePath))
        {
            var preferences = new Preferences(held);
            Assert.Equal(1, preferences.GetInt("count", 1));
            preferences.SetInt("count", 3);
            preferences.Flush();
        }

        // This is the only warning, and it already says that nothing will be saved, so setting and
        // flushing add none.
        Assert.Equal(
            [$"The preferences in {FilePath} cannot be read, so the defaults apply and are not saved: " +
                $"{FilePath} is not a plain file"],
            log.Take(LogLevel.Warning));
        Assert.Equal([FilePath], Directory.GetFiles(folder.Path));
        Assert.Equal(FileKind.Pipe, PlainFile.KindOf(FilePath));
    }

    [Fact]
    public void AFileThatCannotBeMovedAsideIsNotWrittenOver()
    {
        File.WriteAllText(FilePath, "[1]");
        // A folder with something in it cannot be removed, which blocks the name the bad file
        // would be moved to.
        Directory.CreateDirectory(Path.Combine(Aside, "kept"));

        var preferences = new Preferences(held);
        preferences.SetInt("count", 3);
        preferences.Flush();

        // The value still holds in memory for as long as the game runs.
        Assert.Equal(3, preferences.GetInt("count", 0));
        Assert.Contains(
            $"are not saved, as the file cannot be moved aside ({Aside} is a folder that cannot be removed",
            Assert.Single(log.Take(LogLevel.Warning)));
        Assert.Equal("[1]", File.ReadAllText(FilePath));
    }

    [Fact]
    public void EmptyFoldersAtTheStagingAndAsideNamesAreReplaced()
    {
        File.WriteAllText(FilePath, "[1]");
        Directory.CreateDirectory(Aside);
        Directory.CreateDirectory(FilePath + ".new");

        var preferences = new Preferences(held);
        preferences.SetInt("count", 3);
        preferences.Flush();

        Assert.Single(log.Take(LogLevel.Warning));
        Assert.Equal("[1]", File.ReadAllText(Aside));
        Assert.Equal(3, new Preferences(held).GetInt("count", 0));
        Assert.Empty(Directory.GetDirectories(folder.Path));
    }

    [Fact]
    public void ALinkAtTheStagingNameIsReplacedAndNeverFollowed()
    {
        using var elsewhere = new TempFolder();
        var precious = elsewhere.PathOf("precious");
        File.WriteAllText(precious, "mine");
        File.CreateSymbolicLink(FilePath + ".new", precious);

        var preferences = new Preferences(held);
        preferences.SetInt("count", 3);
        preferences.Flush();

        Assert.Equal("mine", File.ReadAllText(precious));
        // If the link had been moved into place instead of replaced, the preferences would now be
        // a link themselves.
        Assert.Null(new FileInfo(FilePath).LinkTarget);
        Assert.Equal([FilePath], Directory.GetFiles(folder.Path));
        Assert.Equal(3, new Preferences(held).GetInt("count", 0));
    }

    [Fact]
    public void AWriteThatFailsIsToldOnceAndTriedAgainAtTheEnd()
    {
        File.WriteAllText(FilePath, """{"count": 1}""");
        // The folder inside keeps the staging name from being cleared, so each write fails before
        // the real file is touched.
        Directory.CreateDirectory(FilePath + ".new/kept");
        var preferences = new Preferences(held);

        preferences.SetInt("count", 2);
        preferences.SetInt("count", 3);
        preferences.Flush();
        // Two changes and a flush give a single error, not one for each attempt.
        Assert.StartsWith($"The preferences cannot be written to {FilePath}: ", Assert.Single(log.Take(LogLevel.Error)));
        Assert.Equal("""{"count": 1}""", File.ReadAllText(FilePath));

        Directory.Delete(FilePath + ".new", recursive: true);
        // Nothing was set since the failure, so the unsaved values must have been remembered for
        // this flush to write them.
        preferences.Flush();
        Assert.Equal(3, new Preferences(held).GetInt("count", 0));
    }
}
