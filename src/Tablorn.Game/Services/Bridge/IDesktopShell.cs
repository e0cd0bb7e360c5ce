namespace Tablorn.Game.Services.Bridge;

/// <summary>What the game asks of the desktop around its window. The host supplies it.</summary>
public interface IDesktopShell
{
    /// <summary>Opens an http or https address in the player's browser, and says whether one took it.</summary>
    bool OpenLink(Uri address);

    void CopyText(string text);
}
