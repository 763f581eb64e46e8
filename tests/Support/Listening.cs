/*
 * Builds a game with sound content only, spawns what plays in it, and mixes its output into arrays
 * instead of a device. Record drives the game frame by frame, and the measures below it work on
 * the samples it returns.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Audio;
using Dustroad.Engine.Scenes;

namespace Dustroad.Tests.Support;

/// <summary>Pulls the samples that a sound device would play, and measures them.</summary>
public static class Listening
{
    /// <summary>The game's own sound content, without its scenes.</summary>
    public static TestContent AudioContent()
    {
        var content = TestContent.Shipped();
        var others = content.Where(address => !address.StartsWith("Assets/Audio/", StringComparison.Ordinal));
        // The query is lazy and reads the same keys that the loop removes, so the array fixes the
        // list first.
        foreach (var address in others.ToArray())
            content.Remove(address);
        return content;
    }

    public static SceneObject SpawnAudioManager(this TestGame game) =>
        game.Runtime.Scenes.Instantiate(game.Runtime.Assets.Get<Template>("Assets/Audio/AudioManager.prefab"));

    public static AudioSource SpawnSource(this TestGame game, string sound, string settings = "") =>
        game.Spawn($"components: [!AudioSource {{sound: Assets/Audio/Sounds/{sound}.asset, {settings}}}]")
            .Get<AudioSource>()!;

    public static void WaitForSynthesis(this TestGame game) => game.Runtime.Audio.Prepare().Wait();

    /// <summary>
    /// Rounds to whole frames: one second at 1/60 s gives 60 frames. The callback runs before each
    /// step, so what it changes is heard in that same frame.
    /// </summary>
    public static float[] Record(this TestGame game, double seconds, Action? eachFrame = null)
    {
        var frame = AudioEngine.SamplesIn(game.FrameTime);
        var samples = new float[frame * (int)Math.Round(seconds / game.FrameTime)];
        for (var start = 0; start < samples.Length; start += frame)
        {
            eachFrame?.Invoke();
            game.Step();
            // Mixing only after the synthesis is done keeps the result independent of how fast the
            // background work runs.
            game.WaitForSynthesis();
            game.Runtime.Audio.Mix(samples.AsSpan(start, frame));
        }
        return samples;
    }

    public static float Peak(this IEnumerable<float> samples) => samples.Max(MathF.Abs);

    /// <summary>
    /// The root of the mean square, so signs do not cancel: 0.5 and -0.5 give 0.5. No samples at
    /// all make it throw.
    /// </summary>
    public static float Loudness(this IEnumerable<float> samples) => MathF.Sqrt(samples.Average(each => each * each));

    /// <summary>A click shows as a step between neighbours far larger than the sound's own.</summary>
    public static float LargestStep(this float[] samples) => samples.Zip(samples.Skip(1), (a, b) => a - b).Peak();

    /// <summary>
    /// Counts the rises from zero or below to above it: 0, 1, 0, -1, 0, 1 gives 2.
    /// </summary>
    public static int Cycles(this float[] samples) => samples.Zip(samples.Skip(1)).Count(pair => pair is ( <= 0, > 0));
}
