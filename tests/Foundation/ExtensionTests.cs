/*
 * Checks extension methods for numbers, durations, text, entities and lists. Many cases are edges:
 * rounding that carries into the next unit, input that must stay as it is, and outputs that are
 * cleared or follow their source.
 */
using Dustroad.Engine.Entities;
using Game.Foundation;

namespace Dustroad.Tests.Foundation;

public sealed class ExtensionTests
{
    /// <summary>
    /// 999.5 rounds to 1000 and so becomes 1K. From 1e33 on, letter pairs count powers of 1000: the
    /// largest double is about 180e306, which is power 102, or 91 past aa, and 91 = 3 * 26 + 13
    /// gives dn.
    /// </summary>
    [Theory]
    [InlineData(-0.0, "0")]
    [InlineData(-0.005, "0")]
    [InlineData(0.05, "0.05")]
    [InlineData(0.94, "0.9")]
    [InlineData(0.96, "1")]
    [InlineData(2.5, "3")]
    [InlineData(999.49, "999")]
    [InlineData(999.5, "1K")]
    [InlineData(-1500, "-1.5K")]
    [InlineData(999500, "1M")]
    [InlineData(1234567, "1.23M")]
    [InlineData(1e30, "1Q")]
    [InlineData(1e33, "1aa")]
    [InlineData(double.MaxValue, "180dn")]
    [InlineData(double.Epsilon, "0")]
    [InlineData(double.NegativeInfinity, "-Infinity")]
    [InlineData(double.NaN, "NaN")]
    [InlineData(0.5, "0", true)]
    public void NumbersShowThreeDigitsAndASuffix(double value, string expected, bool onlyPositiveOrder = false) =>
        Assert.Equal(expected, value.ToMetricPrefix(onlyPositiveOrder));

    /// <summary>
    /// 31,626,125 s is 365 days, one more day and 3725 s, or 1h 2m 5s. Units at zero are left out,
    /// and those shown end with a blank, but a bare 0s does not.
    /// </summary>
    [Theory]
    [InlineData(0.9, "0s")]
    [InlineData(-65, "0s")]
    [InlineData(3600, "1h ")]
    [InlineData(31_626_125, "1y 1d 1h 2m 5s ")]
    public void DurationsListTheirUnits(double seconds, string expected)
    {
        using var game = new TestGame(new()
        {
            ["Assets/Project.asset"] = """
                !ProjectSettings
                stringTables: [{table: main, locale: en, entries: {Second: s, Minute: m, Hour: h, Day: d, Year: y}}]
                """,
        });
        Assert.Equal(expected, TimeSpan.FromSeconds(seconds).ToDurationString());
    }

    [Theory]
    [InlineData("story_mode", "StoryMode")]
    [InlineData("ABC déf 2x", "ABCDéf2x")]
    [InlineData("-_-", "")]
    public void PascalCaseJoinsWords(string text, string expected)
    {
        Assert.Equal(expected, text.ToPascalCase());
        Assert.Same(expected, expected.ToPascalCase());
    }

    /// <summary>
    /// With TrimEntries added, the empty pieces stay, and so does the blank before b.
    /// </summary>
    [Theory]
    [InlineData(StringSplitOptions.RemoveEmptyEntries, "a| b")]
    [InlineData(StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries, "a|| b|")]
    public void OnlyPlainRemovalDropsEmptyPieces(StringSplitOptions options, string expected) =>
        Assert.Equal(expected, string.Join('|', "a,, b,".Split(c => c == ',', options)));

    [Fact]
    public void AnEntityGivesBothComponentsOrNeither()
    {
        using var world = new World("Test");
        var entity = world.Create();
        world.Add(entity, new Health(3));

        Assert.True(world.TryGetComponent(entity, out Health health));
        // health still holds 3 from the call above, so this shows that a failed lookup clears both
        // outputs.
        Assert.False(world.TryGetComponent(entity, out health, out Speed speed));
        Assert.Equal((default(Health), default(Speed)), (health, speed));

        world.Add(entity, new Speed(0.5f));
        Assert.True(world.TryGetComponent(entity, out health, out speed));
        Assert.Equal((new Health(3), new Speed(0.5f)), (health, speed));
    }

    [Fact]
    public void AProjectedListFollowsItsSource()
    {
        List<float> times = [0];
        // The result is a view that projects on reading, so a time added later appears too, with
        // alpha 0.75 for 0.25.
        var fades = times.SelectList(time => Color.White.WithA(Map.JumpCurve(time)));
        times.Add(0.25f);

        Assert.Equal((2, new Color(1, 1, 1, 0.75f)), (fades.Count, fades[1]));
        Assert.Equal([0, 0.75f], fades.Select(color => color.A));
    }

    private readonly record struct Health(int Points);

    private readonly record struct Speed(float Value);
}
