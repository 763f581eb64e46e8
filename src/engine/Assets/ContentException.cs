/*
 * Carries content faults from the code that finds them to the code that shows them. A ContentError
 * escapes line ends in its message when it is built and in its place when it is printed, so the
 * exception's text, which joins the errors with line feeds, has one line for each.
 */
using System.Buffers;
using System.Text;

namespace Dustroad.Engine.Assets;

/// <summary>One fault, told on one line: a line end in what the message quotes is written as an escape.</summary>
public readonly record struct ContentError(Place Place, string Message)
{
    private static readonly SearchValues<char> LineEnds = SearchValues.Create("\n\r\u0085\u2028\u2029");

    /// <summary>
    /// Takes the place of the property the record would generate, so equality compares the escaped
    /// text too.
    /// </summary>
    public string Message { get; } = OneLine(Message);

    public override string ToString() => $"{OneLine(Place.ToString())}: {Message}";

    private static string OneLine(string text)
    {
        if (text.AsSpan().IndexOfAny(LineEnds) < 0)
            return text;
        var line = new StringBuilder(text.Length + 8);
        foreach (var letter in text)
        {
            line.Append(letter switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                _ when LineEnds.Contains(letter) => $"\\u{(int)letter:X4}",
                _ => letter.ToString(),
            });
        }
        return line.ToString();
    }
}

public sealed class ContentException(params IReadOnlyList<ContentError> errors) : Exception(string.Join('\n', errors))
{
    public ContentException(Place place, string message) : this(new ContentError(place, message)) { }

    public IReadOnlyList<ContentError> Errors { get; } = errors;
}
