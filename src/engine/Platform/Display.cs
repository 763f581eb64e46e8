namespace Dustroad.Engine.Platform;

/// <summary>The surface the game is drawn on. The window keeps the facts current and follows the wishes.</summary>
public sealed class Display
{
    /// <summary>In pixels.</summary>
    public Vector2 Size { get; set; } = new(1280, 720);

    /// <summary>The size of the whole monitor, in pixels.</summary>
    public Vector2 ModeSize { get; set; } = new(1280, 720);

    /// <summary>Pixels that the device hides at the left, bottom, right and top.</summary>
    public Vector4 Insets { get; set; }

    /// <summary>In pixels from the bottom left.</summary>
    public Rect SafeArea => new(Insets.X, Insets.Y, Size.X - Insets.X - Insets.Z, Size.Y - Insets.Y - Insets.W);

    public double RefreshRate { get; set; } = 60;

    /// <summary>A wish for frames a second; -1 follows the display.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>A wish that the screen does not go to sleep.</summary>
    public bool KeepAwake { get; set; }
}
