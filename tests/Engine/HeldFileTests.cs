/*
 * Checks that a HeldFile keeps to the file it has open when something else is put at that file's
 * name. The test swaps in a link, a FIFO or a hard link after opening and again after Renew, and
 * reads and writes through the held path. A file outside the folder shows whether a write went
 * astray.
 */
using System.Diagnostics;
using Dustroad.Engine.Platform;

namespace Dustroad.Tests.Engine;

public sealed class HeldFileTests : IDisposable
{
    private readonly TempFolder temp = new();
    /// <summary>
    /// The swap happens twice in a test, so there can be two; they are disposed before their folder
    /// goes.
    /// </summary>
    private readonly List<Fifo> fifos = [];

    private string Outside => temp.PathOf("outside");

    private string Profile => temp.PathOf("data/profile");

    public void Dispose()
    {
        fifos.ForEach(fifo => fifo.Dispose());
        temp.Dispose();
    }

    // What is put at the name between the game's look at it and the runtime's open, which the game cannot step between.
    [Theory]
    [InlineData("a link")]
    [InlineData("a FIFO")]
    [InlineData("a hard link")]
    public void ThePathLeadsToTheFileThatTheGameHoldsWhateverIsPutAtItsName(string odd)
    {
        File.WriteAllText(Outside, "mine");
        Directory.CreateDirectory(Path.GetDirectoryName(Profile)!);
        File.WriteAllText(Profile, "earlier");
        using var folder = HeldFolder.Open(Path.GetDirectoryName(Profile)!);

        var held = HeldFile.Open(folder, "profile");
        Put(odd);
        // Must give the old content, although the name now leads elsewhere. Following the name to
        // a FIFO without a writer would block.
        var read = File.ReadAllText(held.Path);
        held.Renew();
        Put(odd);
        File.WriteAllText(held.Path, "later");

        Assert.Equal(["earlier", "mine"], [read, File.ReadAllText(Outside)]);
    }

    private void Put(string odd)
    {
        // Frees the name for the new entry. The file itself lives on as long as it is held open.
        File.Delete(Profile);
        if (odd == "a link")
            File.CreateSymbolicLink(Profile, Outside);
        else if (odd == "a hard link")
            Process.Start("ln", [Outside, Profile]).WaitForExit();
        else
            fifos.Add(new Fifo(Profile));
    }
}
