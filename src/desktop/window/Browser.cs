using Gemlace.Platform;
using static SDL.SDL3;

namespace Gemlace.Desktop;

internal static class Browser
{
    /// <summary>Hands a link to the system. The game's own pages are those of the local server.</summary>
    public static async Task<bool> Open(string url)
    {
        var address = await LocalServer.Resolve(new Uri(url));
        if (SDL_OpenURL(address.AbsoluteUri))
            return true;

        Log.Warning($"[Window] Could not open a link: {SDL_GetError()}");
        return false;
    }
}
