using System.Runtime.CompilerServices;

namespace Dustroad.Engine.Entities;

/// <summary>A text that fits into a component. What is too long for it is cut silently.</summary>
public readonly record struct Text32
{
    /// <summary>In bytes of UTF-8.</summary>
    public const int Capacity = 32 - FixedText.Overhead;

    private readonly Bytes bytes;

    public Text32(string? text) => FixedText.Write(bytes, text);

    private Text32(in Text32 start, in Text32 piece)
    {
        this = start;
        FixedText.Append(bytes, FixedText.Content(piece.bytes));
    }

    /// <summary>In bytes of UTF-8.</summary>
    public int Length => bytes[0];

    public static implicit operator Text32(string? text) => new(text);

    /// <summary>This text with the whole piece after it, or unchanged if that does not fit.</summary>
    public Text32 Append(in Text32 piece) => new(this, piece);

    public bool Equals(Text32 other) => FixedText.Content(bytes).SequenceEqual(FixedText.Content(other.bytes));

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.AddBytes(FixedText.Content(bytes));
        return hash.ToHashCode();
    }

    public override string ToString() => FixedText.Read(bytes);

    [InlineArray(32)]
    private struct Bytes
    {
        private byte first;
    }
}
