/*
 * Plays tweens and callbacks from a list sorted by start time. Add places each entry and extends
 * the end; later Tween.Seek calls Show, which runs out the passes gone by and takes the current
 * one up to its time. Child tweens move through Seek, without being played themselves.
 */
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Tweening;

/// <summary>Tweens and callbacks on one time line. However long a frame is, all of them happen, in order.</summary>
public sealed class Sequence(SceneObject owner) : Tween(owner)
{
    private readonly List<Entry> entries = [];
    private double end;
    /// <summary>
    /// The start of the entry added last, not the greatest one: after At(5, a) and At(1, b),
    /// Alongside starts at 1.
    /// </summary>
    private double latestStart;
    private long currentPass;

    private protected override double PassLength => end;

    /// <summary>After everything added so far.</summary>
    public Sequence Next(Tween tween) => At(end, tween);

    /// <summary>Together with what was added last.</summary>
    public Sequence Alongside(Tween tween) => At(latestStart, tween);

    public Sequence At(double time, Tween tween) => Add(new(Math.Max(0, time), tween, null));

    public Sequence At(double time, Action callback) => Add(new(Math.Max(0, time), null, callback));

    /// <summary>Every loop restarts from the values with which the first began.</summary>
    public Sequence Looping(int count)
    {
        Loops = count == 0 ? 1 : count;
        return this;
    }

    internal override void Rewind()
    {
        currentPass = 0;
        // Backwards, so that where two tweens changed the same value, the start of the earlier one
        // is what remains.
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            entries[i].IsDone = false;
            entries[i].Tween?.Rewind();
        }
    }

    private protected override void Show(long pass, double time)
    {
        // Going from pass 0 to pass 2 in one frame runs out and rewinds passes 0 and 1 before pass
        // 2 starts.
        for (var finished = currentPass; finished < pass; finished++)
        {
            RunTo(double.PositiveInfinity);
            Rewind();
        }
        currentPass = pass;
        RunTo(time);
    }

    private void RunTo(double time)
    {
        foreach (var entry in entries)
        {
            if (entry.IsDone || entry.Start > time)
                continue;
            entry.IsDone = entry.Tween?.Seek(time - entry.Start) ?? true;
            if (entry.Callback is { } callback)
                Guard.Call(callback);
        }
    }

    private Sequence Add(Entry entry)
    {
        // Read only here, so a tween needs its loops and its own entries before it is added.
        var length = entry.Tween?.Length ?? 0;
        if (double.IsInfinity(length))
            throw new ArgumentException("A tween that loops forever cannot be part of a sequence.");

        // Goes behind entries with the same start, so that equal times run in the order of adding.
        entries.Insert(entries.FindLastIndex(other => other.Start <= entry.Start) + 1, entry);
        (latestStart, end) = (entry.Start, Math.Max(end, entry.Start + length));
        return this;
    }

    private sealed record Entry(double Start, Tween? Tween, Action? Callback)
    {
        public bool IsDone { get; set; }
    }
}
