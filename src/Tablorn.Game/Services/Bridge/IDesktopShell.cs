namespace Tablorn.Game.Services.Bridge;

/// <summary>What the game asks of the desktop around its window. The host supplies it.</summary>
public interface IDesktopShell
{
    /// <summary>Opens an http or https address in the player's browser.</summary>
    void OpenLink(Uri address);

    void CopyText(string text);
}
