using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Tweening;

/// <summary>A change over scaled game time. It does nothing until it is played, and ends with its object.</summary>
public abstract class Tween(SceneObject owner)
{
    public const int Forever = -1;

    private double elapsed;
    private Action? completed;

    public bool IsPlaying { get; private set; }

    /// <summary>All loops together, in seconds.</summary>
    internal double Length => Loops < 0 ? double.PositiveInfinity : Loops * PassLength;

    private protected int Loops { get; set; } = 1;

    private protected abstract double PassLength { get; }

    /// <summary>Not called when the tween is killed or its object goes.</summary>
    public Tween Then(Action callback)
    {
        completed += callback;
        return this;
    }

    public Tween Play()
    {
        if (!IsPlaying)
        {
            IsPlaying = true;
            owner.Runtime!.Tweens.Add(this);
        }
        return this;
    }

    /// <summary>Stops where it is.</summary>
    public void Kill()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        owner.Runtime!.Tweens.Remove(this);
    }

    internal void Advance(float delta)
    {
        elapsed += delta;
        if (!owner.IsAlive || Seek(elapsed))
            Kill();
    }

    /// <summary>Goes forward to a time, and tells whether that is the end.</summary>
    internal bool Seek(double time)
    {
        if (!owner.IsAlive)
            return true;

        if (time < Length)
        {
            var pass = PassLength > 0 ? Math.Floor(time / PassLength) : 0;
            Show((long)pass, time - pass * PassLength);
            return false;
        }

        Show(Loops - 1, double.PositiveInfinity);
        foreach (var callback in Delegate.EnumerateInvocationList(completed))
            Guard.Call(callback);
        return true;
    }

    /// <summary>Puts back what the tween has changed so far.</summary>
    internal abstract void Rewind();

    private protected abstract void Show(long pass, double time);
}
