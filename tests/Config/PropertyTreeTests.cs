/*
 * Checks the trees that hold configuration: looking up children, merging assets into a composite,
 * and parsing tables into trees. Trees are read from YAML by a shared TestGame, whose log also
 * collects the parser's errors. Most results are compared as an outline, a one-line text of ids,
 * values and nested children.
 */
using Game.Config;

namespace Dustroad.Tests.Config;

public sealed class PropertyTreeTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ChildrenAndTheirValuesAreFoundWithoutRegardToCase()
    {
        var tree = game.Read<PropertyTreeRemote>("""
            !PropertyTreeRemote
            id: tuning
            sub:
              - !PropertyTreeNumbersList {id: alpha, v: [1, 2]}
              - !PropertyTreeString {id: Name, v: Dusty}
              - !PropertyTreeNumber {id: speed, v: 2.5}
              - !PropertyTreeStringsList {}
            """);

        // A miss gives the complement of the place where the id would go: b belongs at 1, so ~1 =
        // -2. The child without an id comes after all the named ones, at 3.
        Assert.Equal([0, -2, 2, -4, 3], new[] { "ALPHA", "b", "Speed", "z", null }.Select(tree.BinarySearch));
        Assert.Equal(-1, tree[0].BinarySearch("any"));
        Assert.Equal((true, 2.5), (tree.Has("SPEED", out double speed), speed));
        // The child exists but holds a string, so asking for a number fails and gives 0.
        Assert.Equal((false, 0), (tree.Has("name", out double wrong), wrong));
        Assert.False(tree.Has("gone", out string? _));
        Assert.Equal("tuning[4] speed=2.5[0]", $"{tree} {tree[2]}");
    }

    [Fact]
    public void ACompositeMergesItsAssetsAndFollowsTheirChanges()
    {
        var composite = game.Read<PropertyTreeComposite>($$"""
            !PropertyTreeComposite
            sub: [{{Trees.Carrier("b", "x")}}, !PropertyTreeRemote {id: M}, {{Trees.Carrier("a", "c")}}]
            """);
        Assert.Equal("a b c M x", composite.Outline());
        Assert.Same(composite, ((PropertyTree)composite[0]).Parent);

        var heard = new List<string>();
        // The outline is taken inside the handler, so the single entry shows that the merge was
        // finished before the one event was raised.
        composite.Changed += () => heard.Add(composite.Outline());
        ((PropertyTreeRemote)composite.RawSub[0]).Replace(composite.RawSub[1]);
        Assert.Equal(["a c M"], heard);
    }

    [Fact]
    public void ACompositeOfNamedAssetsKeepsTheirAuthoredOrder() => Assert.Equal(
        "beta Alpha",
        game.Read<PropertyTreeComposite>("""
            !PropertyTreeComposite
            sub: [!PropertyTreeRemote {id: beta}, !PropertyTreeRemote {id: Alpha}]
            """).Outline());

    /// <summary>
    /// Leading header cells that are empty or say key mark the key columns, or the key rows when
    /// the table is horizontal. An empty key cell repeats the key before it, so ",c,2,3" after
    /// "a,b,1" lands at a/c, and a line without any key is skipped. A plus sign splits a key into a
    /// path and a dot does not. Ids that differ only in case are one node, and of duplicates the
    /// first stays and the later one is logged.
    /// </summary>
    [Theory]
    [InlineData(true, ",,value\r\na,b,1\r\n\r\n,c,2,3\r\n,,skipped\r\nA2,,\r\n", "a(b=1 c=2,3) A2")]
    [InlineData(true, "key,key,\nz,,1\n,y,2", "z=1(y=2)")]
    [InlineData(true, ",v\nui+volume,1\nui.volume,2\nUI++x,\"3,4\"", "ui(volume=1 x=\"3,4\") ui.volume=2")]
    [InlineData(false, ",a,,d\n,b,c,\nlow,1,2,3\nhigh,4,5,6", "a(b=1,4 c=2,5) d=3,6")]
    [InlineData(true, ",,v\nx,Speed,1\n,speed,2", "x(Speed=1)", "Path x/speed duplicates")]
    [InlineData(true, ",,v\nz,b,1\n,a,2\ny,,3\nZ,c,4\n,A,5", "y=3 z(a=2 b=1 c=4)", "Path Z/A duplicates")]
    public void ATableBecomesATree(bool isVertical, string table, string expected, params string[] errors)
    {
        var remote = game.Read<PropertyTreeRemote>(
            $"!PropertyTreeRemote {{tableKeysVertical: {isVertical}, allowedProperties: [!CellsParser {{}}]}}");
        Assert.Equal(expected, remote.ParseTable(table, ',').Outline());
        Assert.Equal(errors, game.Log.Take(LogLevel.Error));
    }

    [Fact]
    public void AHugeTableInReverseOrderIsNotReadInQuadraticTime()
    {
        // 3.6 MB, under half of the largest reply. Sixteen times as many keys take some 24 times as many
        // comparisons, and some 250 times if each key is looked for among the others one by one.
        const int Keys = 400_000;
        var remote = game.Read<PropertyTreeRemote>(
            "!PropertyTreeRemote {tableKeysVertical: true, allowedProperties: [!CountingParser {}]}");
        // Seven digits make the order of the texts that of the numbers, so key 123456 must end up
        // at index 123456.
        IPropertyTree Read(int keys) => remote.ParseTable(
            ",v\n" + string.Join('\n', Enumerable.Range(0, keys).Reverse().Select(key => $"k{key:D7}")), ',');
        long Comparisons(int keys) => Read(keys).Cast<CountingLeaf>().Sum(leaf => leaf.Reads);

        // Counting reads instead of time gives the same result on any machine. The limit of 48
        // lies between the two growths named above.
        Assert.InRange(Growth.Of(Comparisons, Keys / 256, Keys / 16), 0, 48);
        var tree = Read(Keys);
        Assert.Equal(Keys, tree.Count);
        Assert.Equal(("k0000000", "k0399999"), (tree[0].Id, tree[^1].Id));
        Assert.Equal(123_456, tree.BinarySearch("K0123456"));
    }
}
