/*
 * Draws into a 200 by 100 off-screen picture through its painter and checks single pixels, given
 * as hexadecimal RRGGBB, where an untouched pixel reads 000000. The path tests work in pairs:
 * Outlines couples path notation with the same figure built from Skia calls, and
 * EveryCommandIsDrawnAsTheCheckReadIt draws both and compares the pictures. The picture, mesh and
 * sprites are fields, and xUnit makes a new instance for each test case, so nothing drawn carries
 * over.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Painting;
using Dustroad.Engine.Text;
using SkiaSharp;

namespace Dustroad.Tests.Desktop;

public sealed class SkiaPainterTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly Picture picture = new(new(200, 100));
    private readonly VertexStream triangle = new();
    private readonly TemplateSprite template = new();
    /// <summary>
    /// The figure fills the whole 24 by 24 square, so its painted edges show exactly where a sprite
    /// was fitted.
    /// </summary>
    private readonly VectorSprite square = new() { Figures = [new() { Path = PathData.Parse("M0 0H24V24H0Z") }] };

    private IPainter Painter => picture.Painter;

    public void Dispose() => picture.Dispose();

    [Fact]
    public void BoxesFollowTheirCornersGradientAndBorder()
    {
        Painter.Fill(new(0, 0, 100, 100), 40, Red, Blue);
        Painter.Border(new(100, 0, 100, 100), 0, 10, Red);

        // The point (2, 2) lies outside the rounded corner. The end rows miss the pure colours
        // because a pixel is sampled at its middle: row 0 is 0.005 of the way down, which gives
        // 255 * 0.995 = 254, or FE, of red and 1 of blue.
        Assert.Equal(["000000", "FE0001", "0100FE"], [picture.At(2, 2), picture.At(50, 0), picture.At(50, 99)]);
        // The border lies inside its box and covers x from 100 to 110, so 109 is painted and 111
        // is not.
        Assert.Equal(["FF0000", "000000"], [picture.At(109, 50), picture.At(111, 50)]);
    }

    [Fact]
    public void RestoreUndoesTransformAndOpacity()
    {
        Painter.Save();
        Painter.Transform(Matrix3x2.CreateTranslation(100, 0));
        // The later transform applies to the shape first: the turn takes (x, y) to (-y, x), then
        // the shift adds 100, so the square lands on x 50 to 100. In the opposite order it would
        // fall below the picture.
        Painter.Transform(Matrix3x2.CreateRotation(MathF.PI / 2));
        Painter.Fade(0.5f);
        Painter.Fill(new(0, 0, 50, 50), 0, Red);
        Painter.Restore();
        Painter.Fill(new(150, 0, 50, 50), 0, Red);

        // Half opacity over black gives 80, while the fill after Restore is at full strength and
        // in its untransformed place.
        Assert.Equal(["800000", "000000", "FF0000"], [picture.At(75, 25), picture.At(25, 25), picture.At(175, 25)]);
    }

    [Fact]
    public void SpritesAreFittedAndTinted()
    {
        Painter.Sprite(square, new(0, 0, 200, 50), Red);
        Painter.Sprite(template, new(0, 50, 200, 50), Blue);

        // A square fitted into 200 by 50 becomes 50 wide and is centred, from x 75 to 125, so 80
        // is inside and 70 outside.
        Assert.Equal(["FF0000", "000000"], [picture.At(80, 25), picture.At(70, 25)]);
        Assert.Equal(["0000FF", "000000"], [picture.At(80, 75), picture.At(70, 75)]);
    }

    [Fact]
    public void AChangedMeshIsDrawnAnew()
    {
        // Both rounds refill the same stream with the same number of vertices, so a painter that
        // recognised a mesh by its object or its size would draw the red one twice.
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
        // The text starts at x 20, so the last red pixel less 20 is the drawn width, which may
        // fall up to 10 pixels short of the measured one. If no red were found, the index of -1
        // would fail the range too.
        Assert.InRange(row.LastIndexOf("FF0000") - 20 - Picture.Font.Width("III", font), -10, 0);
        Assert.True(row.LastIndexOf("0000FF") > row.LastIndexOf("FF0000"));
    }

    [Fact]
    public void PaintingTheSameAgainAllocatesNothing()
    {
        triangle.Add(new Vertex[3]);
        // Two rounds go first, so that whatever is set up once on first use is not counted in the
        // third.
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

    // Each path beside its outline in Skia's own calls, with every point made absolute and each smooth curve's first
    // control point mirrored by hand.
    public static TheoryData<string, Action<SKPathBuilder>> Outlines => new()
    {
        { "M2 2 L22 2 22 8 H12 V22 H2 Z", Notch },
        { "m2 2 l20 0 0 6 h-10 v14 h-10 z", Notch },
        { "M2 12 Q2 2 12 2 T22 12 T12 22 T2 12 Z", SmoothQuads },
        { "m2 12 q0 -10 10 -10 t10 10 t-10 10 t-10 -10 z", SmoothQuads },
        { "M2 12 C2 -1 22 -1 22 12 S2 25 2 12 Z", SmoothCubics },
        { "m2 12 c0 -13 20 -13 20 0 s-20 13 -20 0 z", SmoothCubics },
        {
            "M2 22 Q12 2 22 22 S12 12 2 22 Z", path =>
            {
                path.MoveTo(2, 22);
                path.QuadTo(12, 2, 22, 22);
                // S follows a Q here, not a cubic, so there is nothing to mirror and its first
                // control point is the current point (22, 22).
                path.CubicTo(22, 22, 12, 12, 2, 22);
                path.Close();
            }
        },
        {
            "M2 2 C12 2 22 12 22 22 T2 22 Z", path =>
            {
                path.MoveTo(2, 2);
                path.CubicTo(12, 2, 22, 12, 22, 22);
                // Likewise T after a C has no quadratic control point to mirror and uses the
                // current point, which makes this a straight line.
                path.QuadTo(22, 22, 2, 22);
                path.Close();
            }
        },
        { "M2 12 A10 10 0 1 0 22 12 A10 10 0 1 0 2 12 Z", Disc },
        { "m2 12 a10 10 0 1020 0 10 10 0 1 0-20 0z", Disc },
        { "M4 12 A10 5 45 0 1 20 12 Z", TurnedArc },
        { "m4 12 a10 5 45 0 1 16 0 z", TurnedArc },
        {
            "M2 2 12 2 12 12z m10 10 h10 v10 z", path =>
            {
                path.MoveTo(2, 2);
                // Further pairs after an M are lines, although no L is written.
                path.LineTo(12, 2);
                path.LineTo(12, 12);
                path.Close();
                // Z returns the current point to the start of the figure, so the relative m10 10
                // counts from (2, 2) and gives (12, 12), not (22, 22).
                path.MoveTo(12, 12);
                path.LineTo(22, 12);
                path.LineTo(22, 22);
                path.Close();
            }
        },

        // Skia's own reading of the notation draws nothing of this, which the check passes.
        {
            "M2 2 L22 2 22 22, Z", path =>
            {
                path.MoveTo(2, 2);
                path.LineTo(22, 2);
                path.LineTo(22, 22);
                path.Close();
            }
        },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void EveryCommandIsDrawnAsTheCheckReadIt(string text, Action<SKPathBuilder> outline)
    {
        var sprite = new VectorSprite { Figures = [new() { Path = PathData.Parse(text) }] };
        Painter.Sprite(sprite, new(0, 0, 100, 100), Red);

        using var expected = new Picture(new(200, 100));
        using var builder = new SKPathBuilder();
        outline(builder);
        using var path = builder.Detach();
        path.FillType = SKPathFillType.EvenOdd;
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Red };
        var canvas = expected.Painter.Canvas;

        // The sprite's 24 units fitted to 100 pixels, about the middle.
        canvas.Translate(50, 50);
        canvas.Scale(100f / 24);
        canvas.Translate(-12, -12);
        canvas.DrawPath(path, paint);

        // Edge pixels count as well, so the reference must be drawn with the same antialiasing and
        // colour as the sprite.
        Assert.Equal(0, picture.PixelsUnlike(expected));
    }

    /// <summary>
    /// Refused in turn: empty text, a line before any move, half a point, an unknown letter, a
    /// stray semicolon, an arc flag of 2, a number too large for a float, an exponent without
    /// digits, and numbers after Z, which takes none.
    /// </summary>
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

    private static void Notch(SKPathBuilder path)
    {
        path.MoveTo(2, 2);
        path.LineTo(22, 2);
        path.LineTo(22, 8);
        path.LineTo(12, 8);
        path.LineTo(12, 22);
        path.LineTo(2, 22);
        path.Close();
    }

    /// <summary>
    /// Each T mirrors the previous control point about the current point: (2, 2) about (12, 2)
    /// gives (22, 2), which about (22, 12) gives (22, 22), and so on.
    /// </summary>
    private static void SmoothQuads(SKPathBuilder path)
    {
        path.MoveTo(2, 12);
        path.QuadTo(2, 2, 12, 2);
        path.QuadTo(22, 2, 22, 12);
        path.QuadTo(22, 22, 12, 22);
        path.QuadTo(2, 22, 2, 12);
        path.Close();
    }

    private static void SmoothCubics(SKPathBuilder path)
    {
        path.MoveTo(2, 12);
        path.CubicTo(2, -1, 22, -1, 22, 12);
        path.CubicTo(22, 25, 2, 25, 2, 12);
        path.Close();
    }

    /// <summary>
    /// Two half circles, as the ends lie one diameter apart. In the relative spelling, arc flags
    /// are single digits that need no separator, so "1020 0" reads as flags 1 and 0 followed by the
    /// end 20 0, and the second arc repeats the command without its letter.
    /// </summary>
    private static void Disc(SKPathBuilder path)
    {
        path.MoveTo(2, 12);
        path.ArcTo(10, 10, 0, SKPathArcSize.Large, SKPathDirection.CounterClockwise, 22, 12);
        path.ArcTo(10, 10, 0, SKPathArcSize.Large, SKPathDirection.CounterClockwise, 2, 12);
        path.Close();
    }

    /// <summary>
    /// The ends are 16 apart, but an ellipse of radii 10 and 5 turned by 45 degrees spans only
    /// about 12.6 in that direction, so both readings must scale the radii up until it reaches.
    /// </summary>
    private static void TurnedArc(SKPathBuilder path)
    {
        path.MoveTo(4, 12);
        path.ArcTo(10, 5, 45, SKPathArcSize.Small, SKPathDirection.Clockwise, 20, 12);
        path.Close();
    }
}
