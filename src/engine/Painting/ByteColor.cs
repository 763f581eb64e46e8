namespace Dustroad.Engine.Painting;

/// <summary>A colour of eight bits a channel.</summary>
public readonly record struct ByteColor(byte R, byte G, byte B, byte A)
{
    public ByteColor(Color color)
        : this(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A)) { }
}
