namespace Dustroad.Engine.Audio.Synthesis;

/// <summary>Turns a recipe into samples, the same ones every time. It may run on any thread.</summary>
internal static class Synthesiser
{
    private const float FaintestEcho = 0.02f;

    public static float[] Render(Sound sound)
    {
        var tones = sound.Layers.SelectMany(layer => TonesOf(layer, sound.Cycle)).ToArray();
        var length = sound.Cycle is { } cycle
            ? AudioEngine.SamplesIn(cycle)
            : tones.SelectMany(tone => tone.Strikes, (tone, strike) => strike.Start + tone.Length).Append(1).Max();

        var (mix, noise) = (new float[length], new Random(1));
        var scratch = new float[tones.Select(tone => tone.Length).Append(0).Max()];
        foreach (var tone in tones)
        {
            tone.Layer.Render(scratch.AsSpan(0, tone.Length), tone.Hertz, tone.Held, noise);
            foreach (var (start, gain) in tone.Strikes)
            {
                // What rings past the end of a cycle is heard at its start, so the loop has no seam.
                for (var i = 0; i < tone.Length; i++)
                    mix[(start + i) % length] += scratch[i] * gain;
            }
        }
        ScaleToPeak(mix, sound.Volume);
        return mix;
    }

    /// <summary>
    /// For each layer, when it ends and the seconds of samples that its render writes, with every strike of every
    /// tone; reckoned without rendering.
    /// </summary>
    public static IEnumerable<(Layer Layer, double End, double Written)> Cost(Sound sound)
    {
        foreach (var layer in sound.Layers)
        {
            var echoes = StrikesOf(layer, 0).Count();
            var (steps, helds) = layer.Notes is { } score
                ? (score.Steps * (double)layer.Step, score.Notes.Select(note => note.Steps * layer.Step))
                : (0, [float.PositiveInfinity]);
            var rounds = steps > 0 ? Math.Max(1, Math.Round((sound.Cycle ?? 0) / steps)) : 1;
            var tones = helds.Select(held => (double)layer.SecondsOf(held)).ToArray();
            yield return (layer, layer.Delay + steps + echoes * layer.EchoDelay + tones.Max(),
                rounds * echoes * tones.Sum());
        }
    }

    public static void ScaleToPeak(Span<float> samples, float wanted)
    {
        var peak = 1e-9f;
        foreach (var sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        foreach (ref var sample in samples)
            sample *= wanted / peak;
    }

    private static IEnumerable<Tone> TonesOf(Layer layer, float? cycle) =>
        NotesOf(layer, cycle).GroupBy(note => (note.Hertz, note.Held), (same, notes) =>
            new Tone(layer, same.Hertz, same.Held, [.. notes.SelectMany(note => StrikesOf(layer, note.Start))]));

    private static IEnumerable<(int Start, float Gain)> StrikesOf(Layer layer, float start)
    {
        for (var (time, gain) = (layer.Delay + start, 1f); gain > FaintestEcho; gain *= layer.Echo)
        {
            yield return (AudioEngine.SamplesIn(time), gain);
            time += layer.EchoDelay;
        }
    }

    private static IEnumerable<(float Start, float Hertz, float Held)> NotesOf(Layer layer, float? cycle)
    {
        if (layer.Notes is not { } score)
            return [(0, 0, float.PositiveInfinity)];
        var rounds = (int)MathF.Round((cycle ?? 0) / (score.Steps * layer.Step));
        return Enumerable.Range(0, Math.Max(1, rounds)).SelectMany(
            _ => score.Notes,
            (round, note) => ((round * score.Steps + note.Start) * layer.Step, note.Hertz, note.Steps * layer.Step));
    }

    /// <summary>A note that is rendered once, and struck wherever the score or an echo has it.</summary>
    private sealed record Tone(Layer Layer, float Hertz, float Held, (int Start, float Gain)[] Strikes)
    {
        public int Length { get; } = Layer.SamplesOf(Held);
    }
}
