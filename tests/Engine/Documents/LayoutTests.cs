/*
 * Checks where the flex layout puts elements, how text wrapping feeds back into it, and how it
 * follows the display's size. Each test shows a small document with its own sheet and compares the
 * Bounds of named elements. Bounds is read straight after a change with no step between, so it has
 * to reflect that change at once.
 */
using Dustroad.Engine.Documents;

namespace Dustroad.Tests.Engine.Documents;

public sealed class LayoutTests : IDisposable
{
    private const string Pair = "<Element name='box'><Element name='a'/><Element name='b'/></Element>";

    private readonly TestGame game = new();

    /// <summary>
    /// Some cases worked out: with padding, gap and margin, b starts at 5 + 20 + 4 + 1 = 30.
    /// Growing 1 to 3 splits the free 120 into 30 and 90, giving 70 and 130. Heights of 150 and 50
    /// overflow by 100 and shrink in proportion to 75 and 25, unless b's minimum of 40 leaves a
    /// only 60. An absolute or hidden child takes no room, and a hidden one brings no gap.
    /// </summary>
    [Theory]
    [InlineData("#box { padding: 5px 10px; gap: 4px } #b { margin: 1px 2px 3px }", "10 5 40 20, 12 30 40 20")]
    [InlineData("#box { flex-direction: row; justify-content: space-between; align-items: flex-end }",
        "0 80 40 20, 160 80 40 20")]
    [InlineData("#box { justify-content: center; align-items: center } #box #b { align-self: stretch; width: auto }",
        "80 30 40 20, 0 50 200 20")]
    [InlineData("#box { flex-direction: row } #a { flex-grow: 1 } #b { flex-grow: 3 }", "0 0 70 20, 70 0 130 20")]
    [InlineData("#box { flex-direction: row } #a { flex-grow: 1; max-width: 25% } #b { flex-grow: 1 }",
        "0 0 50 20, 50 0 150 20")]
    [InlineData("#a { height: 150px } #b { height: 50px }", "0 0 40 75, 0 75 40 25")]
    [InlineData("#a { height: 150px } #b { height: 50px; min-height: 40px }", "0 0 40 60, 0 60 40 40")]
    [InlineData("#a { position: absolute; right: 10%; bottom: 5px }", "140 75 40 20, 0 0 40 20")]
    [InlineData("#a { position: absolute; inset: 10px; width: auto; height: auto }", "10 10 180 80, 0 0 40 20")]
    [InlineData("#box { gap: 9px; border-width: 10px } #a { display: none } #b { width: 50% }", "0 0 0 0, 10 10 90 20")]
    public void PlacesChildren(string sheet, string frames)
    {
        var document = game.Show(
            Pair, "#box { width: 200px; height: 100px } #a, #b { width: 40px; height: 20px }" + sheet);

        // The frames are compared as text, so the cases are chosen to give whole numbers.
        Assert.Equal(frames, string.Join(", ", document.Named("box").Children.Select(child => child.Bounds)
            .Select(frame => $"{frame.X} {frame.Y} {frame.Width} {frame.Height}")));
    }

    [Fact]
    public void ARowFollowsTheTextThatItSqueezes()
    {
        // The icon does not shrink, so the label gets 60 of the 100 pixels. A line is 12 high: two
        // words fit on one line, three need two, and without the icon all three fit on one again.
        var document = game.Show(
            "<Element name='row'><Element name='icon'/><Label text='one two'/></Element><Element name='next'/>",
            "#row { flex-direction: row; width: 100px; font-size: 10px } #icon { width: 40px; flex-shrink: 0 }");
        Assert.Equal(12, document.Named("next").Bounds.Y, 0.01);

        document.Root.Find<Label>()!.Text = "one two three";
        Assert.Equal(24, document.Named("next").Bounds.Y, 0.01);

        document.Named("icon").RemoveFromParent();
        Assert.Equal(12, document.Named("next").Bounds.Y, 0.01);
    }

    [Fact]
    public void FollowsTheDisplay()
    {
        var document = game.Show(Pair, "#box { height: 10px } .upright #box { height: 50% }");
        Assert.Equal(new(1280, 10), document.Named("box").Bounds.Size);

        // The 540 by 960 display is laid out as 720 by 1280, a scale of 4/3. Being taller than
        // wide it also matches the upright rule, so the box is half of 1280 high.
        game.Runtime.Display.Size = new(540, 960);
        Assert.Equal(new(720, 640), document.Named("box").Bounds.Size);
    }

    public void Dispose() => game.Dispose();
}
