using Dustroad.Engine.Assets;

namespace Dustroad.Bench.Growth;

/// <summary>Content of a single file, held in memory so that reading a disk counts for nothing.</summary>
internal sealed class OneFile(string address, string text) : IContentSource
{
    public IReadOnlyCollection<string> Addresses { get; } = [address];

    public string Read(string address) => text;

    public string PathOf(string address) => address;
}
