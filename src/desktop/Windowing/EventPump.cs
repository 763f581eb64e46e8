/*
 * Empties the SDL event queue and posts what the engine understands to the shared InputState.
 * Drain takes one event at a time through Translate, which uses KeyOf for keys and Pointer for
 * positions and yields null for events to drop. Close requests and the minimized state are kept
 * here as properties. Translate reads IsMinimized to drop repeated suspends and resumes, so events
 * must be handled strictly in order.
 */
using Dustroad.Engine.Input;
using SDL;
using static SDL.SDL3;

namespace Dustroad.Desktop.Windowing;

/// <summary>Hands the window's queued events to the engine, so that none is lost however short it was.</summary>
internal sealed unsafe class EventPump(Window window, InputState input)
{
    /// <summary>
    /// Once set it stays set, because Drain only ORs into it.
    /// </summary>
    public bool IsCloseRequested { get; private set; }

    public bool IsMinimized { get; private set; }

    /// <summary>
    /// Passing null leaves the event in the queue, so the next Drain still receives it. The cast
    /// drops fractions: a wait of 0.9 ms becomes 0 and returns at once.
    /// </summary>
    public static void WaitForEvent(TimeSpan atMost) => SDL_WaitEventTimeout(null, (int)atMost.TotalMilliseconds);

    public void Drain()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            // Runs before translation, since Translate returns null for both of these types.
            IsCloseRequested |=
                next.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED;
            if (Translate(next) is not { } translated)
                continue;
            // Must be updated before the next event is translated. When a hide follows a minimize,
            // the second finds IsMinimized true and is dropped, so the engine gets one Suspended.
            if (translated.Kind is InputKind.Suspended or InputKind.Resumed)
                IsMinimized = translated.Kind == InputKind.Suspended;
            input.Post(translated);
        }
    }

    /// <summary>
    /// Scancodes name physical positions, so W, A, S and D keep their places on other keyboard
    /// layouts. An unmapped key becomes Key.None and is still posted.
    /// </summary>
    private static Key KeyOf(SDL_Scancode code) => code switch
    {
        SDL_Scancode.SDL_SCANCODE_SPACE => Key.Space,
        SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_Scancode.SDL_SCANCODE_ESCAPE or SDL_Scancode.SDL_SCANCODE_AC_BACK => Key.Escape,
        SDL_Scancode.SDL_SCANCODE_TAB => Key.Tab,
        SDL_Scancode.SDL_SCANCODE_LSHIFT or SDL_Scancode.SDL_SCANCODE_RSHIFT => Key.Shift,
        SDL_Scancode.SDL_SCANCODE_LEFT => Key.Left,
        SDL_Scancode.SDL_SCANCODE_RIGHT => Key.Right,
        SDL_Scancode.SDL_SCANCODE_UP => Key.Up,
        SDL_Scancode.SDL_SCANCODE_DOWN => Key.Down,
        SDL_Scancode.SDL_SCANCODE_W => Key.W,
        SDL_Scancode.SDL_SCANCODE_A => Key.A,
        SDL_Scancode.SDL_SCANCODE_S => Key.S,
        SDL_Scancode.SDL_SCANCODE_D => Key.D,
        _ => Key.None,
    };

    /// <summary>
    /// Key repeats and buttons other than the left one fall through to null. Each "when" guards all
    /// the alternatives joined by "or" before it.
    /// </summary>
    private InputEvent? Translate(in SDL_Event e) => e.Type switch
    {
        SDL_EventType.SDL_EVENT_KEY_DOWN when !e.key.repeat => new(InputKind.KeyDown, KeyOf(e.key.scancode)),
        SDL_EventType.SDL_EVENT_KEY_UP => new(InputKind.KeyUp, KeyOf(e.key.scancode)),
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => Pointer(InputKind.PointerMove, e.motion.x, e.motion.y),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
            when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            Pointer(e.button.down ? InputKind.PointerDown : InputKind.PointerUp, e.button.x, e.button.y),
        SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE => new(InputKind.PointerLeave),
        SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED => new(InputKind.FocusGained),
        SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST => new(InputKind.FocusLost),
        SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_HIDDEN when !IsMinimized =>
            new(InputKind.Suspended),
        SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED or
            SDL_EventType.SDL_EVENT_WINDOW_SHOWN when IsMinimized => new(InputKind.Resumed),
        _ => null,
    };

    /// <summary>
    /// SDL reports window units, while the engine works in pixels: at a density of 2, (100, 50)
    /// becomes (200, 100).
    /// </summary>
    private InputEvent Pointer(InputKind kind, float x, float y) =>
        new(kind, Position: new Vector2(x, y) * window.Density);
}
