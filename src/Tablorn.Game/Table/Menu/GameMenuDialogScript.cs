/*
 * Shows the menu of a running table and routes its choices to the settings, the exit dialog or a
 * restart of the level. The setters store where the player came from, where leaving leads, the
 * club and the all-in coins; the menu mostly hands these on to the exit dialog. Opening the
 * settings or the exit dialog removes the menu first, so the two are not stacked.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Table.Cues;
using Tablorn.Game.Table.Setup;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.Menu;

/// <summary>The menu of a running table: settings, and the way out. The cue is locked while it is open.</summary>
public sealed class GameMenuDialogScript : BaseLayer
{
    public const string PanelName = "Dialog/GameMenuDialog";

    private string _mFrom = "";
    /// <summary>
    /// Home until setGoto runs, so that leaving has a destination without it.
    /// </summary>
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

    protected override void OnStart() => Facade.Send(TableNotices.CUE_OPERA, CueOpera.Held);

    /// <summary>
    /// Tied to destruction rather than to backBtn, so the cue is freed however the menu is removed.
    /// </summary>
    protected override void OnDestroy() => Facade.Send(TableNotices.CUE_OPERA, CueOpera.Free);

    private static bool IsLevel => TableMode == kBattleModelType.kPve;

    private void OpenSettings()
    {
        backBtn();
        // The origin panel decides which settings open. From any panel not named here the menu
        // just closes, and the click is reported for levels alone.
        if (_mFrom is UIPageNameConstant.PL_PVP_GAME or PanelNames.PVP_CHAMPIONSHIP)
        {
            UILayer.instance.AddDialog(UIPageNameConstant.DG_PVP_SETTING, gameplay: true);
        }
        else if (_mFrom == PanelNames.PVE_START)
        {
            ServicePointRequest.instance.PVEplay_Click(LevelClick.Settings);
            UILayer.instance.AddDialog(UIPageNameConstant.DG_PVE_SETTING, gameplay: true);
        }
    }

    private void AskToLeave()
    {
        backBtn();
        // The fields are passed on unchanged, so the exit dialog returns to the same place and
        // settles the same club and coins as this menu was given.
        ExitDialogScript.Open(_mFrom, _mGoto, mModel, mAllInCoins);
        if (IsLevel)
            ServicePointRequest.instance.PVEplay_Click(LevelClick.Leave);
    }

    /// <summary>Starts the level afresh, as it was started.</summary>
    private static void Restart()
    {
        // Read before the game play is removed, so that the restart does not depend on what the
        // removal leaves in the controller.
        var level = PVEController.instance.LevelId;
        Facade.Send(RemoveGamePlayCommand.REMOVE_GAME_PLAY);
        // The start command goes out from the callback of the dialogs' removal, not directly after
        // the call.
        UILayer.instance.removeAllDialogPanel(_ => Facade.Send(CommandType.PVE_START, new("Dialog", level)));
        ServicePointRequest.instance.PVEplay_Click(LevelClick.Restart);
        Facade.Send(NoticeType.PVE_LEAVE_OR_RESTART);
    }

    /// <summary>
    /// A null restart makes TableMenu leave out that button and use the shorter card, so the table
    /// mode is settled once, when the menu is built.
    /// </summary>
    [Template(UILayer.Folder + PanelName)]
    private TableMenu Build() => new(OpenSettings, AskToLeave, dismiss: backBtn, restart: IsLevel ? Restart : null);
}
