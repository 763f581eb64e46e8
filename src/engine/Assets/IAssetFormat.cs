namespace Dustroad.Engine.Assets;

/// <summary>Reads a kind of content file. Every such class in the catalogue is used.</summary>
public interface IAssetFormat
{
    /// <summary>With its dot.</summary>
    string Extension { get; }

    /// <summary>What <see cref="Read"/> gives, so that a reference to a file of another kind is told unread.</summary>
    Type Kind { get; }

    /// <summary>Throws a <see cref="ContentException"/>, or reports to the library and reads on.</summary>
    Asset Read(string text, Place place, ContentLibrary library);
}
