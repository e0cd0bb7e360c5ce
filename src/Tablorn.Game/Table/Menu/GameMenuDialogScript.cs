using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Protocol.Clubs;

namespace Tablorn.Game.Table.Menu;

/// <summary>The menu of a running table: settings, and the way out. The cue is locked while it is open.</summary>
public sealed class GameMenuDialogScript : BaseLayer
{
    public const string PanelName = "Dialog/GameMenuDialog";

    private string _mFrom = "";
    private string _mGoto = UILayer.HomePanel;
    private CoinsMarketModel? mModel;
    private long mAllInCoins;

    /// <inheritdoc cref="setGoto"/>
    public static void Open(string from, string returnTo, CoinsMarketModel? club = null, long allInCoins = 0) =>
        UILayer.instance.addPanel<GameMenuDialogScript>(
            PanelName,
            menu =>
            {
                menu.setGoto(from, returnTo);
                menu.setMarkrtModel(club, allInCoins);
            },
            gameplay: true
        );

    /// <param name="from">The table's panel.</param>
    /// <param name="returnTo">The notification that opens the screen to which a player who leaves goes.</param>
    public void setGoto(string from, string returnTo) => (_mFrom, _mGoto) = (from, returnTo);

    public void setMarkrtModel(CoinsMarketModel? club, long allInCoins) => (mModel, mAllInCoins) = (club, allInCoins);

    public override void backBtn() => UILayer.instance.Remove(Node);

    protected override void OnStart() => Facade.Send(NoticeType.CUE_OPERA, false);

    protected override void OnDestroy() => Facade.Send(NoticeType.CUE_OPERA, true);

    // TODO(levels): a level's settings, its restart button, and the clicks that it reports
    private void OpenSettings()
    {
        backBtn();
        if (_mFrom is UIPageNameConstant.PL_PVP_GAME or PanelNames.PVP_CHAMPIONSHIP)
            UILayer.instance.AddDialog(UIPageNameConstant.DG_PVP_SETTING, gameplay: true);
    }

    private void AskToLeave()
    {
        backBtn();
        ExitDialogScript.Open(_mFrom, _mGoto, mModel, mAllInCoins);
    }

    [Template(UILayer.Folder + PanelName)]
    private TableMenu Build() => new(OpenSettings, AskToLeave, dismiss: backBtn);
}
