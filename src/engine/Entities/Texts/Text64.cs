using System.Runtime.CompilerServices;
using System.Text;

namespace Dustroad.Engine.Entities;

/// <summary>A longer <see cref="Text32"/>, for debug names.</summary>
public readonly record struct Text64
{
    private readonly Bytes bytes;

    public Text64(string? text) => FixedText.Write(bytes, text);

    private Text64(in Text64 start, string piece)
    {
        this = start;
        FixedText.Append(bytes, Encoding.UTF8.GetBytes(piece));
    }

    /// <summary>This text with the whole piece after it, or unchanged if that does not fit.</summary>
    public Text64 Append(string piece) => new(this, piece);

    public bool Equals(Text64 other) => FixedText.Content(bytes).SequenceEqual(FixedText.Content(other.bytes));

    public override int GetHashCode() => ToString().GetHashCode();

    public override string ToString() => FixedText.Read(bytes);

    [InlineArray(64)]
    private struct Bytes
    {
        private byte first;
    }
}
