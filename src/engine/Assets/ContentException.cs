namespace Dustroad.Engine.Assets;

public readonly record struct ContentError(Place Place, string Message)
{
    public override string ToString() => $"{Place}: {Message}";
}

public sealed class ContentException(params IReadOnlyList<ContentError> errors) : Exception(string.Join('\n', errors))
{
    public ContentException(Place place, string message) : this(new ContentError(place, message)) { }

    public IReadOnlyList<ContentError> Errors { get; } = errors;
}
