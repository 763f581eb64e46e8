using Dustroad.Engine.Platform;
using SDL;

namespace Dustroad.Desktop.Services;

internal sealed class BrowserOpener(NetworkPolicy network) : IUrlOpener
{
    public void Open(string url)
    {
        // The system would open any other scheme too, and that may run a program.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var page) || page.Scheme is not ("http" or "https"))
            Log.Error($"'{url}' is not opened: it is no web address.");
        else if (network.IsOffline)
            Log.Warning($"'{url}' is not opened: the game is offline.");
        else if (!SDL3.SDL_OpenURL(page.AbsoluteUri))
            Log.Error($"'{url}' cannot be opened: {SDL3.SDL_GetError()}");
    }
}
