/*
 * Shows small pieces of markup with a style sheet in a TestGame and reads back what the styles
 * came to: widths after layout, painted pixels, style values during a transition, or the work and
 * memory spent. Tests that build no markup of their own use Tree and look up the element named
 * "it". xUnit makes a new instance for each test case, so each has its own game, which Dispose
 * ends. Costs are bounded by counted tries and allocated bytes instead of time, so the speed of
 * the machine does not matter.
 */
using Dustroad.Engine.Documents;

namespace Dustroad.Tests.Engine.Documents;

public sealed class StyleTests : IDisposable
{
    /// <summary>
    /// The cases rely on what does not fit here: "it" has no class c, and its parent is inner, so
    /// ".outer &gt; .a" misses it while ".outer .a" does not.
    /// </summary>
    private const string Tree =
        "<Element class='outer'><Element class='inner'><Button name='it' class='a b'/></Element></Element>";

    private readonly TestGame game = new();

    /// <summary>
    /// Between equals the later rule wins, so .a then .b gives 2, while #it beats a later .a.b and
    /// gives 1. A variable is looked up once the cascade has settled, so --w set by the later #it
    /// rule gives 3. Where --w reaches the element from nowhere, that declaration falls away and
    /// the earlier 1px stays.
    /// </summary>
    [Theory]
    [InlineData(".a { width: 1px } .b { width: 2px }", 2)]
    [InlineData("#it { width: 1px } .a.b { width: 2px }", 1)]
    [InlineData(".a { width: 1px } Button { width: 2px }", 1)]
    [InlineData("Label { width: 1px } ProgressBar, .a.c, .a:hover { width: 2px }", 1)]
    [InlineData(".a, #it { width: 1px } .a.b { width: 2px }", 1)]
    [InlineData("Button, .a { width: 1px } .b { width: 2px }", 2)]
    [InlineData(".outer .a { width: 1px } .outer > .a { width: 2px }", 1)]
    [InlineData(":root > Element .a { width: 1px }", 1)]
    [InlineData(":root { --w: 1px } .inner { --w: 2px } .a { width: var(--w) }", 2)]
    [InlineData(".a { width: var(--w) } #it { --w: 3px }", 3)]
    [InlineData(".c { --w: 2px } .a { width: 1px; /* not set here: */ width: var(--w) }", 1)]
    public void TheStrongestRuleHolds(string sheet, float width) =>
        Assert.Equal(width, game.Show(Tree, sheet).Named("it").Bounds.Width);

    // A sheet of as many selectors as a sheet may hold, each matching every element.
    [Theory]
    [InlineData("Element", ",", " { width: 1px }")]
    [InlineData("Element { width: 1px }", " ", "")]
    public void SelectorsThatAllMatchCostLittle(string piece, string separator, string end)
    {
        // The first case makes one rule with 2000 selectors, the second 2000 rules with one
        // selector each.
        var sheet = string.Join(separator, Enumerable.Repeat(piece, 2000)) + end;
        var before = GC.GetAllocatedBytesForCurrentThread();

        var document = game.Show(Tree, sheet);

        // Shows that the sheet took effect, since a sheet that was turned away would be cheap too.
        Assert.Equal(1, document.Named("it").Bounds.Width);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 20_000_000);
    }

    // Steps that fit many ancestors could pair up in more ways than there are atoms in the world.
    [Theory]
    [InlineData(".never", " Element", 16, false)]
    [InlineData(".never", " Element > Element", 8, false)]
    [InlineData(":root", " Element", 16, true)]
    [InlineData(":root", " Element > Element Element", 6, true)]
    public void ASelectorCostsAtMostItsLengthTimesTheDepth(string first, string step, int steps, bool matches)
    {
        const int depth = 36;
        var markup = Repeat("<Element>", depth) + "<Element name='it'/>" + Repeat("</Element>", depth);
        var document = game.Show(markup, first + Repeat(step, steps) + " { width: 1px }");
        var selector = Assert.Single(document.Root.Sheet!.Selectors).Selector;
        // A matcher of its own, so that Tries leaves out the matching done while the document was
        // shown.
        var matcher = new SelectorMatcher();

        Assert.Equal(matches, matcher.Matches(selector, document.Named("it")));
        // From "it" up to the root there are 1 + 36 + 1 = 38 elements. Each part of a step has one
        // capital E, so counting that letter counts the parts: 16 steps of one part, and the
        // first, allow 17 * 38 = 646 tries.
        Assert.InRange(matcher.Tries, 1, (1 + steps * step.Count(letter => letter == 'E')) * (depth + 2));

        static string Repeat(string piece, int count) => string.Concat(Enumerable.Repeat(piece, count));
    }

    [Theory]
    [InlineData(".never Element Element Element Element Element", false)]
    [InlineData(":root Element Element Element Element Element", true)]
    [InlineData("Element Element .never Element Element Element", false)]
    public void ASelectorOfDescendantsAloneCostsAtMostItsLengthPlusTheDepth(string sheet, bool matches)
    {
        const int depth = 36;
        var markup = string.Concat(Enumerable.Repeat("<Element>", depth)) + "<Element name='it'/>" +
            string.Concat(Enumerable.Repeat("</Element>", depth));
        var document = game.Show(markup, sheet + " { width: 1px }");
        var selector = Assert.Single(document.Root.Sheet!.Selectors).Selector;
        var matcher = new SelectorMatcher();

        Assert.Equal(matches, matcher.Matches(selector, document.Named("it")));
        // With descendant steps alone, the nearest ancestor that fits is as good as one farther
        // up, so no choice has to be taken back and the lengths add up instead of multiplying: 6
        // parts + 36 + 2 allow 44 tries.
        Assert.InRange(matcher.Tries, 1, sheet.Split(' ').Length + depth + 2);
    }

    [Fact]
    public void AClassRestylesEverythingBelowIt()
    {
        var document = game.Show(Tree, ".on .a { background: #FF0000; height: 50px } .on > .outer { opacity: 0.5 }");
        // The class arrives after the first styling and on the root, so the change has to reach a
        // child and a deeper descendant.
        document.Root.AddClass("on");
        game.Step();

        using var picture = Picture.Of(game);
        // Full red at half opacity over black is 80 in hexadecimal. The height of 50px puts row 49
        // inside the element and row 51 below it.
        Assert.Equal(("800000", "000000"), (picture.At(10, 49), picture.At(10, 51)));
    }

    [Fact]
    public void TransitionsRunInUnscaledTimeAndTellOfTheirEnd()
    {
        var element = game.Show(Tree, """
            #it:new { opacity: 0; scale: 0 }
            #it { transition: opacity 1s linear 0.5s, scale 200ms }
            """).Named("it");
        var ended = new List<string>();
        element.TransitionEnded += (_, property) => ended.Add(property);
        // Scaled time now stands still, so whatever moves below is driven by unscaled time.
        game.Runtime.Clock.Scale = 0;

        game.Run(0.4);
        Assert.Equal(0, element.Style[StyleProperty.Opacity].Number);
        Assert.Equal(["scale"], ended);
        // 0.4 + 0.35 = 0.75 s, less the delay of 0.5 s, is a quarter of the linear second.
        game.Run(0.35);
        Assert.Equal(0.25, element.Style[StyleProperty.Opacity].Number, 0.01);
        game.Run(1);
        Assert.Equal(["scale", "opacity"], ended);
    }

    [Fact]
    public void AnInterruptedTransitionTurnsBackFromWhereItIs()
    {
        var element = game.Show(Tree, "#it { transition: opacity 1s linear } .gone { opacity: 0 }").Named("it");
        var ends = 0;
        element.TransitionEnded += (_, _) => ends++;

        element.AddClass("gone");
        game.Run(0.5);
        element.RemoveClass("gone");
        game.Run(0.6);
        // The way back starts at 0.5 and takes the whole second for the half that is left: 0.5 +
        // 0.5 * 0.6 = 0.8.
        Assert.Equal(0.8, element.Style[StyleProperty.Opacity].Number, 0.01);
        game.Run(1);
        // The interrupted fade reports no end; the one event comes from the way back.
        Assert.Equal(1, ends);
    }

    [Fact]
    public void KnownStatesCostNoMemory()
    {
        var document = game.Show(Tree + "<ProgressBar title='half'/>", ".on .a { height: 5px }");
        var bar = document.Root.Find<ProgressBar>()!;
        using var picture = Picture.Of(game);

        // The first round meets the class both on and off and may allocate, so its result is
        // dropped; the second must get by on what the first left behind.
        Allocated();
        Assert.Equal(0, Allocated());

        long Allocated()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 20; i++)
            {
                bar.Value = i;
                document.Root.ToggleClass("on", i % 2 == 0);
                game.Runtime.Loop.Step(0.01f);
                game.Runtime.Screens.Paint(picture.Painter);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    public void Dispose() => game.Dispose();
}
