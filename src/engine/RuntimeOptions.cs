using Dustroad.Engine.Assets;
using Dustroad.Engine.Platform;
using Dustroad.Engine.Text;

namespace Dustroad.Engine;

/// <summary>What a host, with or without a window, gives the engine.</summary>
public sealed record RuntimeOptions(ContentLibrary Content, string DataFolder)
{
    /// <summary>The data folder, held open by the host; else the engine opens it, and lets go of it as it quits.</summary>
    public HeldFolder? Folder { get; init; }

    public bool IsOffline { get; init; }

    public TimeProvider Wall { get; init; } = TimeProvider.System;

    public ITextMetrics TextMetrics { get; init; } = new EstimatedTextMetrics();

    public Random Random { get; init; } = new();
}
