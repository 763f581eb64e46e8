namespace Dustroad.Engine.Audio.Synthesis;

/// <summary>Turns a recipe into samples, the same ones every time. It may run on any thread.</summary>
internal static class Synthesiser
{
    private const float FaintestEcho = 0.02f;

    public static float[] Render(Sound sound)
    {
        var noise = new Random(1);
        var strikes = sound.Layers.SelectMany(layer => StrikesOf(layer, sound.Cycle, noise)).ToArray();
        var length = sound.Cycle is { } cycle
            ? AudioEngine.SamplesIn(cycle)
            : strikes.Select(strike => strike.Start + strike.Samples.Length).DefaultIfEmpty(1).Max();

        // What rings past the end of a cycle is heard at its start, so the loop has no seam.
        var mix = new float[length];
        foreach (var (start, samples, gain) in strikes)
        {
            for (var i = 0; i < samples.Length; i++)
                mix[(start + i) % length] += samples[i] * gain;
        }
        ScaleToPeak(mix, sound.Volume);
        return mix;
    }

    public static void ScaleToPeak(Span<float> samples, float wanted)
    {
        var peak = 1e-9f;
        foreach (var sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        foreach (ref var sample in samples)
            sample *= wanted / peak;
    }

    private static IEnumerable<(int Start, float[] Samples, float Gain)> StrikesOf(
        Layer layer, float? cycle, Random noise)
    {
        var rendered = new Dictionary<(float Hertz, float Held), float[]>();
        foreach (var (start, hertz, held) in NotesOf(layer, cycle))
        {
            if (!rendered.TryGetValue((hertz, held), out var samples))
                rendered[(hertz, held)] = samples = layer.Render(hertz, held, noise);
            for (var (time, gain) = (layer.Delay + start, 1f); gain > FaintestEcho; gain *= layer.Echo)
            {
                yield return (AudioEngine.SamplesIn(time), samples, gain);
                time += layer.EchoDelay;
            }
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
}
