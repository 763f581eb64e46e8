using System.Text;
using System.Text.Unicode;

namespace Dustroad.Engine.Entities;

/// <summary>The rules of texts held by value: a length byte, then UTF-8 up to three bytes short of the size.</summary>
internal static class FixedText
{
    public const int Overhead = 3;

    public static ReadOnlySpan<byte> Content(ReadOnlySpan<byte> text) => text.Slice(1, text[0]);

    public static string Read(ReadOnlySpan<byte> text) => Encoding.UTF8.GetString(Content(text));

    /// <summary>Keeps the longest prefix of whole characters that fits.</summary>
    public static void Write(Span<byte> text, string? value)
    {
        Utf8.FromUtf16(value, text.Slice(1, text.Length - Overhead), out _, out var written);
        text[0] = (byte)written;
    }

    /// <summary>Appends the whole piece, or nothing if it does not fit.</summary>
    public static void Append(Span<byte> text, ReadOnlySpan<byte> piece)
    {
        if (piece.TryCopyTo(text.Slice(1, text.Length - Overhead)[text[0]..]))
            text[0] += (byte)piece.Length;
    }
}
