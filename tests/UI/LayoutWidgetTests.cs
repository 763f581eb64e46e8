/*
 * Checks widgets that take their size or place from something else: another element's size hints,
 * the display's insets, or a point in the world. Each test shows inline content, advances frames
 * or seconds where the widget needs them, and compares the result in pixels or layout values.
 * Where a test omits a step before an assertion, the widget has to be right already at that
 * moment.
 */
using Autofac;
using Dustroad.Engine.Assets.Reading;
using Dustroad.Engine.Canvas;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;
using Game.UI;

namespace Dustroad.Tests.UI;

public sealed class LayoutWidgetTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The source offers a minimum of 30, a preferred size of 100 by 50 and a flexible size of 2.
    /// Adding 20 gives 120, which the maximum cuts to 110; a minimum of 200 lifts 100 to 200, while
    /// the height becomes 50 + 5 = 55. With no source, each value is -1, even though a minimum is
    /// set.
    /// </summary>
    [Theory]
    [InlineData("source: ../Source, preferredWidthAdd: 20, preferredWidthMax: 110", 30, 110, 50, 2)]
    [InlineData("source: ../Source, preferredWidthMin: 200, preferredHeightAdd: 5", 30, 200, 55, 2)]
    [InlineData("preferredWidthMin: 200", -1, -1, -1, -1)]
    public void InheritedSizesKeepTheirLimits(string settings, float minimum, float width, float height, float flexible)
    {
        var heir = ShowHeir(settings);

        Assert.Equal((minimum, flexible), (heir.Minimum(Axis.Horizontal), heir.Flexible(Axis.Vertical)));
        Assert.Equal((width, height), (heir.Preferred(Axis.Horizontal), heir.Preferred(Axis.Vertical)));
    }

    [Fact]
    public void APreferredSizeThatIsNotANumberBecomesItsMaximum()
    {
        var heir = ShowHeir("source: ../Source, preferredHeightMax: 70");

        // Content may not write it.
        Setting.Find(typeof(InheritLayoutElement), "preferredHeightAdd")!.Set(heir, float.NaN);

        // NaN compares false with every number, so a plain comparison could let it through to the
        // layout. The height must come out as its maximum, 70, while the width keeps the source's
        // 100.
        Assert.Equal((100, 70), (heir.Preferred(Axis.Horizontal), heir.Preferred(Axis.Vertical)));
    }

    private InheritLayoutElement ShowHeir(string settings)
    {
        game.ShowCanvas($$"""
            Source: {components: [!Pane {}, !SizeHint {minimum: 30, preferred: [100, 50], flexible: 2}]}
            Heir: {components: [!Pane {}, !InheritLayoutElement { {{settings}} }]}
            """);
        // A full second is well above the 0.3 to 0.4 seconds that a change in a source takes to
        // reach its heir in the rebuild test.
        game.Run(1);
        return game.Named<InheritLayoutElement>("Heir");
    }

    [Fact]
    public void AGrownSourceOnAnotherCanvasCausesOneRebuildEvenWhileTimeStandsStill()
    {
        game.ShowCanvas("""
            Source: {components: [!CanvasRoot {}, !TextWidget {text: a, size: 10}]}
            Heir:
              components: [!Pane {}, !FitContent {}, !InheritLayoutElement {source: ../Source}, !RebuildCounter {}]
            """);
        // With the game clock stopped, the heir can only notice the change by a time that ignores
        // the clock's scale.
        game.Runtime.Clock.Scale = 0;
        game.Step(3);
        var counter = game.Named<RebuildCounter>("Heir");
        // The first layout has already been counted, so the count restarts just before the change
        // under test.
        counter.Count = 0;

        game.Named<TextWidget>("Source").Text = "aaaaa";
        // Five characters at size 10 and 0.6 of that size each make 5 * 10 * 0.6 = 30 pixels.
        Assert.InRange(game.RunUntil(() => game.PixelsOf("Heir").Width == 30), 0.3, 0.4);
        game.Run(2);
        Assert.Equal(1, counter.Count);
    }

    /// <summary>
    /// Two units make one pixel here. A margin of 100 units is 50 pixels and beats the inset of 40;
    /// 10 units are only 5, and -10 units lose as well, so both leave 40.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(40, 10, 40)]
    [InlineData(40, 100, 50)]
    [InlineData(40, -10, 40)]
    public void TheSafeAreaKeepsTheLargerOfInsetAndMargin(float insetPixels, int marginUnits, float top)
    {
        (game.Runtime.Display.Size, game.Runtime.Display.Insets) = (new(640, 360), new(8, 0, 0, insetPixels));
        game.ShowCanvas($"Safe: {{components: [!Pane {{}}, !SafeAreaAnchors {{minOffset: {{top: {marginUnits}}}}}]}}");
        var safe = game.Named<SafeAreaAnchors>("Safe");
        Assert.Equal(new(8, top, 632, 360 - top), game.PixelsOf("Safe"));
        Assert.NotEqual(PaneProperties.None, safe.Pane.Driven);

        // Disabling gives back the authored margins: the left inset of 8 disappears and the top is
        // the margin alone, even when negative. For -10 units that is y = -5 and a height of 365.
        safe.IsEnabled = false;
        Assert.Equal(new(0, marginUnits / 2, 640, 360 - marginUnits / 2), game.PixelsOf("Safe"));
        Assert.Equal(PaneProperties.None, safe.Pane.Driven);
    }

    [Fact]
    public void AWindowSmallerThanItsDisplayKeepsTheMarginsUntilItsFit()
    {
        (game.Runtime.Display.Size, game.Runtime.Display.ModeSize) = (new(640, 360), new(1920, 1080));
        game.Runtime.Display.Insets = new(8, 0, 0, 0);
        game.Spawn("""
            components: [!CanvasRoot {}]
            children: {Safe: {components: [!Pane {}, !SafeAreaAnchors {minOffset: {right: 12, top: 12}}]}}
            """);
        // Before any step only the margins count: 12 units are 6 pixels, so the width is 640 - 6 =
        // 634 and the left inset is not yet applied.
        Assert.Equal(new(0, 6, 634, 354), game.PixelsOf("Safe"));

        game.Step(2);
        // The fit now includes the inset: the left edge moves to 8 and the right edge stays at
        // 634, which leaves 626.
        Assert.Equal(new(8, 6, 626, 354), game.PixelsOf("Safe"));
    }

    [Fact]
    public void AWorldPivotFollowsOnceItHasACameraAndTakesANewPivotAfterLosingOne()
    {
        game.Runtime.Display.Size = new(540, 960);
        game.ShowCanvas("""
            Camera: {components: [!Camera {}]}
            Target: {position: [0, 0, 50]}
            Idle: {components: [!Pane {}, !WorldPivot {}]}
            Tag:
              components: [!Pane {lowAnchor: 1, highAnchor: 1}, !WorldPivot {pivot: ../Target, localOffset: [0, 2, 0]}]
            """);
        var (tag, camera) = (game.Named<WorldPivot>("Tag"), game.Named<Camera>("Camera"));
        // A widget with no pivot to follow switches itself off.
        Assert.False(game.Named<WorldPivot>("Idle").IsEnabled);

        using var scope = game.Runtime.Services.BeginLifetimeScope(builder => builder.RegisterInstance(camera));
        // The tag has existed without a camera until now; following begins with this injection.
        scope.Inject(tag);
        tag.Pivot!.Position = new(3, 0, 50);
        game.Step();
        AssertOver(new(3, 2, 50));

        tag.Pivot.Owner.Destroy();
        // Two frames pass with the target gone, which the tag must survive and still accept a new
        // pivot.
        game.Step(2);
        tag.Pivot = game.Spawn("position: [-4, 1, 30]").Transform;
        // No step separates the assignment from this check, so the tag must already stand over
        // (-4, 1 + 2, 30).
        AssertOver(new(-4, 3, 30));

        void AssertOver(Vector3 point) =>
            Assert.InRange(Vector3.Distance(camera.WorldToScreen(point), tag.Pane.ScreenPosition), 0, 0.01);
    }

    public sealed class RebuildCounter : Behaviour, IArranger
    {
        public int Count { get; set; }

        /// <summary>
        /// A rebuild arranges both axes, so counting only the vertical pass makes one rebuild count
        /// as one.
        /// </summary>
        public void Arrange(Axis axis) => Count += axis == Axis.Vertical ? 1 : 0;
    }
}
