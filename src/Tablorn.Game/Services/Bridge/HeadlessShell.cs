namespace Tablorn.Game.Services.Bridge;

/// <summary>The shell of a game without a window: it only remembers what it was asked.</summary>
public sealed class HeadlessShell : IDesktopShell
{
    private readonly List<Uri> _openedLinks = [];

    public IReadOnlyList<Uri> OpenedLinks => _openedLinks;
    public string Clipboard { get; private set; } = "";

    public void OpenLink(Uri address) => _openedLinks.Add(address);

    public void CopyText(string text) => Clipboard = text;
}
