/*
 * Checks what the content library says of faulty files: the place, the wording and, above all, the
 * number of errors. Most tests put a few texts into a TestContent and pass it to OnlyError, which
 * checks everything and fails unless exactly one error comes back. Tests of single assets call Get
 * and catch the exception instead. The last tests use real files in a temporary folder, for faults
 * that text in memory cannot show, such as size, links and raw bytes.
 */
using System.Text;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Dustroad.Tests.Engine;

public sealed class ContentErrorTests
{
    /// <summary>
    /// Lines and columns count from 1, and the expected text is only the beginning of the message.
    /// A wrong value is blamed where it stands, but a missing one at the tag that needs it. Limits
    /// also hold for products: 999 pieces of 999 boxes each are refused at the outer piece, and an
    /// event every 0.01 seconds is 100 a second, which speed 20 raises to 2000. The number 1e308 is
    /// refused too, as it is finite for a double but not for a float.
    /// </summary>
    [Theory]
    [InlineData("components: [!Gizmo {}]", "1:14: unknown Behaviour type 'Gizmo'")]
    [InlineData("components:\n- !Gadget {weight: 1}", "2:12: Gadget has no field 'weight'")]
    [InlineData("components: [!Gadget {size: big}]", "1:29: 'big' is not a Int32")]
    [InlineData("components: [!Gadget {other: Arm}]", "1:30: there is no object at 'Arm'")]
    [InlineData("components: [!Gadget {shared: Assets/No.asset}]", "1:31: there is no content at 'Assets/No.asset'")]
    [InlineData("components: [!Gadget {pinged: Gadget.Fly}]", "1:31: Gadget has no public 'Fly'")]
    [InlineData("components: [!Gadget {shades: ~}]", "1:31: expected a value")]
    [InlineData("components: [!Gadget {next: {}}]", "1:29: a Template cannot be written like this")]
    [InlineData("model: [~]", "1:9: expected a value")]
    [InlineData("model: [!Piece {model: ~}]", "1:9: Piece needs a value for 'model'")]
    [InlineData(
        "components: [!AudioManager {}]",
        "1:14: AudioManager needs values for 'audioSourceTemplate', 'mixer', 'allAudioSnapshot', 'onlyMusicSnapshot', " +
        "'onlySoundSnapshot' and 'muteSnapshot'")]
    [InlineData("model: [!Box {}, !Piece {count: 999, model: [!Box {count: 999}]}]", "1:18: a model may have only")]
    [InlineData("position: [1, 2]", "1:11: expected 3 numbers")]
    [InlineData("scale: 0,5", "1:8: '0,5' is not a Single")]
    [InlineData("scale: NaN", "1:8: expected a finite number")]
    [InlineData("model: [!Lathe {profile: [[1, 0]], roughness: NaN}]", "1:47: expected a finite number")]
    [InlineData("model: [!Lathe {profile: [[1, 0], [1, 1e308]]}]", "1:39: expected a finite number")]
    [InlineData("model: [!Lathe {profile: [[-1e400, 0]]}]", "1:28: expected a finite number")]
    [InlineData("components: [!ParticleSystem {gravity: Infinity}]", "1:40: expected a finite number")]
    [InlineData("components: [!ParticleSystem {speed: nan}]", "1:38: expected a finite number")]
    [InlineData("components: [!ParticleSystem {capacity: 1000000}]", "1:41: 'capacity' may be at most 100000")]
    [InlineData("components: [!ParticleSystem {bursts: [[0, [1, 1e9]]]}]", "1:44: 'count' may be at most 10000")]
    [InlineData("components: [!Camera {near: 2, far: -1}]", "1:14: 'far' must be beyond 'near'")]
    [InlineData("components: [!Animator {speed: 1e9}]", "1:32: 'speed' may be at most 1000")]
    [InlineData("components: [!Pane {}, !TextWidget {size: 1e6}]", "1:43: 'size' may be at most 10000")]
    [InlineData(
        "components: [!Animator {clips: [{loop: true, tracks: [{scale: [[1e-6, 1]]}]}]}]",
        "1:33: a clip that loops must last at least 0.001 seconds")]
    [InlineData(
        "components: [!Animator {clips: [{loop: true, events: " +
        "[[0.001, SceneObject.SetActive(true)], [0.001, SceneObject.SetActive(true)]]}]}]",
        "1:33: a clip that loops may raise only 1000 events a second")]
    [InlineData(
        "components: [!Animator {speed: 20, clips: [{}, {loop: true, events: [[0.01, SceneObject.SetActive(true)]]}]}]",
        "1:48: at the animator's speed, a clip that loops may raise only 1000 events a second")]
    [InlineData("template: Assets/Bad.prefab", "1:11: 'Assets/Bad.prefab' includes itself")]
    [InlineData("&top {children: {Again: *top}}", "1:25: no anchor 'top' ends before this alias")]
    [InlineData("tag: a\ntag: b", "2:1: 'tag' is given twice")]
    [InlineData("tag: a\n b: [", "2:3: ")]
    [InlineData("", "1:1: expected exactly one document")]
    [InlineData("tag: a\n---\ntag: b", "2:1: expected exactly one document")]
    [InlineData("children:\n  :\n    position: [1, 2, 3]\n  B: {}\n", "2:3: a name is missing before ':'")]
    [InlineData("children:\n  A: {}\n  : {}\n", "3:3: a name is missing before ':'")]
    [InlineData("children:\n  A:\n    tag: a\n: b\n", "4:1: a name is missing before ':'")]
    [InlineData("tag: a\n: b\n", "2:1: a name is missing before ':'")]
    [InlineData("components:\n  - : x\n", "2:5: a name is missing before ':'")]
    [InlineData("tag: [", "1:6: the '[' is not closed")]
    [InlineData("position: [1, 2, 3\ntag: a\n", "1:11: the '[' is not closed")]
    [InlineData("components: [!Gadget {size: 1}, !Gadget {size: 2\n", "1:41: the '{' is not closed")]
    [InlineData("tag: 'a\nscale: 1\n", "1:6: ")]
    [InlineData("children:\n  A: {}\n B: {}\n", "3:2: ")]
    public void AFaultIsReportedWithItsPlace(string template, string expected) =>
        Assert.StartsWith("Assets/Bad.prefab:" + expected, OnlyError(new() { ["Assets/Bad.prefab"] = template }));

    [Fact]
    public void AnOutlineIsRefusedAtItsPlaceOnceItsPointsPassTheBound()
    {
        // One point more than the 2000 that are allowed.
        var outline = string.Join(", ", Enumerable.Range(0, 2001).Select(i => $"[{MathF.Cos(i / 320f)}, {i % 7}]"));

        // Column 26 is the bracket that opens the list, so the list as a whole is blamed and not
        // its last point.
        Assert.StartsWith(
            "Assets/Bad.prefab:1:26: 'outline' may have only 2000 items",
            OnlyError(new() { ["Assets/Bad.prefab"] = $"model: [!Prism {{outline: [{outline}]}}]" }));
    }

    /// <summary>
    /// A holds B and B holds A. The place is that of the asset named inside the file, and it is the
    /// same for both files, since their texts differ in one letter only.
    /// </summary>
    [Theory]
    [InlineData("!Model [!Piece {model: Assets/NEXT.asset}]", "1:24")]
    [InlineData("!PropertyTreeComposite {sub: [Assets/NEXT.asset]}", "1:31")]
    public void AssetsCannotContainEachOther(string text, string place)
    {
        var content = new TestContent
        {
            ["Assets/A.asset"] = text.Replace("NEXT", "B"),
            ["Assets/B.asset"] = text.Replace("NEXT", "A"),
        };

        // The loop is told once, in B, where the reference leads back to A. It is not told again
        // from the other side.
        Assert.Equal($"Assets/B.asset:{place}: 'Assets/A.asset' includes itself", OnlyError(content));
    }

    /// <summary>
    /// A reader that followed 20,000 levels by recursion without a limit could exhaust the stack,
    /// which .NET cannot catch and which would end the whole test run. In the screen 8 + 64 * 9 =
    /// 584 characters stand before the 65th Element, whose name then begins at column 586. The
    /// selector has no depth but 40,000 characters, so its length is what is refused.
    /// </summary>
    [Theory]
    [InlineData(".prefab", "", "{children: {A: ", "{}", "}}", "", "nested only 64 deep")]
    [InlineData(".screen", "<Screen>", "<Element>", "", "</Element>", "</Screen>", "1:586: tags may be nested only 64")]
    [InlineData(".css", "", "* ", "{}", "", "", "longer than 1000 characters")]
    public void EndlessNestingIsAnError(
        string extension, string head, string open, string core, string close, string tail, string expected)
    {
        // The closing pieces match the opening ones, so the text is well formed and its depth or
        // length is the only fault.
        var text = head + Repeat(open) + core + Repeat(close) + tail;

        Assert.Contains(expected, OnlyError(new() { ["Assets/Deep" + extension] = text }));

        static string Repeat(string piece) => string.Concat(Enumerable.Repeat(piece, 20_000));
    }

    /// <summary>
    /// The two chains grow in different ways. The models refer to one file each and go 5000 deep.
    /// The prefabs are only 20 deep but name the next file twice, so 21 small files would unfold
    /// into 2 to the power of 20, about a million, copies of the last.
    /// </summary>
    [Theory]
    [InlineData(".asset", "!Model [!Piece {model: NEXT}]", "!Model []", 5000, "nested too deeply")]
    [InlineData(".prefab", "children: {A: {template: NEXT}, B: {template: NEXT}}", "{}", 20, "may include only")]
    public void AnEndlessChainOfFilesIsAnError(string extension, string link, string end, int length, string expected)
    {
        var content = new TestContent();
        // Each file names the one after it, and the last holds the plain end, so the chain is long
        // but not a loop.
        for (var i = 0; i <= length; i++)
            content[$"Assets/{i}{extension}"] = i < length ? link.Replace("NEXT", $"Assets/{i + 1}{extension}") : end;
        var library = new ContentLibrary(content, TestGame.Types);

        // The first address is file 0, the head of the chain, so asking for it pulls in all the
        // others.
        var failure = Assert.Throws<ContentException>(() => library.Get<Asset>(content.First()));

        Assert.Contains(expected, failure.Message);
    }

    [Fact]
    public void AliasesCannotMultiplyWithoutEnd()
    {
        // Each row holds the row before it twice, so the fortieth would stand for about 2 to the
        // power of 40 copies of the first. The text itself stays tiny, which is why the limit has
        // to count values after aliases are followed.
        var roots = Enumerable.Range(1, 40).Select(i => $"N{i}: &n{i} {{children: {{A: *n{i - 1}, B: *n{i - 1}}}}}");

        var error = OnlyError(new() { ["Assets/Big.scene"] = string.Join('\n', roots.Prepend("N0: &n0 {}")) });

        Assert.Equal("Assets/Big.scene:14:26: a file may hold only 50000 values", error);
    }

    [Fact]
    public void AFileIsRefusedAtTheValueThatPassesTheLimit()
    {
        // Two million items are forty times the limit, so the exact place in the error shows that
        // the reader stopped early.
        var items = string.Concat(Enumerable.Repeat("1, ", 2_000_000));

        var error = OnlyError(new() { ["Assets/Long.asset"] = $"!Model [{items}]" });

        // The first item stands at column 9 and each takes 3 characters. The list counts as a
        // value itself, so the 50,000th item, with 49,999 before it, is the first value too many.
        Assert.Equal($"Assets/Long.asset:1:{9 + 3 * 49_999}: a file may hold only 50000 values", error);
    }

    [Theory]
    [InlineData("components:\n\t- !Gadget {}", "2:1")]
    [InlineData("children:\n  A:\n  \t  position: [1, 2, 3]", "3:3")]
    [InlineData("children:\n  A: {}\n  \tB: {}", "3:3")]
    [InlineData("children:\n  A:\n    tag: a\n\ttag: b", "4:1")]
    [InlineData("components:\n  - !Gadget\n    size: 2\n\t\tother: Arm", "4:1")]
    [InlineData("tag: a\n\t# as it was\nscale: 1", "2:1")]
    [InlineData("children:\n  A: {tag: a,\n    \ttemplate: Assets/A.prefab}\n  \tB: {}", "4:3")]
    public void ATabThatIndentsIsReportedWhereItStands(string template, string place) =>
        Assert.Equal($"Assets/Bad.prefab:{place}: a tab cannot indent; use spaces",
            OnlyError(new() { ["Assets/Bad.prefab"] = template }));

    /// <summary>
    /// Here the tabs stand inside brackets or inside a block of text, where they are allowed. The
    /// open bracket further down is the real fault.
    /// </summary>
    [Theory]
    [InlineData("position: [1,\n\t2, 3]\ntag: [", "3:6")]
    [InlineData("tag: |\n  a\n  \tb\nscale: [", "4:8")]
    public void ATabThatIsOnlyABlankIsNotBlamedForAFaultAfterIt(string template, string place)
    {
        var error = OnlyError(new() { ["Assets/Bad.prefab"] = template });

        Assert.StartsWith($"Assets/Bad.prefab:{place}: ", error);
        // The place alone would not show that the message itself leaves the tab out.
        Assert.DoesNotContain("tab", error);
    }

    /// <summary>
    /// The library is shared by all the requests, because the test is about what a second request
    /// gets after the first has failed.
    /// </summary>
    [Fact]
    public void AFaultyAssetAndItsUsersFailHoweverOftenTheyAreAskedFor()
    {
        var content = new TestContent
        {
            ["Assets/Bad.asset"] = "!Model [!Box {size: big}]",
            ["Assets/User.prefab"] = "model: Assets/Bad.asset",
        };
        var library = new ContentLibrary(content, TestGame.Types);

        // Each address is asked for twice, so four requests in all must fail.
        foreach (var address in content.Concat(content))
        {
            var failure = Assert.Throws<ContentException>(() => library.Get<Asset>(address));
            // The user of the asset fails with the asset's own message, which names the file where
            // the fault is and not the file that was asked for.
            Assert.Equal("Assets/Bad.asset:1:21: 'big' is not a Single", failure.Message);
        }
    }

    // Files are given as pairs of address and text.
    [Theory]
    [InlineData("Assets/T.css:1:9: unknown property 'foo'",
        "Assets/T.css", ":root { foo: 1px; --x: 1px }",
        "Assets/A.css", "@import \"Assets/T.css\";\n.a { width: var(--x) }",
        "Assets/B.css", "@import \"Assets/T.css\";\n.b { height: var(--x) }")]
    [InlineData("Assets/A.css:1:23: expected ';' after the import",
        "Assets/T.css", ":root { --x: 1px }",
        "Assets/A.css", "@import \"Assets/T.css\"\n.a { width: var(--x); height: 1px; }")]
    [InlineData("Assets/T.css:1:20: the comment is not closed",
        "Assets/T.css", ":root { --x: 1px } /*",
        "Assets/A.css", "@import \"Assets/T.css\";\n.a { width: var(--x) }")]
    [InlineData("Assets/A.css:1:14: there is no content at 'Assets/No.asset'",
        "Assets/A.css", ":root { --m: url(Assets/No.asset) }\n.a { background-image: var(--m) }")]
    [InlineData("Assets/Palette.asset:1:44: 'nope' is not a Color",
        "Assets/Palette.asset", "!Palette {colors: {white: '#FFFFFF', lost: nope}}",
        "Assets/A.prefab", "components: [!Gadget {tint: lost}]",
        "Assets/B.prefab", "components: [!Gadget {tint: white}, !Gadget {tint: lost}]")]
    [InlineData("Assets/Base.prefab:1:14: unknown Behaviour type 'ScreenDocumnt'",
        "Assets/Base.prefab", "components: [!ScreenDocumnt {}]",
        "Assets/A.prefab", "template: Assets/Base.prefab\ncomponents: [!DocumentModal {}]")]
    [InlineData("Assets/Base.prefab:2:8: the '[' is not closed",
        "Assets/Base.prefab", "children: {Arm: {components: [!Gadget {}]}}\nscale: [",
        "Assets/A.prefab", "template: Assets/Base.prefab\ncomponents: [!Gadget {other: Arm}, !Gadget {other: Arm/..}]")]
    [InlineData("Assets/B.screen:1:18: 'Assets/S.prefab' is a Template, not a ScreenTemplate",
        "Assets/A.screen", "<Screen><Include screen='Assets/B.screen'/></Screen>",
        "Assets/B.screen", "<Screen><Include screen='Assets/S.prefab'/></Screen>",
        "Assets/S.prefab", "components: [!ScreenDocument {screen: Assets/A.screen}]")]
    [InlineData("Assets/A.screen:1:9: 'Assets/B.screen' is a ScreenTemplate, not a StyleSheet",
        "Assets/A.screen", "<Screen sheet='Assets/B.screen'/>",
        "Assets/B.screen", "<Screen><Label/></Screen>")]
    [InlineData("Assets/A.prefab:1:11: 'Assets/B.screen' is a ScreenTemplate, not a Template",
        "Assets/A.prefab", "template: Assets/B.screen",
        "Assets/B.screen", "<Screen><Label/></Screen>")]
    [InlineData("Assets/A.prefab:1:11: 'Assets/B.asset' is a Model, not a Template",
        "Assets/A.prefab", "template: Assets/B.asset",
        "Assets/B.asset", "!Model []")]
    [InlineData("Assets/Palette.asset:1:1: the palette must exist to name colours",
        "Assets/A.prefab", "components: [!Gadget {tint: steel}, !Gadget {tint: red}]",
        "Assets/B.prefab", "template: Assets/A.prefab\ncomponents: [!Gadget {tint: steel, shades: [[0, red]]}]")]
    [InlineData("Assets/Palette.asset:1:1: 'Assets/Palette.asset' is a Model, not a Palette",
        "Assets/Palette.asset", "!Model []",
        "Assets/A.prefab", "components: [!Gadget {tint: steel}, !Gadget {tint: red}]")]
    public void AFaultIsToldOnceAndNotAgainInWhatFollowsFromIt(string error, params string[] files)
    {
        var content = new TestContent();
        // Addresses stand at even positions and texts at odd ones, so an odd number of strings
        // would run past the end of the array.
        for (var i = 0; i < files.Length; i += 2)
            content[files[i]] = files[i + 1];

        // The files that use the faulty one would have faults of their own, such as a variable or
        // a colour that is never defined. OnlyError fails if any of these is told as well.
        Assert.StartsWith(error, OnlyError(content));
    }

    /// <summary>
    /// A quoted value may hold a line break, but the message shows it as the two characters \n, so
    /// that each error stays on one line. The third value also spans several lines, and only the
    /// line where it begins is checked.
    /// </summary>
    [Theory]
    [InlineData("Assets/A.css", ".a { wi\ndth: 1px }", "Assets/A.css:1:6: unknown property 'wi\\ndth'")]
    [InlineData("Assets/A.prefab", "components: [!Gadget {size: \"a\\nb\"}]", "Assets/A.prefab:1:29: 'a\\nb' is ")]
    [InlineData("Assets/A.prefab", "tag: |\n  a\n  b\ncomponents: [!Gadget {size: \"1\n\n 2\"}]", "Assets/A.prefab:4")]
    public void AFaultIsToldOnOneLine(string address, string text, string start)
    {
        var error = OnlyError(new() { [address] = text });

        Assert.StartsWith(start, error);
        Assert.DoesNotContain('\n', error);
        Assert.DoesNotContain('\r', error);
    }

    /// <summary>
    /// Five files use the faulty one. A failure that was not remembered would make each of them
    /// read it again.
    /// </summary>
    [Theory]
    [InlineData("Assets/Base.prefab", "scale: [", "template: Assets/Base.prefab")]
    [InlineData("Assets/Base.css", ".a { width: var(--x) } /*", "@import \"Assets/Base.css\";")]
    public void AFaultyFileIsReadOnceHoweverManyUseIt(string address, string text, string use)
    {
        var content = new TestContent { [address] = text };
        // The users take the extension of the faulty file, as the text that names it is written in
        // the same language.
        for (var i = 0; i < 5; i++)
            content[$"Assets/{i}{Path.GetExtension(address)}"] = use;

        // The errors are left aside here, since only the number of reads matters.
        new ContentLibrary(content, TestGame.Types).ReadAll();

        Assert.Equal(1, content.ReadsOf(address));
    }

    [Fact]
    public void AnIncludeRefusedForItsSizeTakesNoRoomFromOthersNorSpoilsTheirChildren()
    {
        // Each level holds the one below twice, so that the file holds some 37,000 values.
        var levels = Enumerable.Range(1, 11).Select(i => $"  N{i}: &n{i} {{children: {{A: *n{i - 1}, B: *n{i - 1}}}}}");
        // One include of Big fits under the limit of 50,000 and a second does not, so Two is
        // refused while One stands. Small must still be let in after that, or Three would be
        // refused too. Icon hangs below the refused include, and nothing may be said of it.
        var content = new TestContent
        {
            ["Assets/Big.prefab"] = string.Join('\n', ["children:", "  N0: &n0 {components: [!Gadget {}]}", .. levels]),
            ["Assets/Small.prefab"] = "components: [!Pane {}]",
            ["Assets/User.prefab"] = """
                children:
                  One: {template: Assets/Big.prefab}
                  Two: {template: Assets/Big.prefab, children: {Icon: {components: [!ImageWidget {}]}}}
                  Three: {template: Assets/Small.prefab, components: [!ImageWidget {}]}
                """,
        };

        Assert.Equal("Assets/User.prefab:3:19: a file may include only 50000 values", OnlyError(content));
    }

    [Theory]
    [InlineData(5, 5, "Assets/A.prefab:6:5: unknown Behaviour type 'Gizmo'")]
    [InlineData(5000, 4,
        "Assets/A.prefab:5:5: unknown Behaviour type 'Gizmo', here and at 4996 more places in this file")]
    public void AFaultRepeatedInAFileIsCountedPastTheFirstFew(int repeats, int told, string last)
    {
        var content = new TestContent
        {
            ["Assets/A.prefab"] = "components:" + string.Concat(Enumerable.Repeat("\n  - !Gizmo {}", repeats)),
            ["Assets/B.prefab"] = "components: [!Gizmo {}]",
        };

        // The second file has the same fault, which shows that the counting is done for each file
        // and does not hide it there.
        var errors = new ContentLibrary(content, TestGame.Types).Check().Select(error => error.ToString()).ToArray();

        // The first three errors are the same in both cases.
        Assert.Equal(
            [.. Enumerable.Range(2, 3).Select(line => $"Assets/A.prefab:{line}:5: unknown Behaviour type 'Gizmo'")],
            errors[..3]);
        // The slice starts at the last error told for A and must hold just that one and the one
        // for B.
        Assert.Equal([last, "Assets/B.prefab:1:14: unknown Behaviour type 'Gizmo'"], errors[(told - 1)..]);
    }

    [Fact]
    public void ATemplateThatCreatesItselfAsItWakesIsStopped()
    {
        using var game = new TestGame(new()
        {
            ["Assets/Self.prefab"] = "components: [!Breeder {young: Assets/Self.prefab}]",
        });

        // The prefab names itself in a setting and not as its template, so it is valid content,
        // and the loop only begins when the object wakes.
        game.Spawn("template: Assets/Self.prefab");

        // Spawn itself does not throw. The failure goes to the log, and it must be there once, not
        // once for each level that was created.
        Assert.StartsWith("Assets/Self.prefab:1:1: ", Assert.Single(game.Log.Take(LogLevel.Exception)));
    }

    /// <summary>
    /// The scope sits on a child, so the prefab holds one but is not one itself. The settings also
    /// name a scene that exists, so that nothing else is missing and the root scope is the only
    /// error.
    /// </summary>
    [Fact]
    public void TheRootScopeMustBeAScope() => Assert.StartsWith("Assets/Root.prefab:1:1: ", OnlyError(new()
    {
        [ProjectSettings.Address] = "!ProjectSettings {scenes: [Assets/A.scene], rootScope: Assets/Root.prefab}",
        ["Assets/A.scene"] = "{}",
        ["Assets/Root.prefab"] = "children: {Below: {components: [!Scope {}]}}",
    }));

    [Fact]
    public void AFileLargerThanAnyReaderShouldTakeIsRefusedUnread()
    {
        using var folder = new TempFolder();
        // The six characters of 'note: ' come on top of the largest size allowed, and each
        // character is one byte, so the file is just six bytes too big.
        File.WriteAllText(folder.PathOf("Big.asset"), "note: " + new string('x', (int)ContentFolder.LargestFile));
        File.WriteAllText(folder.PathOf("Small.asset"), "note: x");
        var content = new ContentFolder(folder.Path);

        var refusal = Assert.Throws<ContentException>(() => content.Read("Assets/Big.asset"));

        // A refusal while reading names the path on the disk, not the address in the content.
        Assert.StartsWith($"{folder.PathOf("Big.asset")}:1:1: a content file may hold only ", refusal.Message);
        // The same folder must still read other files after it has refused one.
        Assert.Equal("note: x", content.Read("Assets/Small.asset"));
    }

    [Fact]
    public void OnlyFilesInTheFolderAreWalkedAndOnlyPlainOnesRead()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.PathOf("Config"));
        File.WriteAllText(folder.PathOf("Config/Plain.asset"), "note: x");
        File.CreateSymbolicLink(folder.PathOf("Config/Linked.asset"), folder.PathOf("Config/Plain.asset"));
        // The device has no end, so a read that did not refuse it first would never return.
        File.CreateSymbolicLink(folder.PathOf("Config/Zero.asset"), "/dev/zero");
        // This link leads back to the folder that holds Config, so a walk that followed it would
        // go round in circles.
        Directory.CreateSymbolicLink(folder.PathOf("Config/up"), "..");
        var content = new ContentFolder(folder.Path);

        // Links to files are listed, even the one that cannot be read, but nothing below the
        // linked folder is. Whether a file is plain is told only when it is read.
        Assert.Equal(
            ["Assets/Config/Linked.asset", "Assets/Config/Plain.asset", "Assets/Config/Zero.asset"], content.Addresses);
        Assert.Equal("note: x", content.Read("Assets/Config/Linked.asset"));
        // The address goes in and the path on the disk comes out in the message.
        Assert.Equal(
            $"{folder.PathOf("Config/Zero.asset")}:1:1: a content file must be a plain file that can be read",
            Assert.Throws<ContentException>(() => content.Read("Assets/Config/Zero.asset")).Message);
    }

    /// <summary>
    /// A folder in the palette's place, whether it is there itself or through a link, must be told
    /// in the same words as a missing palette. Two colours are asked for, so a failure that was not
    /// remembered would be told twice.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APaletteThatIsAFolderIsToldOnce(bool isLinked)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.PathOf(isLinked ? "Elsewhere" : "Palette.asset"));
        if (isLinked)
            Directory.CreateSymbolicLink(folder.PathOf("Palette.asset"), folder.PathOf("Elsewhere"));
        File.WriteAllText(folder.PathOf("A.prefab"), "components: [!Gadget {tint: steel}, !Gadget {tint: red}]");

        var errors = new ContentLibrary(new ContentFolder(folder.Path), TestGame.Types).Check();

        Assert.Equal(
            "Assets/Palette.asset:1:1: the palette must exist to name colours", Assert.Single(errors).ToString());
    }

    // The bytes of a file are written as the characters of the same codes.
    [Theory]
    [InlineData("tag: MI\u00FFNT", "1:8: a content file must be UTF-8 text")]
    [InlineData("tag: caf\u00C3\u00A9\nscale: \u00C3(", "2:8: a content file must be UTF-8 text")]
    [InlineData("tag: caf\u00C3\u00A9\u00FF", "1:10: a content file must be UTF-8 text")]
    [InlineData("tag: \u00ED\u00A0\u0080", "1:6: a content file must be UTF-8 text")]
    [InlineData("tag: \u00E2\u0082", "1:6: a content file must be UTF-8 text")]
    [InlineData("tag: Piv\u0000ot", "1:9: a content file cannot hold the control character U+0000")]
    [InlineData("tag: a\r\n\ttag: \u001B[1m", "2:7: a content file cannot hold the control character U+001B")]
    public void BytesThatAreNotTextAreRefusedWhereTheyStand(string bytes, string expected)
    {
        using var folder = new TempFolder();
        // Latin-1 turns each character up to U+00FF into the one byte of the same value, which
        // lets the cases above write any bytes, even ones that are not valid UTF-8.
        File.WriteAllBytes(folder.PathOf("Bad.prefab"), Encoding.Latin1.GetBytes(bytes));

        var errors = new ContentLibrary(new ContentFolder(folder.Path), TestGame.Types).Check();

        Assert.Equal($"{folder.PathOf("Bad.prefab")}:{expected}", Assert.Single(errors).ToString());
    }

    [Fact]
    public void TextMayBeginWithTheMarkOfUtf8()
    {
        using var folder = new TempFolder();
        // The three bytes in front are the UTF-8 byte order mark, which must not appear in the
        // text that is read.
        File.WriteAllBytes(folder.PathOf("A.asset"), [0xEF, 0xBB, 0xBF, .. "note: caf\u00E9\r\n\t"u8]);

        // The accented letter, the line ending and the tab come back as they were written, so
        // nothing but the mark is dropped.
        Assert.Equal("note: caf\u00E9\r\n\t", new ContentFolder(folder.Path).Read("Assets/A.asset"));
    }

    /// <summary>
    /// Single fails on no error as well as on two or more, so each test that uses this also shows
    /// that the fault has no echo elsewhere.
    /// </summary>
    private static string OnlyError(TestContent content) =>
        Assert.Single(new ContentLibrary(content, TestGame.Types).Check()).ToString();

    /// <summary>
    /// A behaviour that creates its own prefab again as soon as it wakes, for the test of templates
    /// that would never stop creating themselves.
    /// </summary>
    public sealed class Breeder : Behaviour
    {
        /// <summary>
        /// Filled from the content, where the test names the very prefab that this behaviour is
        /// part of.
        /// </summary>
        [Setting] private readonly Template young = null!;

        /// <summary>
        /// This runs while the object is still being created, so each new copy starts inside the
        /// creation of the one before it.
        /// </summary>
        protected override void Wake() => Runtime.Scenes.Instantiate(young);
    }
}
