using System.Buffers;
using System.Text;
using System.Text.Unicode;

namespace Dustroad.Engine.Assets;

/// <summary>
/// Content is UTF-8 text, in each of its formats. A byte that is not, or a control character that none of them may
/// hold, is refused where it stands, since a reader would otherwise take it for a letter.
/// </summary>
internal static class ContentText
{
    // Tabs and line ends are the only control characters that YAML and markup allow.
    private static readonly SearchValues<char> Forbidden = SearchValues.Create(
        [.. Enumerable.Range(0, 0x20).Select(code => (char)code).Except(['\t', '\n', '\r'])]);

    public static string Decode(ReadOnlySpan<byte> bytes, string file)
    {
        if (bytes.StartsWith(Encoding.UTF8.Preamble))
            bytes = bytes[Encoding.UTF8.Preamble.Length..];
        var letters = new char[bytes.Length];
        var status = Utf8.ToUtf16(bytes, letters, out _, out var written, replaceInvalidSequences: false);
        if (status != OperationStatus.Done)
            throw new ContentException(PlaceOf(letters.AsSpan(0, written), file), "a content file must be UTF-8 text");

        var text = letters.AsSpan(0, written);
        if (text.IndexOfAny(Forbidden) is >= 0 and var at)
        {
            throw new ContentException(
                PlaceOf(text[..at], file), $"a content file cannot hold the control character U+{(int)text[at]:X4}");
        }
        return new(text);
    }

    private static Place PlaceOf(ReadOnlySpan<char> before, string file) =>
        new(file, before.Count('\n') + 1, before.Length - before.LastIndexOf('\n'));
}
