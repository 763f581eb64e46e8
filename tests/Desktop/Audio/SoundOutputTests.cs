/*
 * Plays synthesized sound through a SoundOutput while SDL hints replace the audio driver, so the
 * tests need no sound hardware. One test has SDL write the samples to a disk file and measures the
 * wave found there; the other names a driver that gives no device and expects a single log line.
 * Each test sets its hints before it constructs the output, and Dispose takes them back.
 */
using System.Runtime.InteropServices;
using Dustroad.Desktop.Audio;
using Dustroad.Engine.Audio;
using Dustroad.Engine.Scenes;
using SDL;

namespace Dustroad.Tests.Desktop.Audio;

public sealed class SoundOutputTests : IDisposable
{
    private readonly TestGame game = new(Listening.AudioContent());

    public void Dispose()
    {
        // Hints hold for the whole process, so a driver left set here would reach later tests.
        SDL3.SDL_ResetHints();
        game.Dispose();
    }

    [Fact]
    public void UnevenFramesAndPausesReachTheDeviceWithoutAClick()
    {
        using var folder = new TempFolder();
        Hint("SDL_AUDIO_DRIVER", "disk");
        Hint("SDL_AUDIO_DISK_OUTPUT_FILE", folder.PathOf("sound.raw"));
        Hint("SDL_AUDIO_FORMAT", "F32");
        game.Content["Assets/Audio/Sounds/Hum.asset"] =
            "!Sound {group: Assets/Audio/Groups/Sound.asset, layers: [{pitch: 110, attack: 0.02, decay: 60}]}";
        game.SpawnAudioManager().Get<AudioSource>()!.IsEnabled = false;
        game.SpawnSource("Hum", "loop: true, playOnWake: true");
        game.WaitForSynthesis();

        // The block ends before the file is read, so the output is already disposed by then.
        using (var output = new SoundOutput(game.Runtime.Audio))
        {
            for (var frame = 1; frame <= 32; frame++)
            {
                game.Step();
                output.Feed();
                if (frame % 16 == 0)
                    output.Pause();
                // Frames 16 and 32 pause and then stall for 450 ms, frames 6, 12, 18, 24 and 30
                // stall for 70 ms, and the others for 5 ms.
                Thread.Sleep(frame % 16 == 0 ? 450 : frame % 6 == 0 ? 70 : 5);
            }
        }

        // The file is in stereo.
        var wave = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(folder.PathOf("sound.raw"))).ToArray()
            .Where((_, index) => index % 2 == 0).ToArray();
        Assert.True(wave.Cycles() > 20);
        Assert.InRange(wave.Peak(), 0.2, 0.31);
        // A click would show up as a larger jump between samples.
        Assert.InRange(wave.LargestStep(), 0, 0.006);
    }

    [Fact]
    public void NoDeviceMeansSilenceAndOneLineInTheLog()
    {
        Hint("SDL_AUDIO_DRIVER", "none");

        using var output = new SoundOutput(game.Runtime.Audio);
        output.Feed();
        output.Pause();

        Assert.Contains("no sound device", Assert.Single(game.Log.Take(LogLevel.Info)));
    }

    private static void Hint(string name, string value) =>
        SDL3.SDL_SetHintWithPriority(name, value, SDL_HintPriority.SDL_HINT_OVERRIDE);
}
