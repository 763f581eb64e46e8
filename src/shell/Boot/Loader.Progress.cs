using Game.Foundation;

namespace Game.Shell;

public sealed partial class Loader : IProgress<float>
{
    // The shares of the remaining gap that a second closes.
    private const float CreepRate = 0.1875f;
    private const float FollowRate = 10;

    private readonly Mutable<float> progress = new();
    private float rangeBegin;
    private float rangeEnd;

    /// <summary>From 0 to 1.</summary>
    public IReadOnlyMutable<float> Progress => progress;

    public void Report(float rate) => SetProgress(rate);

    /// <summary>Eases toward a share of the current range.</summary>
    public void SetProgress(float rate)
    {
        var target = rangeBegin + (rangeEnd - rangeBegin) * rate;
        progress.Value += (target - progress.Value) * float.MinNumber(FollowRate * loop.Clock.Delta, 1);
    }

    /// <summary>Creeps toward the end of the current range, for work of unknown length.</summary>
    public void UpdateProgressUnreachable(float deltaTime)
    {
        var t = float.MinNumber((progress.Value - rangeBegin) / (rangeEnd - rangeBegin), 1);
        progress.Value = rangeBegin + (rangeEnd - rangeBegin) * (t + (1 - t) * CreepRate * deltaTime);
    }

    public void SetProgressRange(float end) =>
        (rangeBegin, rangeEnd) = (progress.Value < end ? progress.Value : 0, end);
}
