/*
 * Builds small canvases from inline content and drives a button, a slider and a toggle group with
 * pointer, key and activation changes. Handlers append a word to the shared events list, so an
 * assertion checks order and count together. xUnit creates a new instance for each case, which
 * gives it an empty list and its own game.
 */
using Dustroad.Engine.Canvas;
using Dustroad.Engine.Input;
using Game.UI;

namespace Dustroad.Tests.UI;

public sealed class InputWidgetTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly List<string> events = [];

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true, "press release click click")]
    [InlineData(false, "refused")]
    public void AButtonTellsOfAClickAndOfTheBackKey(bool isInteractable, string expected)
    {
        game.ShowCanvas("It: {components: [!Pane {size: 50}, !BoxWidget {}, !ButtonPlus {}, !BackButton {}]}");
        var button = game.Named<ButtonPlus>("It");
        button.IsInteractable = isInteractable;
        button.OnPress.Add(() => events.Add("press"));
        button.OnRelease.Add(() => events.Add("release"));
        button.Clicked.Add(() => events.Add("click"));
        button.OnClickNonInteractable.Add(() => events.Add("refused"));

        // The enabled button yields press, release, click from the pointer, and Escape adds a
        // click without press or release. The disabled one yields a single refusal for both inputs
        // together.
        game.ClickOn("It");
        game.Press(Key.Escape);
        Assert.Equal(expected, string.Join(' ', events));
    }

    [Fact]
    public void ASliderHiddenInMidDragIsReleasedOnce()
    {
        game.ShowCanvas("It: {components: [!Pane {size: 50}, !BoxWidget {}, !SliderPlus {}]}");
        var slider = game.Named<SliderPlus>("It");
        slider.OnPress.Add(() => events.Add("press"));
        slider.OnRelease.Add(() => events.Add("release"));

        game.Point(InputKind.PointerDown, new(640, 360));
        // Dragging away from the slider must not count as a release, which is why the list still
        // holds only the press.
        game.Point(InputKind.PointerMove, new(0, 0));
        Assert.Equal(["press"], events);
        slider.Owner.SetActive(false);
        Assert.Equal(["press", "release"], events);
        // The pointer goes up after hiding has already raised the release, so a second one here
        // would make the count three.
        game.Point(InputKind.PointerUp, new(0, 0));
        Assert.Equal(2, events.Count);
    }

    [Fact]
    public void AGroupReportsItsTogglesWhenTheirCountChanges()
    {
        game.ShowCanvas("""
            Group: {components: [!ToggleGroupPlus {}]}
            A: {active: false, components: [!Pane {}, !Toggle {group: ../Group}]}
            B: {active: false, components: [!Pane {}, !Toggle {group: ../Group}]}
            C: {active: false, components: [!Pane {}, !Toggle {group: ../Group}]}
            """);
        var group = game.Named<ToggleGroupPlus>("Group");
        group.OnToggleAdded.Add(toggle => events.Add("+" + toggle.Owner.Name));
        group.OnToggleRemoved.Add(toggle => events.Add("-" + toggle.Owner.Name));

        Assert.Equal("+A +B", ShowOnly("A", "B"));
        // A leaves and C joins, so the count stays at two and nothing is reported. The next call
        // drops to one toggle, and the differences are taken from the last report, A and B: hence
        // -A -B +C, although A was hidden a call earlier.
        Assert.Equal("", ShowOnly("B", "C"));
        Assert.Equal("-A -B +C", ShowOnly("C"));
        Assert.Single(group.Toggles);
    }

    private string ShowOnly(params string[] names)
    {
        // Cleared first so that the returned string covers this call alone, including what the
        // group raises during the step below.
        events.Clear();
        foreach (var name in new[] { "A", "B", "C" })
            game.Named<Toggle>(name).Owner.SetActive(names.Contains(name));
        game.Step();
        return string.Join(' ', events);
    }
}
