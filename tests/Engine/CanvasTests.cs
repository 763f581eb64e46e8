/*
 * Checks canvas layout and controls by showing small canvases written as content and reading back
 * pixel rectangles, values, events and painted colours. Input goes through the game's pointer and
 * key helpers, as a player's would. The canvas centre is at pixel (640, 360), and the pointer
 * positions in the tests are worked out from it.
 */
using Dustroad.Engine.Canvas;
using Dustroad.Engine.Input;

namespace Dustroad.Tests.Engine;

public sealed class CanvasTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Padding and spacing take 30 of the width. Of 400 that leaves 370: First gets its preferred
    /// 100 and the flexible Second the other 270. Of 180 it leaves 150, shared as 75 each. Of 50 it
    /// leaves 20, so both keep their minimum of 50 and run past the edge.
    /// </summary>
    [Theory]
    [InlineData(400, 10, 100, 120, 270)]
    [InlineData(180, 10, 75, 95, 75)]
    [InlineData(50, 10, 50, 70, 50)]
    public void ARowSharesItsRoom(float room, float firstX, float firstWidth, float secondX, float secondWidth)
    {
        game.ShowCanvas($$"""
            Row:
              components:
                - !Pane {lowAnchor: [0, 1], highAnchor: [0, 1], pivot: [0, 1], size: [{{room}}, 60]}
                - !StackLayout {direction: Horizontal, spacing: 10, padding: [10, 5]}
              children:
                First: {components: [!Pane {}, !SizeHint {minimum: 50, preferred: 100}]}
                Off: {active: false, components: [!Pane {}, !SizeHint {minimum: 50}]}
                Free: {components: [!Pane {size: 8}, !SizeHint {minimum: 50}, !IgnoreLayout {}]}
                Second: {components: [!Pane {}, !SizeHint {minimum: 50, preferred: 100, flexible: 1}]}
            """);

        Assert.Equal(new(firstX, 5, firstWidth, 50), game.PixelsOf("First"));
        Assert.Equal(new(secondX, 5, secondWidth, 50), game.PixelsOf("Second"));
        // Neither Free, which ignores the layout, nor the inactive Off takes a share of the row,
        // and Free keeps its own size.
        Assert.Equal(new(8), game.PixelsOf("Free").Size);
    }

    [Fact]
    public void AFittedColumnFollowsItsTextAndItsChildren()
    {
        game.ShowCanvas("""
            Column:
              components: [!Pane {size: 100}, !FitContent {width: false}, !StackLayout {}]
              children:
                Text: {components: [!Pane {}, !TextWidget {text: short, size: 10}]}
                Tail: {components: [!Pane {}, !SizeHint {preferred: 30}]}
            """);
        // One line of text at size 10 is 12 high, and the tail adds 30.
        Assert.Equal(42, game.PixelsOf("Column").Height);

        game.Named<TextWidget>("Text").Text = "long enough to need two lines";
        game.Step();
        // The width stays at 100, so the longer text wraps to two lines and pushes the tail down
        // to 24.
        Assert.Equal(game.PixelsOf("Column").Y + 24, game.PixelsOf("Tail").Y);

        game.Named<Pane>("Tail").Owner.Destroy();
        game.Step();
        Assert.Equal(24, game.PixelsOf("Column").Height);
    }

    [Fact]
    public void AGroupKeepsExactlyOneToggleOn()
    {
        game.ShowCanvas("""
            Group: {components: [!ToggleGroup {}]}
            A: {components: [!Pane {size: 50}, !BoxWidget {}, !Toggle {group: ../Group, isOn: true}]}
            B: {components: [!Pane {size: 50, position: 99}, !BoxWidget {}, !Toggle {group: ../Group}]}
            """);
        var changes = new List<string>();
        // The listeners are added after the canvas is shown, so A's starting state is not
        // recorded.
        foreach (var name in new[] { "A", "B" })
            game.Named<Toggle>(name).ValueChanged.Add(isOn => changes.Add($"{name} {isOn}"));

        game.ClickOn("B");
        // A second click would turn off the only toggle that is on, so it must change nothing.
        game.ClickOn("B");
        Assert.Equal(["A False", "B True"], changes);
    }

    [Fact]
    public void ASliderFollowsTheDragAndTheArrows()
    {
        game.ShowCanvas("""
            Slider:
              components: [!Pane {size: [200, 40]}, !BoxWidget {}, !Slider {handle: Handle}]
              children:
                Handle: {components: [!Pane {size: 20}]}
            """);
        var slider = game.Named<Slider>("Slider");
        game.Point(InputKind.PointerDown, new(590, 360));
        // The slider spans 540 to 740, so 590 is a quarter of the way, and the handle centres
        // there.
        Assert.Equal((0.25f, 590), (slider.Value, game.PixelsOf("Handle").Center.X));
        // The drag goes on outside the slider while the pointer is down, and the value stops at 1.
        // After the release, moving back over it changes nothing.
        game.Point(InputKind.PointerMove, new(1200, 0));
        game.Point(InputKind.PointerUp, new(1200, 0));
        game.Point(InputKind.PointerMove, new(590, 360));
        Assert.Equal(1, slider.Value);

        game.Press(Key.Tab);
        game.Press(Key.Left);
        // One press of the arrow takes a tenth off.
        Assert.Equal(0.9f, slider.Value, 4);
    }

    [Fact]
    public void AControlShowsItsStateAndAStillCanvasAllocatesNothing()
    {
        game.ShowCanvas("""
            Button:
              components:
                - !Pane {size: 100, position: [0, 100]}
                - !BoxWidget {color: "#FF0000"}
                - !Button
                  style: {looks: {Hovered: {wash: "#00FF00"}, Disabled: {opacity: 0.2}}, focusRing: [4, "#0000FF"]}
            """);
        game.Point(InputKind.PointerMove, new(640, 260));
        game.Press(Key.Tab);
        game.Run(1);
        using (var picture = Picture.Of(game))
            Assert.Equal(["00FF00", "0000FF"], [picture.At(640, 260), picture.At(696, 260)]);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The counter is read right before and after one step of the loop, with nothing else
        // between them.
        game.Runtime.Loop.Step(0.01f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        game.Named<Button>("Button").IsInteractable = false;
        game.Run(1);
        using (var picture = Picture.Of(game))
            Assert.Equal(["330000", "000000"], [picture.At(640, 260), picture.At(696, 260)]);
    }
}
