using Core.Time;
using Dustroad.App;
using Dustroad.Engine.Assets;
using Game.Saves;

namespace Dustroad.Tests.Saves;

public sealed class ShippedSavesTests
{
    [Fact]
    public void EveryStateClassOfTheGameIsListed()
    {
        // A misspelt or forgotten name is passed over without a word when the game runs.
        var config = new ContentLibrary(TestContent.Shipped(), TestGame.Types)
            .Get<PersistenceConfigAsset>("Assets/Config/Persistence.asset");
        var classes = GameComposition.Assemblies.SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(State)));
        Assert.Equal(classes.Select(type => type.FullName).Order(), config.StateTypeNames.Order());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("""{"timeLast": 18446744073709551615, "stats": null, "choices": {"cohort": null, "COHORT": ""}}""")]
    public void TheGameStartsAndSavesWithNonsenseInEveryFile(string? text)
    {
        using var folder = new TempFolder();
        var (random, bytes) = (new Random(1), new byte[200]);
        var names = "Time Analytics Variants".Split()
            .SelectMany(state => "save backup tmp".Split().Select(extension => $"{state}.{extension}"));
        foreach (var name in names.Append("preferences.json").Append(".save"))
        {
            random.NextBytes(bytes);
            File.WriteAllBytes(folder.PathOf(name), text is null ? bytes : System.Text.Encoding.UTF8.GetBytes(text));
        }

        using (var game = new TestGame(Booting.ShippedWith(), folder.Path).Boot())
        {
            Assert.Null(game.Resolve<TimeState>().TimeLast);
            // The time of that text is past the end of dates.
            Assert.Equal(text is null ? 6 : 2, game.Log.Take(LogLevel.Error).Length);
            Assert.Equal(text is null ? 6 : 2, game.Log.Take(LogLevel.Exception).Length);
        }
        // Indented JSON, the field under its own name, in a file of the local storage's default extension.
        var variants = File.ReadAllText(folder.PathOf("Variants.save"));
        Assert.Matches("^{\n  \"choices\": {\n    \"cohort\": \"[AB]\"\n  }\n}$", variants);
    }
}
