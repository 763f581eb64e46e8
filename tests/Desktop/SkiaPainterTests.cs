using Dustroad.Engine.Assets;
using Dustroad.Engine.Painting;
using Dustroad.Engine.Text;

namespace Dustroad.Tests.Desktop;

public sealed class SkiaPainterTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly Picture picture = new(new(200, 100));
    private readonly VertexStream triangle = new();
    private readonly TemplateSprite template = new();
    private readonly VectorSprite square = new() { Figures = [new() { Path = PathData.Parse("M0 0H24V24H0Z") }] };

    private IPainter Painter => picture.Painter;

    public void Dispose() => picture.Dispose();

    [Fact]
    public void BoxesFollowTheirCornersGradientAndBorder()
    {
        Painter.Fill(new(0, 0, 100, 100), 40, Red, Blue);
        Painter.Border(new(100, 0, 100, 100), 0, 10, Red);

        Assert.Equal(["000000", "FE0001", "0100FE"], [picture.At(2, 2), picture.At(50, 0), picture.At(50, 99)]);
        Assert.Equal(["FF0000", "000000"], [picture.At(109, 50), picture.At(111, 50)]);
    }

    [Fact]
    public void RestoreUndoesTransformAndOpacity()
    {
        Painter.Save();
        Painter.Transform(Matrix3x2.CreateTranslation(100, 0));
        Painter.Transform(Matrix3x2.CreateRotation(MathF.PI / 2));
        Painter.Fade(0.5f);
        Painter.Fill(new(0, 0, 50, 50), 0, Red);
        Painter.Restore();
        Painter.Fill(new(150, 0, 50, 50), 0, Red);

        Assert.Equal(["800000", "000000", "FF0000"], [picture.At(75, 25), picture.At(25, 25), picture.At(175, 25)]);
    }

    [Fact]
    public void SpritesAreFittedAndTinted()
    {
        Painter.Sprite(square, new(0, 0, 200, 50), Red);
        Painter.Sprite(template, new(0, 50, 200, 50), Blue);

        Assert.Equal(["FF0000", "000000"], [picture.At(80, 25), picture.At(70, 25)]);
        Assert.Equal(["0000FF", "000000"], [picture.At(80, 75), picture.At(70, 75)]);
    }

    [Fact]
    public void AChangedMeshIsDrawnAnew()
    {
        foreach (var color in new ByteColor[] { new(Red), new(Blue) })
        {
            triangle.Clear();
            triangle.Add(new(new(0, 0), color), new(new(99, 0), color), new(new(0, 99), color));
            Painter.Triangles(triangle);
        }
        Assert.Equal("0000FF", picture.At(10, 10));
    }

    [Fact]
    public void TextIsAsWideAsMeasuredAndRimmedByItsOutline()
    {
        var font = new Font(100, FontWeight.Bold);
        Painter.Text("III", new(20, 90), font, Red, new(3, Blue));

        var row = Enumerable.Range(0, 200).Select(x => picture.At(x, 50)).ToList();
        Assert.InRange(row.LastIndexOf("FF0000") - 20 - Picture.Font.Width("III", font), -10, 0);
        Assert.True(row.LastIndexOf("0000FF") > row.LastIndexOf("FF0000"));
    }

    [Fact]
    public void PaintingTheSameAgainAllocatesNothing()
    {
        triangle.Add(new Vertex[3]);
        Paint();
        Paint();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Paint();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Paint()
        {
            Painter.Save();
            Painter.Fill(new(0, 0, 50, 50), 8, Red, Blue);
            Painter.Border(new(0, 0, 50, 50), 8, 2, Red);
            Painter.Text("148", new(0, 40), new(30), Red, new(2, Blue));
            Painter.Sprite(square, new(0, 0, 50, 50), Red);
            Painter.Sprite(template, new(0, 0, 50, 50), Red);
            Painter.Triangles(triangle);
            Painter.Restore();
        }
    }

    [Theory]
    [InlineData("M2 12 A10 10 0 1 0 22 12 A10 10 0 1 0 2 12 Z")]
    [InlineData("m2 12 a10 10 0 1020 0 10 10 0 1 0-20 0z")]
    [InlineData("M2 12 C2 -1 22 -1 22 12 S2 25 2 12 Z")]
    [InlineData("M2 12 Q2 2 12 2 T22 12 T12 22 T2 12 Z")]
    public void EveryCommandIsDrawnAsTheCheckReadIt(string text)
    {
        var disc = new VectorSprite { Figures = [new() { Path = PathData.Parse(text) }] };
        Painter.Sprite(disc, new(0, 0, 100, 100), Red);

        Assert.Equal(["FF0000", "FF0000", "000000"], [picture.At(50, 50), picture.At(50, 15), picture.At(2, 2)]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("L1 2")]
    [InlineData("M1 2 L3")]
    [InlineData("M1 2 X3 4")]
    [InlineData("M1 2; Z")]
    [InlineData("M0 0 a3 3 0 2 0 6 0")]
    [InlineData("M0 0 L1e40 0")]
    [InlineData("M0 0 L1e 0")]
    [InlineData("M0 0 Z 1 2")]
    public void BrokenPathDataIsRefused(string text) => Assert.Throws<FormatException>(() => PathData.Parse(text));
}
