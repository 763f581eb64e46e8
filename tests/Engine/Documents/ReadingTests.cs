using Dustroad.Engine.Assets;
using Dustroad.Engine.Documents;

namespace Dustroad.Tests.Engine.Documents;

public sealed class ReadingTests
{
    [Theory]
    [InlineData("/* a\nb */ .a { widht: 1px }", "2:11: unknown property 'widht'")]
    [InlineData(".a {\n  width: 1px 2px;\n}", "2:10: not a value for 'width'")]
    [InlineData(".a { width: -1px }", "1:13: not a value for 'width'")]
    [InlineData(".a { width: 3em }", "1:13: '3em' is not a value")]
    [InlineData(".a { display: grid }", "1:15: not a value for 'display'")]
    [InlineData(".a { transition: width 1s }", "1:18: not a value for 'transition'")]
    [InlineData(".a { transition: scale 1s wobbly }", "1:18: not a value for 'transition'")]
    [InlineData(".a { color: var(--x) }", "1:13: unknown variable '--x'")]
    [InlineData(".a { color: var(--x); --x: #FFFFFF } .b { --x: 1px }", "1:13: not a value for 'color'")]
    [InlineData(".a { background-image: url(Assets/No.asset) }", "1:24: there is no content at 'Assets/No.asset'")]
    [InlineData(".a, Buton {}", "1:5: unknown selector 'Buton'")]
    [InlineData(".a:visited {}", "1:1: unknown selector ':visited'")]
    [InlineData("\n.a { width: 0", "2:1: the rule is not closed")]
    [InlineData("@import \"Assets/A.css\";", "1:1: 'Assets/A.css' includes itself")]
    public void ASheetsFaultIsReportedWithItsPlace(string text, string error) =>
        Assert.Equal($"Assets/A.css:{error}", Assert.Single(Faults("Assets/A.css", text)));

    [Theory]
    [InlineData("<Screen>\n  <Lable/>\n</Screen>", "2:4: unknown element 'Lable'")]
    [InlineData("<Screen><Label txt='a'/></Screen>", "1:16: Label has no attribute 'txt'")]
    [InlineData("<Screen><ProgressBar value='a'/></Screen>", "1:22: 'a' is not a Single")]
    [InlineData("<Screen><ProgressBar highValue='NaN'/></Screen>", "1:22: expected a finite number")]
    [InlineData("<Screen><ProgressBar value='-1e39'/></Screen>", "1:22: expected a finite number")]
    [InlineData("<Screen><Label>a</Label></Screen>", "1:16: text belongs in a 'text' attribute")]
    [InlineData("<Screen><Include screen='Assets/A.screen'/></Screen>", "1:18: 'Assets/A.screen' includes itself")]
    [InlineData("<Screen>\n<Label></Screen>", "2:10: ")]
    public void AScreensFaultIsReportedWithItsPlace(string text, string error) =>
        Assert.StartsWith($"Assets/A.screen:{error}", Assert.Single(Faults("Assets/A.screen", text)));

    [Theory]
    [InlineData(500_000, false)]
    [InlineData(500_001, true)]
    public void ASheetMayHoldOnlySoMuch(int length, bool isRefused)
    {
        var sheet = ".a { width: 1px }".PadRight(length);

        Assert.Equal(isRefused, Faults("Assets/A.css", sheet)
            .Contains("Assets/A.css:1:1: a style sheet may hold only 500000 characters"));
    }

    [Theory]
    [InlineData(2000, 1, null)]
    [InlineData(2001, 1, "Assets/A.css:1:14001: a style sheet may hold only 2000 selectors")]
    [InlineData(1000, 3, "Assets/A.css:1:12667: a style sheet may hold only 2000 selectors")]
    public void ASheetMayHoldOnlySoManySelectors(int rules, int selectors, string? error)
    {
        var rule = string.Join(",", Enumerable.Repeat("a", selectors)) + "{}";
        var sheet = string.Concat(Enumerable.Repeat(rule.Replace("a", "Label"), rules));

        Assert.Equal(error, Faults("Assets/A.css", sheet).SingleOrDefault(fault => fault.Contains("selectors")));
    }

    [Theory]
    [InlineData(500, null)]
    [InlineData(501, "Assets/A.css:3:3501: a style sheet may hold only 2000 selectors")]
    public void SelectorsImportedTwiceCountOnce(int own, string? error)
    {
        var content = new TestContent
        {
            ["Assets/D.css"] = string.Concat(Enumerable.Repeat("Label{}", 1500)),
            ["Assets/B.css"] = "@import \"Assets/D.css\";",
            ["Assets/C.css"] = "@import \"Assets/D.css\";",
            ["Assets/A.css"] = "@import \"Assets/B.css\";\n@import \"Assets/C.css\";\n" +
                string.Concat(Enumerable.Repeat("Label{}", own)),
        };

        var faults = new ContentLibrary(content, TestGame.Types).ReadAll().Select(fault => fault.ToString());

        Assert.Equal(error, faults.SingleOrDefault(fault => fault.Contains("selectors")));
    }

    [Fact]
    public void ALargeSheetIsReadInLinearTime()
    {
        // A fault on every declaration. Sixteen times as many take some 17 times as long, and over 100 times if each
        // place is found by counting the lines before it.
        static List<string> Read(int declarations) => Faults(
            "Assets/A.css", string.Concat(Enumerable.Repeat("b;", declarations).Prepend("Label {\n")) + "}").ToList();

        const int Declarations = 249_990;
        Assert.Equal("Assets/A.css:2:499979: expected 'property: value'", Read(Declarations)[^1]);
        Assert.InRange(Growth.Of(declarations => Read(declarations), Declarations / 16, Declarations), 0, 48);
    }

    [Fact]
    public void AnIncludedScreenTakesChildrenIntoItsContent()
    {
        using var game = new TestGame(new()
        {
            ["Assets/Frame.screen"] = "<Screen class='frame'><Label/><Element name='inside' content='true'/></Screen>",
        });

        var frame = game.Show("<Include name='it' class='mine' screen='Assets/Frame.screen'><Button/></Include>")
            .Named("it");

        Assert.Equal(["frame", "mine"], frame.Classes);
        Assert.Equal("inside", Assert.IsType<Button>(Assert.Single(frame.Children)).Parent!.Name);
    }

    [Fact]
    public void BoundTextFollowsTheLocale()
    {
        using var game = new TestGame(new()
        {
            [ProjectSettings.Address] = """
                !ProjectSettings
                stringTables:
                  - {table: main, locale: en, entries: {Hello: Hello}}
                  - {table: main, locale: de, entries: {Hello: Hallo}}
                """,
        });
        var label = game.Show("<Label entry='Hello'/>").Root.Find<Label>()!;
        Assert.Equal("Hello", label.Text);

        game.Runtime.Localization.Locale = "de";
        Assert.Equal("Hallo", label.Text);
    }

    private static IEnumerable<string> Faults(string address, string text) =>
        new ContentLibrary(new TestContent { [address] = text }, TestGame.Types).ReadAll()
            .Select(fault => fault.ToString());
}
