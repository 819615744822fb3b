using static SDL.SDL3;

namespace Wimo.Desktop;

/// <summary>Hands an address to the user's browser, mail program or picture viewer.</summary>
internal static class SystemOpener
{
    public static void Open(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"[Links] Nothing opens {address.Scheme} addresses: {SDL_GetError()}");
    }
}
