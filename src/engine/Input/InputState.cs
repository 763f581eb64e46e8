using Dustroad.Engine.Loop;

namespace Dustroad.Engine.Input;

/// <summary>Takes events from the window at any time and hands them to the game at the start of a frame.</summary>
public sealed class InputState
{
    private readonly Queue<InputEvent> queued = new();
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> pressed = [];

    internal InputState(FrameLoop loop) => loop.Add(FramePhase.Input, Deliver);

    public event Action<InputEvent>? Received;

    public event Action<bool>? FocusChanged;

    public bool HasFocus { get; private set; } = true;

    public void Post(InputEvent inputEvent) => queued.Enqueue(inputEvent);

    /// <summary>Whether the key went down in this frame, however briefly.</summary>
    public bool WasPressed(Key key) => pressed.Contains(key);

    public bool IsHeld(Key key) => held.Contains(key);

    /// <summary>"Horizontal" or "Vertical", from -1 to 1.</summary>
    public float Axis(string name) => name switch
    {
        "Horizontal" => Either(Key.Right, Key.D) - Either(Key.Left, Key.A),
        "Vertical" => Either(Key.Up, Key.W) - Either(Key.Down, Key.S),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "There is no such axis."),
    };

    private static void Raise<T>(Action<T>? listeners, T value)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Guard.Call(listener, value);
    }

    private float Either(Key key, Key other) => IsHeld(key) || IsHeld(other) ? 1 : 0;

    private void Deliver()
    {
        pressed.Clear();

        // A frame can tell of one press of a key, so a second one waits for the next frame.
        while (queued.TryPeek(out var next) && !(next.Kind == InputKind.KeyDown && WasPressed(next.Key)))
        {
            Track(queued.Dequeue());
            Raise(Received, next);
        }
    }

    private void Track(InputEvent inputEvent)
    {
        switch (inputEvent.Kind)
        {
            case InputKind.KeyDown:
                held.Add(inputEvent.Key);
                pressed.Add(inputEvent.Key);
                break;
            case InputKind.KeyUp:
                held.Remove(inputEvent.Key);
                break;
            case InputKind.FocusGained when !HasFocus:
            case InputKind.FocusLost when HasFocus:
                HasFocus = !HasFocus;
                held.Clear();
                Raise(FocusChanged, HasFocus);
                break;
        }
    }
}
