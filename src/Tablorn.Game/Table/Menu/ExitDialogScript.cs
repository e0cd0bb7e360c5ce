/*
 * Words a leave warning for the kind of game in OnStart and acts on the player's answer. Staying
 * closes the dialog and frees the cue; leaving closes it and runs Leave, which picks the exit for
 * a championship, an eight-ball or all-in game, a level, or any other table. The setters fill the
 * state that both steps read, so a club or championship flag set after OnStart no longer changes
 * the text, though it still changes the exit. The cue is held from OnEnable on.
 */
using Tablorn.Game.App;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Texts;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Services.Ads;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Table.Controls;
using Tablorn.Game.Table.Cues;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.Menu;

/// <summary>Asks whether the player really wants to leave, says what that costs, and carries it out.</summary>
public sealed partial class ExitDialogScript : DialogLayer
{
    public const string PanelName = "Dialog/ExitGameDialog";

    private const float MapOpensSeconds = .5f;

    private string _mFrom = "";
    private string _mGoto = UILayer.HomePanel;
    private CoinsMarketModel? _mModel;
    private bool _mIsFromGame;
    private bool _mIsChampionMode;
    /// <summary>
    /// Used when an all-in game is given up from a running table, where it goes out with the
    /// result.
    /// </summary>
    private long _mAllInCoins;
    private Action? _mCallback;

    // Between the games of an all-in series there is no table to ask.
    private bool IsEightBall => IsAllIn || TableMode == kBattleModelType.kPvp;

    /// <summary>
    /// False for a missing club as well as for one that is not all-in, so callers need no null
    /// check of their own.
    /// </summary>
    private bool IsAllIn => _mModel is { IsAllIn: true };

    private static bool IsLevel => TableMode == kBattleModelType.kPve;

    /// <summary>Opens the dialog over a running table that is no championship game.</summary>
    /// <inheritdoc cref="GameMenuDialogScript.setGoto"/>
    public static void Open(string from, string returnTo, CoinsMarketModel? club = null, long allInCoins = 0) =>
        UILayer.instance.addPanel<ExitDialogScript>(
            PanelName,
            dialog =>
            {
                dialog.setGoto(from, returnTo);
                dialog.setPvpAllInMarketModel(club, isFromGame: true, isChampionMode: false);
                dialog.setAllInCoins(allInCoins);
            },
            gameplay: true
        );

    /// <inheritdoc cref="GameMenuDialogScript.setGoto"/>
    public void setGoto(string from, string returnTo) => (_mFrom, _mGoto) = (from, returnTo);

    public void setPvpAllInMarketModel(CoinsMarketModel? club, bool isFromGame, bool isChampionMode) =>
        (_mModel, _mIsFromGame, _mIsChampionMode) = (club, isFromGame, isChampionMode);

    public void setAllInCoins(long coins) => _mAllInCoins = coins;

    /// <summary>Runs, in place of the way back to its menu, when a championship game is left; it reports the leave.</summary>
    public void SetOkCallback(Action? callback) => _mCallback = callback;

    /// <summary>Stays in the game.</summary>
    public override void backBtn() => CloseWith(() => Facade.Send(TableNotices.CUE_OPERA, CueOpera.Free));

    /// <summary>
    /// Each timer reset sends Held again, so the dialog keeps its hold on the cue even if the reset
    /// has released it.
    /// </summary>
    protected override void OnCreate() => Listen(NoticeType.PVP_RESET_TIMER, LockCue);

    protected override void OnEnable() => LockCue();

    protected override void OnStart()
    {
        if (IsLevel)
            _contentText.Text = I18N.getText("pve_leave_warning");
        // Other modes stop here with the text they have by now: the level warning set above, or
        // the template's own.
        if (!IsEightBall && !_mIsChampionMode)
            return;

        _contentText.Text = Warning() ?? _contentText.Text;
        if (IsAllIn && !_mIsChampionMode)
            _titleText.Text = GlobalConstant.TXT_GAME_EXIT_DAILOG_TITLE_1;
    }

    /// <summary>
    /// The first match wins, so a championship game with an all-in club gets the championship text.
    /// Null means that the template's wording stays, as for an ordinary eight-ball game that has a
    /// club and is no exercise.
    /// </summary>
    private string? Warning()
    {
        if (_mIsChampionMode)
            return GlobalConstant.TXT_PVP_CHAMPION_EXIT_TEXT;
        if (IsAllIn)
            return GlobalConstant.TXT_PVP_ALLIN_MARKET_EXIT_DIALOG_TEXT;
        if (Match.isPVPExercise)
            return I18N.getText("pratice_leave");

        return _mModel is null ? GlobalConstant.TXT_PVP_EXIT_DIALOG_TEXT : null;
    }

    private void LockCue()
    {
        // Staying sends Free as the dialog closes; a Held sent by a late timer reset would lock
        // the cue again with no dialog left to free it.
        if (!IsClosing)
            Facade.Send(TableNotices.CUE_OPERA, CueOpera.Held);
    }

    private void Leave()
    {
        // The order matters because the cases overlap: a championship game can also count as
        // eight-ball, and an all-in club counts as eight-ball whatever the table mode is.
        if (_mIsChampionMode)
        {
            LeaveChampionship();
        }
        else if (IsEightBall)
        {
            LeaveEightBall();
        }
        else if (IsLevel)
        {
            Facade.Send(NoticeType.PVE_LEAVE_OR_RESTART);
            CommandType.Open(_mGoto, _mFrom);
            OfferInterstitialOnTheMap();
        }
        else
        {
            CommandType.Open(_mGoto, _mFrom);
        }
    }

    /// <summary>A player who leaves a level may see an interstitial over the map, once far enough into the levels.</summary>
    private static void OfferInterstitialOnTheMap()
    {
        UILayer.instance.removePanel(SetHitPointDialog.PanelName);
        // The gate count must have reached inner_show_level: with a level of 5, a count of 4 shows
        // nothing and 5 goes on to IsDue, which is not asked when an earlier condition fails.
        var isDue =
            IsOnline
            && Saves.GetPveGateCount() >= Saves.GetAdsConfig().inner_show_level
            && Interstitials.IsDue(Saves.GetAdsConfig().back_inner);
        if (!isDue)
            return;

        // Only over the map, once it has opened.
        World.Current.Timers.After(
            MapOpensSeconds,
            () =>
            {
                // Tested when the timer fires, not when it is set, since the player may have left
                // the map within that half second.
                if (UILayer.instance.isDisplayPanel(PanelNames.PVE_MAP_START))
                    Interstitials.Show();
            }
        );
    }

    private void LeaveChampionship()
    {
        if (_mCallback is null)
            Facade.Send(CommandType.PVP_CHAMPION_MENU, new(_mFrom));
        else
            _mCallback();
    }

    private void LeaveEightBall()
    {
        ServicePointRequest.instance.PVPplay_Click(MatchClick.Leave);
        // Giving up a running all-in game leads to its result instead of a menu, hence the return.
        // Concede comes first, so the game is already given up when the result command goes out.
        if (_mModel is { IsAllIn: true } club && _mIsFromGame)
        {
            Match.Concede();
            Facade.Send(CommandType.PVP_GAME_RESULT, new(null, club, _mAllInCoins));
            return;
        }

        // An all-in club gets this far when the dialog was not opened from a game, that is,
        // between two games of the series; it then leaves the series before taking the common way
        // out.
        if (IsAllIn)
            Facade.Send(NoticeType.PVP_EXIT_ALLIN_MARKET);
        Facade.Send(NoticeType.PVP_EXIT_GAME_AND_GET_RESULT);
        CommandType.Open(_mGoto, _mFrom);
    }
}
