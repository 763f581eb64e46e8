namespace Dustroad.Engine.Input;

public enum Key
{
    None,
    Space,
    Enter,
    Escape,
    Tab,
    Shift,
    Left,
    Right,
    Up,
    Down,
    W,
    A,
    S,
    D,
}

public enum InputKind
{
    KeyDown,
    KeyUp,
    PointerMove,
    PointerDown,
    PointerUp,
    PointerLeave,
    FocusGained,
    FocusLost,
    Suspended,
    Resumed,
}

/// <param name="Position">In the pixels of <see cref="Platform.Display.Size"/>, from the top left.</param>
public readonly record struct InputEvent(InputKind Kind, Key Key = Key.None, Vector2 Position = default);
