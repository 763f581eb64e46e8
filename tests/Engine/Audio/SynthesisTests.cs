/*
 * Checks the synthesiser by rendering short sound recipes to samples, without the mixer, and
 * measuring pitch, loudness and the ends. The tests that try a recipe go through Render, which
 * wraps one layer's settings in a whole sound; the shipped sounds are found in the game's content
 * instead.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Audio;
using Dustroad.Engine.Audio.Synthesis;

namespace Dustroad.Tests.Engine.Audio;

public sealed class SynthesisTests : IDisposable
{
    private readonly TestGame game = new(Listening.AudioContent());

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The glide from 2000 to 100 ends after 0.001 seconds, so it barely adds to the count. The
    /// pluck starts with a rest of half a second, so E2, at about 82 cycles a second, has time for
    /// 41.
    /// </summary>
    [Theory]
    [InlineData("pitch: 300", 300)]
    [InlineData("pitch: [2000, 100, 0.001]", 100)]
    [InlineData("wave: Saw, notes: A4", 440)]
    [InlineData("wave: Square, notes: C#3", 139)]
    [InlineData("wave: Triangle, notes: Bb5", 932)]
    [InlineData("wave: Pluck, notes: . E2 -, step: 0.5, lowPass: 100", 41)]
    public void TheFirstSecondOfALayerHasItsPitch(string layer, int cycles) =>
        Assert.InRange(Render(layer + ", decay: 5")[..AudioEngine.SampleRate].Cycles(), cycles - 1, cycles + 2);

    [Fact]
    public void FiltersKeepTheirOwnEndOfNoise()
    {
        Assert.InRange(Render("wave: Noise, decay: 1, lowPass: 200").Cycles(), 100, 400);
        Assert.True(Render("wave: Noise, decay: 1, highPass: 12000").Cycles() > 15_000);
    }

    [Theory]
    [InlineData("notes: A4 H4")]
    [InlineData("notes: . .")]
    [InlineData("pitch: 0")]
    public void AFaultyRecipeIsAContentError(string layer) => Assert.Throws<ContentException>(() => Render(layer));

    [Fact]
    public void EveryShippedSoundIsAudibleModerateAndFreeOfClicksAtItsEnds()
    {
        var sounds = game.Content.Select(game.Library.Find<Sound>).OfType<Sound>().ToArray();

        Assert.NotEmpty(sounds);
        Assert.All(sounds, sound =>
        {
            var samples = Synthesiser.Render(sound);
            Assert.InRange(samples.Loudness(), 0.01, 0.1);
            Assert.InRange(samples.Peak(), 0.1, 0.6);
            // The first and last samples must nearly agree, so that neither end jumps.
            Assert.InRange(samples[0] - samples[^1], -0.004, 0.004);
        });
    }

    [Fact]
    public void WhatRingsPastTheEndOfACycleIsHeardAtItsStart()
    {
        var samples = Render("notes: . A3, step: 0.25, decay: 1", "cycle: 1,");

        Assert.Equal(AudioEngine.SampleRate, samples.Length);
        // The two notes repeat every 0.5 seconds, so A3 sounds at 0.25 and 0.75. The start of the
        // cycle holds the ring of the note at 0.75, just as the middle holds that of the note at
        // 0.25.
        Assert.Equal(samples[..1000], samples[(samples.Length / 2)..][..1000]);
        Assert.True(samples[..1000].Peak() > 0.01);
    }

    /// <summary>
    /// The settings stand before the layers, so they must end in a comma when given.
    /// </summary>
    private float[] Render(string layer, string settings = "") => Synthesiser.Render(
        game.Read<Sound>($"!Sound {{group: {{}}, {settings} layers: [{{{layer}}}]}}"));
}
