using Dustroad.Engine.Scenes;

namespace Dustroad.Tests.Support;

/// <summary>Something for content to call: <c>Tally.Note(word)</c>.</summary>
public sealed class Tally : Behaviour
{
    public List<string> Notes { get; } = [];

    public void Note(string note) => Notes.Add(note);
}
