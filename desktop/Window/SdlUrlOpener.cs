using Glowdeck.Engine;
using static SDL.SDL3;

namespace Glowdeck.Desktop;

/// <summary>Hands an address to the desktop's default browser.</summary>
internal sealed class SdlUrlOpener : IUrlOpener
{
    public bool Open(string address) => SDL_OpenURL(address);
}
