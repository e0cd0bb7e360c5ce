/*
 * Offers the settings and the way out over a running real-time game. Each choice first removes
 * this menu and then opens its own dialog, and the club given to Open is kept just to be handed on
 * to the exit question.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Table.Menu;
using Tablorn.Protocol.Clubs;

namespace Tablorn.Game.Modes.Online.Match.Screens;

/// <summary>The menu of a real-time game: the settings, and the way out. Neither pauses the game.</summary>
public sealed class RealPvpGameMenuDialogScript : BaseLayer
{
    public const string PanelName = "Dialog/" + UIPageNameConstant.DG_REALPVP_GAMEMENU;

    private CoinsMarketModel _club = new();

    public static void Open(CoinsMarketModel club) =>
        UILayer.instance.addPanel<RealPvpGameMenuDialogScript>(PanelName, menu => menu._club = club, gameplay: true);

    public override void backBtn() => UILayer.instance.Remove(Node);

    [Template(UILayer.Folder + PanelName)]
    private Node Build() => new TableMenu(OpenSettings, AskToLeave, backBtn);

    private void OpenSettings()
    {
        backBtn();
        UILayer.instance.AddDialog(UIPageNameConstant.DG_PVP_SETTING, gameplay: true);
    }

    private void AskToLeave()
    {
        // The menu goes first, so that staying in the game leads back to the table and not to this
        // menu.
        backBtn();
        RealPvpExitGameScript.Open(_club);
    }
}
