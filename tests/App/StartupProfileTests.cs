/*
 * Swaps the profile file for a link, a FIFO or a hard link between the profile's begin and end.
 * Ending it must leave a plain, filled file at that name.
 */
using System.Diagnostics;
using Dustroad.App;
using Dustroad.Engine.Platform;

namespace Dustroad.Tests.App;

// The runtime takes the first folder that a process names for its profile and keeps it, so every case shares one.
public sealed class StartupProfileTests(TempFolder data) : IClassFixture<TempFolder>
{
    [Theory]
    [InlineData("a link")]
    [InlineData("a FIFO")]
    [InlineData("a hard link")]
    public void WhatIsPutAtTheProfilesNameWhileTheGameRunsIsReplaced(string odd)
    {
        var (profile, outside) = (data.PathOf("cache/startup.profile"), data.PathOf("outside"));
        File.WriteAllText(outside, "mine");
        using var folder = HeldFolder.Open(data.Path);
        StartupProfile.Begin(folder);
        // Frees the name after the profile has begun, so the odd entry is what the end finds
        // there.
        File.Delete(profile);
        Fifo? fifo = null;
        if (odd == "a link")
            File.CreateSymbolicLink(profile, outside);
        else if (odd == "a hard link")
            Process.Start("ln", [outside, profile]).WaitForExit();
        else
            fifo = new Fifo(profile);

        // The FIFO must last until the profile has ended; in the link cases this is null, which
        // using accepts.
        using (fifo)
            StartupProfile.End();

        // Writing through either link would have changed this text.
        Assert.Equal("mine", File.ReadAllText(outside));
        Assert.Equal(FileKind.Plain, PlainFile.KindOf(profile));
        Assert.NotEqual(0, new FileInfo(profile).Length);
    }
}
