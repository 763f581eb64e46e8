namespace Dustroad.Engine.Loop;

/// <summary>Scaled game time, unscaled time and the wall clock. All times are in seconds.</summary>
public sealed class Clock(TimeProvider wall)
{
    public const float FixedStep = 0.02f;

    /// <summary>A stall counts for no more game time than this, so that it decides nothing.</summary>
    public const float LongestFrame = 1f / 3;

    private double fixedTime;

    public TimeProvider Wall { get; } = wall;

    public float Scale { get; set; } = 1;

    public int FrameCount { get; private set; }

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Real time from an arbitrary start. It goes on between frames and never jumps back.</summary>
    public double WallTime => (double)Wall.GetTimestamp() / Wall.TimestampFrequency;

    internal void Advance(float elapsed)
    {
        FrameCount++;
        UnscaledDelta = elapsed;
        UnscaledTime += elapsed;
        Delta = Math.Clamp(elapsed * Scale, 0, LongestFrame);
        Time += Delta;
    }

    internal bool TakeFixedStep()
    {
        if (fixedTime + FixedStep > Time)
            return false;
        fixedTime += FixedStep;
        return true;
    }
}
