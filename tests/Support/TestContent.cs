/*
 * Serves texts from a dictionary that a test fills through the indexer or that From copies out of
 * a repository folder. Read counts each request by address, while the indexer reaches the same
 * texts uncounted, so a test can look or change without disturbing ReadsOf.
 */
using System.Collections;
using Dustroad.Engine.Assets;

namespace Dustroad.Tests.Support;

/// <summary>Content held in memory: texts by address.</summary>
public sealed class TestContent : IContentSource, IEnumerable<string>
{
    private readonly Dictionary<string, string> files = [];
    private readonly Dictionary<string, int> reads = [];

    public IReadOnlyCollection<string> Addresses => files.Keys;

    public string this[string address]
    {
        get => files[address];
        set => files[address] = value;
    }

    /// <summary>A copy of the game's own content, which the test may change.</summary>
    public static TestContent Shipped() => From("Assets");

    /// <summary>
    /// Reads everything at once, so later changes stay in memory and do not reach the folder.
    /// </summary>
    public static TestContent From(string folderInRepository)
    {
        var (folder, content) = (new ContentFolder(Repository.PathOf(folderInRepository)), new TestContent());
        foreach (var address in folder.Addresses)
            content[address] = folder.Read(address);
        return content;
    }

    public string Read(string address)
    {
        // Counted before the lookup, so reading a missing address counts too, and then throws.
        reads[address] = ReadsOf(address) + 1;
        return files[address];
    }

    public int ReadsOf(string address) => reads.GetValueOrDefault(address);

    public string PathOf(string address) => address;

    public void Remove(string address) => files.Remove(address);

    /// <summary>
    /// Enumerates the addresses, not the texts.
    /// </summary>
    public IEnumerator<string> GetEnumerator() => files.Keys.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
