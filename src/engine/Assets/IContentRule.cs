namespace Dustroad.Engine.Assets;

/// <summary>A demand that spans files. The content check applies every such class in the catalogue.</summary>
public interface IContentRule
{
    IEnumerable<ContentError> Check(ContentLibrary library);
}
