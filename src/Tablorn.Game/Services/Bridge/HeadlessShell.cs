namespace Tablorn.Game.Services.Bridge;

/// <summary>The shell of a game without a window: it only remembers what it was asked.</summary>
public sealed class HeadlessShell : IDesktopShell
{
    private readonly List<Uri> _openedLinks = [];

    public IReadOnlyList<Uri> OpenedLinks => _openedLinks;
    public string Clipboard { get; private set; } = "";

    /// <summary>Whether a browser takes the links, as on a machine that has one.</summary>
    public bool HasBrowser { get; set; } = true;

    public bool OpenLink(Uri address)
    {
        if (HasBrowser)
            _openedLinks.Add(address);
        return HasBrowser;
    }

    public void CopyText(string text) => Clipboard = text;
}
