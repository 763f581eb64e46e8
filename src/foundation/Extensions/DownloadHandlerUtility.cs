using Dustroad.Engine.Platform;

namespace Game.Foundation;

public static class DownloadHandlerUtility
{
    /// <summary>The header as the server wrote it, parameters included; null if there is none.</summary>
    public static string? GetContentType(this Download download) =>
        download.ContentHeaders.GetValueOrDefault("Content-Type");
}
