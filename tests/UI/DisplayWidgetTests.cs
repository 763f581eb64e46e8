/*
 * Checks two display widgets: the gradient effect that colours the mesh of a box, and the readout
 * of the frame rate. The gradient tests show a half-transparent white box through ShowBox and read
 * its mesh, which is brought up to date when it is read. The readout test runs at a fixed, slow
 * frame rate, so that the exact text can be foretold.
 */
using Autofac;
using Dustroad.Engine.Assets.Reading;
using Dustroad.Engine.Canvas;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;
using Game.Foundation;
using Game.UI;

namespace Dustroad.Tests.UI;

public sealed class DisplayWidgetTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    // The red of the vertices at the top left, the top, the left, the centre and the bottom right.
    [Theory]
    [InlineData("Horizontal", 200, "0 128 0 128 255")]
    [InlineData("Horizontal", 0.5f, "0 64 0 64 128")]
    [InlineData("Vertical", 200, "0 0 128 128 255")]
    [InlineData("Diagonal", 200, "128 191 64 128 128")]
    [InlineData("Codiagonal", 200, "0 64 64 128 255")]
    [InlineData("Radial", 200, "255 255 255 0 255")]
    [InlineData("Angular", 200, "96 64 128 0 223")]
    public void AGradientColoursVerticesByPlaceAndKeepsTheirAlpha(string style, float width, string reds)
    {
        // At a width of 0.5 the right edge only reaches 128, half of full red: the gradient then
        // runs as if over one whole unit.
        var vertices = ShowBox(style, width).Mesh.Vertices.ToArray();
        // In half sizes from the centre, with y upwards: at a width of 200, (-1, 1) is the vertex
        // at (-100, 50).
        Vector2[] places = [new(-1, 1), new(0, 1), new(-1, 0), new(0, 0), new(1, -1)];

        Assert.Equal(reds, string.Join(' ', places.Select(place =>
            vertices.First(vertex => vertex.Position == place * new Vector2(width / 2, 50)).Color.R)));
        // The 80 in the box's own colour is 128; the gradient's opaque stops must not replace it.
        Assert.All(vertices, vertex => Assert.Equal(128, vertex.Color.A));
    }

    [Fact]
    public void TheMeshIsDrawnUprightAndRebuiltOnlyWhenSomethingChanges()
    {
        var (box, effect) = (ShowBox("Vertical", 200), game.Named<GradientEffect>("Box"));
        // Compared after a step and a painting, neither of which may rebuild an unchanged mesh.
        var version = box.Mesh.Version;
        game.Step();
        // Rows 310 and 409 are the first and last of the box's 100. Red at half alpha over black
        // leaves about half, 7F, at the bottom.
        using (var picture = Picture.Of(game))
            Assert.Equal(["010000", "7F0000"], [picture.At(640, 310), picture.At(640, 409)]);
        Assert.Equal(version, box.Mesh.Version);

        effect.Colors = new(new Gradient.Stop(0, new(0, 1, 0)));
        // No step lies between the change and this read, so reading the mesh is what applies the
        // new colours.
        Assert.Equal(new(0, 255, 0, 128), box.Mesh.Vertices[0].Color);
        effect.IsEnabled = false;
        // Without the effect the box's own white returns, with the same alpha.
        Assert.Equal(new(255, 255, 255, 128), box.Mesh.Vertices[0].Color);
        (effect.IsEnabled, box.Pane.Size) = (true, Vector2.Zero);
        Assert.True(box.Mesh.Vertices.IsEmpty);
    }

    [Fact]
    public void AnUndefinedStyleFails()
    {
        var box = ShowBox("Radial", 200);
        Setting.Find(typeof(GradientEffect), "style")!.Set(game.Named<GradientEffect>("Box"), (GradientEffect.Style)9);
        // The bad style is accepted when set and fails only once the mesh is read.
        Assert.Equal("Style = 9", Assert.Throws<NotImplementedException>(() => box.Mesh).Message);
    }

    [Fact]
    public void TheReadoutIsDimmedUntilItIsRepresentative()
    {
        // Six frames a second, which is the 06 and 6.0 in the text below.
        game.FrameTime = 1f / 6;
        game.Step();
        var auditor = game.Runtime.Scenes.Create("Auditor").Add(new PerformanceAuditor());
        using var scope = game.Runtime.Services.BeginLifetimeScope(builder => builder.RegisterInstance(auditor));
        scope.Inject(game.Spawn("""
            components:
              - !CanvasRoot {}
              - !TextWidget {}
              - !FPSIndicator {label: ., fpsColor: [[0, "#000000"], [1, "#FA0000"]]}
            """));
        var label = game.Runtime.Scenes.Find<TextWidget>()!;

        // Some 8 seconds of frames are still too few for the readout; the next 50 bring it to some
        // 17, which is enough.
        game.Step(50);
        Assert.StartsWith("<alpha=#44>", label.Text);
        game.Step(50);
        // The colour lies a tenth of the way from black to FA: 250 / 10 = 25, which is 19 in hex.
        Assert.Equal("<alpha=#FF>06<1% 06<3%\n</color><color=#190000FF>6.0±0.0", label.Text);
    }

    /// <summary>
    /// Two mesh cells a side put vertices at the corners, the middles of the edges and the centre,
    /// where the gradient test looks for them.
    /// </summary>
    private BoxWidget ShowBox(string style, float width)
    {
        game.ShowCanvas($$"""
            Box:
              components:
                - !Pane {size: [{{width}}, 100]}
                - !BoxWidget {color: "#FFFFFF80", meshCells: 2}
                - !GradientEffect {style: {{style}}, gradient: [[0, "#000000"], [1, "#FF0000"]]}
            """);
        return game.Named<BoxWidget>("Box");
    }
}
