/*
 * Hands web addresses and text to the system through SDL, and reports back only whether a link
 * could be opened.
 */
using Tablorn.Game.Services.Bridge;
using static SDL.SDL3;

namespace Tablorn.Desktop;

/// <summary>The player's browser and clipboard.</summary>
internal sealed class DesktopShell : IDesktopShell
{
    public bool OpenLink(Uri address) => SDL_OpenURL(address.AbsoluteUri);

    public void CopyText(string text) => SDL_SetClipboardText(text);
}
