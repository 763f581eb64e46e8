namespace Dustroad.Engine.Assets;

/// <summary>Content files by address. Every address begins with "Assets/".</summary>
public interface IContentSource
{
    IReadOnlyCollection<string> Addresses { get; }

    string Read(string address);

    /// <summary>The name of the file in messages.</summary>
    string PathOf(string address);
}
