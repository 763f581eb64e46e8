using Core.PropertyTree;
using Game.Config;
using Game.Saves;

namespace Dustroad.Tests.Config;

public sealed class VariantTests : IDisposable
{
    private readonly TestGame game = new(TestContent.Shipped());

    public void Dispose() => game.Dispose();

    [Fact]
    public void ChoicesAreDrawnFromTheClockAmongAllVariantsOfAGroup()
    {
        // The low 32 bits of the ticks are 0x12345678, from which the generator gives 0x87985AA5 and 0x155B24A3.
        var ticks = (game.Wall.GetLocalNow().Ticks | uint.MaxValue) + 1 + 0x12345678;
        game.Wall.SetUtcNow(new(ticks, TimeSpan.Zero));
        var root = Root(
            Varying("first", "a", "b"),
            Varying("first", "b", "c"),
            $"!PropertyTreeComposite {{id: nested, sub: [{Varying("second", "x", "y")}]}}",
            Varying("empty"));
        var state = new VariantsState();

        var manager = new VariantsManager(state, root);

        Assert.Equal(["b", "x", "Unset"], new[] { "first", "second", "empty" }.Select(manager.GetVariant));
        Assert.Equal("b b nested(x)", root.Outline());
        Assert.True(state.IsDirty(0));
    }

    [Fact]
    public void ASavedChoiceIsKeptWhateverItsCase()
    {
        var (state, root) = (Load("""{"LOOK": "b-2"}"""), Root(Varying("look", "A1", "B2")));
        var manager = new VariantsManager(state, root);
        Assert.Equal(("B2", "b-2", false), (root.Outline(), manager.GetVariant("look"), state.IsDirty(0)));
    }

    [Fact]
    public void AVanishedGroupIsForgottenAndAVanishedVariantFallsBackToTheFirstAsTheRootShows()
    {
        var (state, root) = (Load("""{"gone": "a", "look": "old"}"""), Root(Varying("look", "a", "b")));

        var manager = new VariantsManager(state, root);

        Assert.Equal(["look"], manager.VariantsGroups);
        Assert.Equal(("a", "old", true), (root.Outline(), manager.GetVariant("look"), state.IsDirty(0)));
        Assert.Equal(["Varying 'look' variant 'old' is missing"], game.Log.Take(LogLevel.Exception));
    }

    [Fact]
    public void ATableThatArrivesAfterTheChoiceReachesTheRoot()
    {
        var root = Root(Varying("look", "a"));
        var varying = (VaryingPropertyTree)root.RawSub[0];
        Assert.Equal((1, 0), (varying.VariantsCount, root.Count));
        varying.SetVariant("a");

        var remote = (PropertyTreeRemote)varying.VariantTrees[0]!;
        remote.Replace(remote.ParseTable(",fetched\nvalue,1", ','));

        Assert.Equal("fetched", root.Outline());
    }

    [Theory]
    [InlineData("{}", null)]
    [InlineData("""{"cohort": "Z"}""", "A")]
    public void TheShippedTreeHasOneGroupAndShowsItsChoiceOrTheFirst(string choices, string? shownInstead)
    {
        var root = game.Runtime.Assets.Get<PropertyTreeAsset>("Assets/Config/Root.asset");
        var manager = new VariantsManager(Load(choices), root);

        var group = Assert.Single(manager.VariantsGroups);
        Assert.Equal((true, shownInstead ?? manager.GetVariant(group)), (root.Has(group, out string? shown), shown));
        Assert.Equal(shownInstead is null ? 0 : 1, game.Log.Take(LogLevel.Exception).Length);

        // A tree that fetched when it was enabled would still be waiting for its table.
        var remotes = VariantsManager.ExtractVaryings(root).SelectMany(node => node.VariantTrees).ToArray();
        Assert.NotEmpty(remotes);
        Assert.All(remotes, tree => Assert.False(Assert.IsType<PropertyTreeRemote>(tree).IsFetching.Value));
    }

    private static string Varying(string group, params string[] ids) =>
        $"!VaryingPropertyTree {{variantsGroup: {group}, variants: [" +
        string.Join(", ", ids.Select(id => $"{{variantId: {id}, propertyTree: {Trees.Carrier(id)}}}")) + "]}";

    private static VariantsState Load(string choices)
    {
        var body = new MemoryStream(System.Text.Encoding.UTF8.GetBytes($$"""{"choices": {{choices}}}"""));
        var state = new VariantsState();
        new SerializerJson(new()).Deserialize(body, state, default);
        state.Init();
        return state;
    }

    private PropertyTreeComposite Root(params string[] nodes) =>
        game.Read<PropertyTreeComposite>($"!PropertyTreeComposite {{sub: [{string.Join(", ", nodes)}]}}");
}
