using System.Diagnostics;

namespace Dustroad.Bench;

/// <summary>Times one fight in rounds and keeps the best, which is the one that the machine disturbed least.</summary>
internal sealed class Trial(IFight fight, int framesPerRound)
{
    private long frames;
    private long bytes;

    public IFight Fight => fight;

    public double Microseconds { get; private set; } = double.PositiveInfinity;

    public double BytesPerFrame => (double)bytes / frames;

    public void Play()
    {
        for (var i = 0; i < framesPerRound; i++)
            fight.Step();
    }

    public void Measure()
    {
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        Play();
        Microseconds = Math.Min(Microseconds, Stopwatch.GetElapsedTime(start).TotalMicroseconds / framesPerRound);
        bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        frames += framesPerRound;
    }
}
