using Dustroad.Engine.Platform;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Dustroad.Desktop.Windowing;

/// <summary>A native window with an OpenGL 3.3 context.</summary>
public sealed unsafe class Window : IDisposable
{
    private static readonly Vector2 FirstSize = new(1280, 720);

    private SDL_Window* handle;
    private SDL_GLContextState* context;
    private bool keepsAwake = true;
    private bool isShown;

    /// <exception cref="WindowException">There is no display, or no OpenGL 3.3.</exception>
    public Window(string title)
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Under a window manager on X11, the extended input path repeats a click whose press and release arrive
        // together, as they do when it is shorter than a frame. The game needs nothing from it.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || IsInvisibleDriver(SDL_GetCurrentVideoDriver()))
            throw new WindowException($"{title} found no display to open its window on.");
        if (!TryCreate(title))
            throw new WindowException($"{title} needs OpenGL 3.3, which this display does not offer: {SDL_GetError()}");

        SDL_SetWindowMinimumSize(handle, 480, 270);
        SDL_GL_SetSwapInterval(1);
        Gl = GL.GetApi(FindFunction);
    }

    public GL Gl { get; }

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return Vector2.Max(new(width, height), Vector2.One);
        }
    }

    /// <summary>Pixels for each unit in which the system reports the pointer.</summary>
    internal float Density => SDL_GetWindowPixelDensity(handle);

    /// <summary>For measuring: frames no longer wait for the display.</summary>
    public void IgnoreVerticalSync() => SDL_GL_SetSwapInterval(0);

    /// <summary>Shows the frame just drawn; the window itself appears with its first frame, not as a black box.</summary>
    public void Present()
    {
        if (!isShown)
            isShown = SDL_ShowWindow(handle);
        SDL_GL_SwapWindow(handle);
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    internal static nint FindFunction(string name) => SDL_GL_GetProcAddress(name);

    /// <summary>Tells the engine the facts of the display, and follows its wish to stay awake.</summary>
    internal void Synchronize(Display display)
    {
        display.Size = PixelSize;
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(handle));
        if (mode is not null)
        {
            display.ModeSize = new Vector2(mode->w, mode->h) * mode->pixel_density;
            display.RefreshRate = mode->refresh_rate > 0 ? mode->refresh_rate : 60;
        }

        SDL_Rect safe;
        if (SDL_GetWindowSafeArea(handle, &safe))
        {
            var (min, max) =
                (new Vector2(safe.x, safe.y) * Density, new Vector2(safe.x + safe.w, safe.y + safe.h) * Density);
            display.Insets =
                Vector4.Max(new(min.X, display.Size.Y - max.Y, display.Size.X - max.X, min.Y), Vector4.Zero);
        }

        if (keepsAwake != display.KeepAwake)
            _ = (keepsAwake = display.KeepAwake) ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    // Without a display the library falls back to drivers that draw to nowhere.
    private static bool IsInvisibleDriver(string? driver) => driver is "offscreen" or "dummy" or "evdev";

    private static Vector2 FittedSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var size = FirstSize * MathF.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(display, &room) || room.w >= size.X && room.h >= size.Y)
            return size;
        return size * 0.9f * MathF.Min(room.w / size.X, room.h / size.Y);
    }

    private bool TryCreate(string title)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        var size = FittedSize();
        handle = SDL_CreateWindow(
            title, (int)size.X, (int)size.Y,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE |
            SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (handle is null)
            return false;

        context = SDL_GL_CreateContext(handle);
        if (context is null)
            SDL_DestroyWindow(handle);
        return context is not null;
    }
}
