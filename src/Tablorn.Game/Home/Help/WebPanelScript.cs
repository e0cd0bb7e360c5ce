using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Home.Help;

/// <summary>
/// Shows one of our server's text pages. Blank lines part its blocks: the first is the title, and a block of several
/// lines begins with its heading.
/// </summary>
public sealed partial class WebPanelScript : BaseLayer
{
    public const string PanelName = "WebPanel";

    private Column _page = null!;
    private Spinner _spinner = null!;

    public override void backBtn() => UILayer.instance.Remove(Node);

    /// <summary>Loads the page at a path of the server.</summary>
    public void SetUrlAndLoad(string address)
    {
        if (!IsOnline)
        {
            Show(null);
            return;
        }

        _spinner.Active = true;
        NetworkUtils.Instance.Get(address, [], Show);
    }

    private void Show(string? text)
    {
        if (IsDestroyed)
            return;

        _spinner.Active = false;
        _page.DestroyChildren();
        var blocks = (text ?? "")
            .ReplaceLineEndings("\n")
            .Split("\n\n", StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (blocks is not [var title, .. var sections])
        {
            _page.Add(Failure());
            return;
        }

        _page.Add(new Label(TextStyle.Title, title));
        foreach (var section in sections)
            _page.Add(section.Split('\n', 2) is [var heading, var body] ? Section(heading, body) : Paragraph(section));
    }
}
