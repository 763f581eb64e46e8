/*
 * Checks what the content library reports when it reads style sheets and screens, and that hostile
 * or huge input is refused cheaply. Most tests put text into a TestContent, let
 * ContentLibrary.ReadAll read it, and compare the faults, written as file:line:column: message.
 * Some measure allocated bytes instead, to show that the cost stays bounded. The last two tests
 * show a screen in a TestGame to check includes and localized text.
 */
using System.Text;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Documents;

namespace Dustroad.Tests.Engine.Documents;

public sealed class ReadingTests
{
    /// <summary>
    /// The bounds tests on elements share this ending and put the expected place before it.
    /// </summary>
    private const string TooMany = "a screen may hold only 10000 elements, those included too";

    // Each entity holds ten of the one before: the last is written out as 10^8 letters.
    private const string Bomb = "<!DOCTYPE Screen [<!ENTITY a 'aaaaaaaaaa'>" +
        "<!ENTITY b '&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;'><!ENTITY c '&b;&b;&b;&b;&b;&b;&b;&b;&b;&b;'>" +
        "<!ENTITY d '&c;&c;&c;&c;&c;&c;&c;&c;&c;&c;'><!ENTITY e '&d;&d;&d;&d;&d;&d;&d;&d;&d;&d;'>" +
        "<!ENTITY f '&e;&e;&e;&e;&e;&e;&e;&e;&e;&e;'><!ENTITY g '&f;&f;&f;&f;&f;&f;&f;&f;&f;&f;'>" +
        "<!ENTITY h '&g;&g;&g;&g;&g;&g;&g;&g;&g;&g;'>]>\n";

    /// <summary>
    /// The place is that of the smallest wrong part: the name for an unknown property, the value
    /// for a bad value, the rule's start when the text ends inside it. A missing brace is reported
    /// right after the last declaration, not at the next rule, hence 2:14 despite the empty line. A
    /// variable must suit its use with each value it is given, so one fitting colour does not
    /// excuse 1px. Exactly one fault may come out, so a sheet that includes itself must not also
    /// report its variable as unknown.
    /// </summary>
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
    [InlineData(".a {\n  width: 1px;\n\n.b { width: 2px }", "2:14: expected '}' to close the rule")]
    [InlineData(".a {\n  width: 1px\n.b { width: 2px }", "2:13: expected '}' to close the rule")]
    [InlineData(".a { width: 1px;.b { width: 2px }", "1:17: expected '}' to close the rule")]
    [InlineData("@import \"Assets/A.css\";", "1:1: 'Assets/A.css' includes itself")]
    [InlineData("@import \"Assets/A.css\";\n.a { width: var(--w) }", "1:1: 'Assets/A.css' includes itself")]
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
    [InlineData(Bomb + "<Screen>\n  <Label text='&a;'/>\n  <Label text='&h;'/>\n</Screen>", "4:17: The input document")]
    [InlineData(Bomb + "<Screen>\n  <Element>&h;</Element>\n</Screen>", "3:13: The input document")]
    public void AScreensFaultIsReportedWithItsPlace(string text, string error) =>
        Assert.StartsWith($"Assets/A.screen:{error}", Assert.Single(Faults("Assets/A.screen", text)));

    // The sheet T gives the variable that A uses.
    [Theory]
    [InlineData("@font-face { font-family: \"X\"; src: url(x.ttf) }\n", "", "1:1: unsupported at-rule '@font-face'")]
    [InlineData("@media (max-width: 600px) { .a { width: 1px } .b { h: 2px } }\n", "", "1:1: unsupported at-rule")]
    [InlineData("@keyframes spin { from { rotate: 0deg } to { rotate: 1turn } }\n", "", "1:1: unsupported at-rule")]
    [InlineData("@supports (display: grid) {\n  .a { display: grid }\n}\n", "", "1:1: unsupported at-rule")]
    [InlineData("@charset \"utf-8\";\n", "", "1:1: unsupported at-rule '@charset'")]
    [InlineData("@x;@y{}\n", "", "1:1: unsupported at-rule '@x'", "1:4: unsupported at-rule '@y'")]
    [InlineData("", "@media print { .a { width: 2px } }\n", "3:1: unsupported at-rule '@media'")]
    [InlineData("", "@media print { .a { width: 2px }\n", "3:1: unsupported at-rule '@media'")]
    [InlineData("", "@import \"Assets/T.css\";\n", "3:1: an import must come before the rules")]
    public void AnAtRuleIsOneFaultAndTheSheetIsReadOnAfterIt(string before, string within, params string[] errors)
    {
        var content = new TestContent
        {
            ["Assets/T.css"] = ":root { --w: 1px }",
            ["Assets/A.css"] =
                $"{before}@import \"Assets/T.css\";\n.a {{ width: var(--w) }}\n{within}.b {{ height: var(--w) }}",
        };

        var faults = new ContentLibrary(content, TestGame.Types).ReadAll().Select(fault => fault.ToString());

        // The count is checked first because Zip stops at the shorter sequence and would hide a
        // missing or extra fault.
        Assert.Equal(errors.Length, faults.Count());
        Assert.All(faults.Zip(errors), pair => Assert.StartsWith("Assets/A.css:" + pair.Second, pair.First));
    }

    [Theory]
    [InlineData(500_000, false)]
    [InlineData(500_001, true)]
    public void ASheetMayHoldOnlySoMuch(int length, bool isRefused)
    {
        // The padding is blanks, so the bound counts characters of text and not just rules:
        // 500,000 pass and one more is refused.
        var sheet = ".a { width: 1px }".PadRight(length);

        Assert.Equal(isRefused, Faults("Assets/A.css", sheet)
            .Contains("Assets/A.css:1:1: a style sheet may hold only 500000 characters"));
    }

    /// <summary>
    /// Selectors are counted, not rules. "Label{}" has 7 characters, so the 2001st starts at 2000 *
    /// 7 + 1 = 14001. With three to a rule of 19 characters, 666 rules hold 1998; the third
    /// selector of the next is one too many, at 666 * 19 + 12 + 1 = 12667.
    /// </summary>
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

    // Those that import a sheet cut short at the bound are not told again that they pass it.
    [Fact]
    public void ASheetOverItsBoundIsToldOnceHoweverManyImportIt()
    {
        // A and B each add a selector to the 2000 kept from T, and B also meets T twice, yet only
        // T is reported.
        var content = new TestContent
        {
            ["Assets/T.css"] = string.Concat(Enumerable.Repeat("Label{}", 2001)),
            ["Assets/A.css"] = "@import \"Assets/T.css\";\n.a {}",
            ["Assets/B.css"] = "@import \"Assets/A.css\";\n@import \"Assets/T.css\";\n.b {}",
        };

        var faults = new ContentLibrary(content, TestGame.Types).ReadAll().Select(fault => fault.ToString());

        Assert.Equal("Assets/T.css:1:14001: a style sheet may hold only 2000 selectors", Assert.Single(faults));
    }

    /// <summary>
    /// The root counts too, so 9,999 elements fit and the 10,000th is refused, its name at 8 +
    /// 9,999 * 10 + 2 = 100,000. Each entity brings two, so 4,999 references make 9,999 with the
    /// root and 5,000 make 10,001. That last fault points into the entity's declaration, at the
    /// second element there, not at the reference.
    /// </summary>
    [Theory]
    [InlineData("", 9_999, null)]
    [InlineData("", 10_000, "A.screen:1:100000: ")]
    [InlineData("<!DOCTYPE Screen [<!ENTITY e '<Element/><Element/>'>]>", 4_999, null)]
    [InlineData("<!DOCTYPE Screen [<!ENTITY e '<Element/><Element/>'>]>", 5_000, "A.screen:1:42: ")]
    public void AScreenMayHoldOnlySoManyElements(string head, int count, string? error)
    {
        var element = head == "" ? "<Element/>" : "&e;";
        var text = $"{head}<Screen>{string.Concat(Enumerable.Repeat(element, count))}</Screen>";

        var fault = Faults("Assets/A.screen", text).SingleOrDefault(fault => fault.Contains("elements"));

        Assert.Equal(error is null ? null : $"Assets/{error}{TooMany}", fault);
    }

    // Written out, its entities make 900,000 elements. Counted as they are read, they are refused before a tree of
    // them is built, for less than a screen within the bound costs to read.
    [Fact]
    public void AnEntityBombIsRefusedBeforeItsTreeIsBuilt()
    {
        var (entities, unit) = (new StringBuilder("<!DOCTYPE Screen ["), "<Element/>");
        // After each round the unit is a reference to the entity just declared, so the next one
        // holds ten times as much: 10 elements in a, 100,000 in e.
        foreach (var name in "abcde")
        {
            entities.Append($"<!ENTITY {name} '{string.Concat(Enumerable.Repeat(unit, 10))}'>");
            unit = $"&{name};";
        }
        var bomb = $"{entities}]><Screen>{string.Concat(Enumerable.Repeat(unit, 9))}</Screen>";
        var bounded = $"<Screen>{string.Concat(Enumerable.Repeat("<Element/>", 9_999))}</Screen>";

        // The limit is measured rather than fixed: it is what the largest allowed screen costs on
        // the same machine.
        Assert.InRange(Allocated(bomb, out var faults), 0, Allocated(bounded, out _));
        Assert.Contains(faults, fault => fault.EndsWith(TooMany, StringComparison.Ordinal));

        static long Allocated(string text, out List<string> faults)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // The faults are gathered into a list between the two readings, since a query left
            // unread would do its work outside the measurement. The counter covers just the
            // current thread.
            faults = [.. Faults("Assets/A.screen", text)];
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    // The elements that a file's includes hold are counted before a tree is built.
    [Theory]
    [InlineData(22, 2, "Assets/9.screen:1:46: ")]
    [InlineData(4, 20, "Assets/0.screen:1:45: ")]
    public void IncludesMayHoldOnlySoManyElements(int files, int includes, string error)
    {
        // Each file includes the next one several times, and the last holds plain elements. With
        // 22 files and two includes, file 10 comes to 8,191 elements and file 9 would come to
        // 16,383, so its second include is refused. With 4 files and twenty includes, file 1 comes
        // to 8,421, and the second include in file 0 passes the bound.
        var content = new TestContent();
        for (var i = 0; i < files; i++)
        {
            var include = $"<Include screen='Assets/{i + 1}.screen'/>";
            var inside = i < files - 1 ? include : "<Element/>";
            content[$"Assets/{i}.screen"] = $"<Screen>{string.Concat(Enumerable.Repeat(inside, includes))}</Screen>";
        }

        var faults = new ContentLibrary(content, TestGame.Types).ReadAll().Select(fault => fault.ToString());

        // The files that include the refused one must not report it again.
        Assert.Equal(error + TooMany, Assert.Single(faults));
    }

    // What a sheet's own check found holds for those that import it, unless they give its variables more values.
    [Fact]
    public void ASheetIsCheckedOnceHoweverManyImportIt()
    {
        // The variable has two values, so checking the sheet means trying 5000 declarations
        // against both. That makes a repeated check costly enough to stand out.
        var declarations = string.Concat(Enumerable.Repeat("width: var(--x); ", 5000));
        var sheet = $":root {{ --x: 1px; --x: 2px }} .a {{ {declarations} }}";

        // Twenty importers may cost at most twice what one does; checking the sheet anew for each
        // would cost far more.
        Assert.InRange(Allocated(20), 0, 2 * Allocated(1));

        long Allocated(int importers)
        {
            var content = new TestContent { ["Assets/T.css"] = sheet };
            for (var i = 0; i < importers; i++)
                content[$"Assets/{i}.css"] = "@import \"Assets/T.css\";\n.b { height: var(--x) }";
            // Taken after the content is built, so that only the reading is measured.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var faults = new ContentLibrary(content, TestGame.Types).ReadAll();
            // A fault in any of the sheets would mean that the cost of a failing read was
            // measured.
            Assert.All(faults, fault => Assert.Equal(ProjectSettings.Address, fault.Place.File));
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void AnImportedDeclarationMustSuitTheValuesThatTheImporterAdds()
    {
        // T is sound by itself, as 1px suits a width. A gives the same variable a colour, so T's
        // declaration no longer holds for each value. The fault is placed at that declaration in
        // T, although A brought the value.
        var content = new TestContent
        {
            ["Assets/T.css"] = ":root { --x: 1px }\n.a { width: var(--x) }",
            ["Assets/A.css"] = "@import \"Assets/T.css\";\n.b { --x: #FFFFFF }",
        };

        var faults = new ContentLibrary(content, TestGame.Types).ReadAll().Select(fault => fault.ToString());

        Assert.Equal("Assets/T.css:2:13: not a value for 'width'", faults.First());
    }

    [Fact]
    public void ALargeSheetIsReadInLinearTime()
    {
        // A fault on every declaration. Sixteen times as many allocate some 16 times as many bytes, and some 190 times
        // if each place is found in a copy of the text before it.
        static List<string> Read(int declarations) => Faults(
            "Assets/A.css", string.Concat(Enumerable.Repeat("b;", declarations).Prepend("Label {\n")) + "}").ToList();

        // At two characters each, these declarations and the lines around them come to 499,989
        // characters, just within the bound of 500,000, so the sheet is read to its end.
        const int Declarations = 249_990;
        long Bytes(int declarations) => Growth.Allocations(() => Read(declarations));
        // The sizes differ by a factor of 16. The limit of 48 leaves linear growth a threefold
        // margin and is still far below what quadratic growth would give.
        Assert.InRange(Growth.Of(Bytes, Declarations / 256, Declarations / 16), 0, 48);
        // The last declaration starts at 249,989 * 2 + 1 = 499,979, so columns are still exact at
        // the far end of a long line.
        Assert.Equal("Assets/A.css:2:499979: expected 'property: value'", Read(Declarations)[^1]);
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

        // The included screen's root stands in for the Include: it answers to the Include's name
        // and carries the classes of both.
        Assert.Equal(["frame", "mine"], frame.Classes);
        // The button goes into the element marked as content, and Children lists what is in there,
        // leaving out the frame's own label.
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

        // Both tables have the same name and key, so the locale alone decides the text. The label
        // must change without being shown again or the game being stepped.
        game.Runtime.Localization.Locale = "de";
        Assert.Equal("Hallo", label.Text);
    }

    /// <summary>
    /// Reads a library that holds just this one text. The result is a query, so a caller that
    /// measures or reads it repeatedly should put it in a list first.
    /// </summary>
    private static IEnumerable<string> Faults(string address, string text) =>
        new ContentLibrary(new TestContent { [address] = text }, TestGame.Types).ReadAll()
            .Select(fault => fault.ToString());
}
