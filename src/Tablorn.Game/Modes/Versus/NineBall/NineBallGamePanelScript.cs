/*
 * Runs a nine-ball game by answering notices. PVP_TRANSITION_END starts the first turn, CUE_BOW
 * halts both clocks, and PVP_PLAYER_SWITCH winds the clock of the side that Match has on turn, so
 * Match must be updated before that notice goes out. PVP_GAME_OVER stores the outcome in the
 * shared NineBallPlayData, clears the screen and asks the server to settle. With or without totals
 * in the reply, the way then leads through ShowResult to the result screen.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Texts;
using Tablorn.Game.App.Tips;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Modes.LevelUp;
using Tablorn.Game.Modes.Online.Match.Chat;
using Tablorn.Game.Table;
using Tablorn.Game.Table.BallInHand;
using Tablorn.Game.Table.Controls;
using Tablorn.Game.Table.Cues;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.App.Tips.CenterTipsScript;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Modes.Versus.NineBall;

/// <summary>The screen over a nine-ball table: it runs both shot clocks, and settles the game when it is over.</summary>
public sealed partial class NineBallGamePanelScript : BaseLayer
{
    public const string PanelName = UIPathConstant.NINEBALL_GAME_UI;

    /// <summary>
    /// Taken once, when the screen is made, so the match's data must be registered by then.
    /// </summary>
    private readonly NineBallPlayData _data = NineBallPlayData.Current;

    /// <summary>The text key of the side on turn.</summary>
    private static string SideOnTurn => Match.isTurn2Player_1 ? "you" : "opponent";

    public override void backBtn() => Open(NineBallExitGameDialogScript.PanelName);

    /// <summary>Starts the clock of the side on turn.</summary>
    public void switchPlayer()
    {
        // One clock is wound and the other halted, so a switch leaves a single clock running
        // whichever side had the turn before.
        var (shooter, watcher) = Match.isTurn2Player_1 ? (_player1, _player2) : (_player2, _player1);
        shooter.turnRound();
        watcher.restoreAvatarColor();
        ShowTarget();
    }

    public void gameover(bool won)
    {
        _data.playState.iswin = won;
        // Drops the gains of an earlier game, which the result screen would otherwise show if the
        // server sends no totals.
        _data.mRewardModel = new();
        ClearScreen();
        if (won)
            _win.Play();
        else
            Facade.Send(NoticeType.CENTER_TIPS, TipType.YouLost);

        NetworkRequest.Instance.PutCoinsMarket(_data.coinsMarketModel.id, won, bet: 0, vouchers: 0, OnSettled);
    }

    protected override void OnCreate()
    {
        // Being offline freezes a clock without rewinding it; it goes on from the same point once
        // the connection is back.
        Listen<bool>(NoticeType.NETWORK_REAL_TIME, isOnline => _player1.HasNetWork = _player2.HasNetWork = isOnline);
        Listen(TableNotices.PVP_PLAYER_SWITCH, switchPlayer);
        Listen(NoticeType.CUE_BOW, StopClocks);
        Listen(NoticeType.PVP_TRANSITION_END, Begin);
        Listen<bool>(NoticeType.PVP_GAME_OVER, gameover);
        Listen<string>(NoticeType.PVP_SEFT_CHAT, speak);
    }

    protected override void OnStart()
    {
        _player1.setData(_data.user);
        _player2.setData(_data.opponent);
        ShowTarget();
    }

    // Leaving after the deciding shot would lose its result.
    private static void Open(string dialog)
    {
        if (!Match.isGameOver)
            UILayer.instance.addPanel(dialog, gameplay: true);
    }

    /// <summary>Passes the turn without ball in hand: the other side plays from where the cue ball lies.</summary>
    private static void TimeOut()
    {
        // The tip names the side that ran out of time, so it must be composed before PassTurn
        // changes who is on turn.
        Overlays.BottomTip(I18N.getText("time_out", I18N.getText(SideOnTurn)));
        Match.PassTurn();
        UILayer.instance.removePanel(TipsPanelScript.PanelName);
        // From here on Match has the new side on turn, which switchPlayer and both IsHumanOnTurn
        // checks depend on.
        Facade.Send(TableNotices.PVP_FREEBALL, new CueBallInHand(false));
        Facade.Send(TableNotices.PVP_PLAYER_SWITCH, null);
        CueControls.ShowControls(Match.IsHumanOnTurn);
        Facade.Send(TableNotices.CUE_OPERA, CueOpera.Shown(Match.IsHumanOnTurn));
    }

    private void Begin()
    {
        // The break is started like any later turn, so the breaking side's clock is wound too.
        switchPlayer();
        Facade.Send(NoticeType.CENTER_TIPS, Match.isTurn2Player_1 ? TipType.YouBreaking : TipType.OpponentBreaking);
        Overlays.BottomTip(I18N.getsentenceText(SideOnTurn, "practice_breaking"));
    }

    private void StopClocks()
    {
        // Unlike restoreAvatarColor, stopRound leaves the seat marked as on turn while the shot
        // plays out.
        _player1.stopRound();
        _player2.stopRound();
    }

    private void speak(string text)
    {
        _chatTips.SetChatInfo(text, "default");
        UILayer.instance.removePanel(PvpChatScript.PanelName);
    }

    private void ClearScreen()
    {
        _player1.restoreAvatarColor();
        _player2.restoreAvatarColor();
        CueControls.ShowCue(false);
        CueControls.ShowControls(false);
        // A menu or exit question opened before the deciding shot would still let the player leave
        // and lose the result; Open refuses new ones once the game is over.
        UILayer.instance.removePanel(NineBallGameMenuDialogScript.PanelName);
        UILayer.instance.removePanel(NineBallExitGameDialogScript.PanelName);
    }

    private void OnSettled(CoinsMarketExpendResponse? reply)
    {
        // A null at any level of the reply counts as no settlement: the result comes up at once,
        // with empty gains and the old user record.
        if (reply?.data?.data is not { } totals)
        {
            ShowResult();
            return;
        }

        _data.mRewardModel = UtilMethod.instance.getSettlementData(totals, ShowResult);
        // This has to precede the refresh below, since _data.user still holds the level from
        // before the game: totals at 6 against 5 hide the victory splash.
        if (totals.lv > _data.user.lv)
            _win.Active = false;
        _data.user = Saves.GetUserInfo();
    }

    private void ShowResult()
    {
        // The server's reply can arrive when this screen is already on its way out, and must not
        // bring up a result then.
        if (!IsLeaving)
            Facade.Send(CommandType.PVP_NINEBALL_RESULT);
    }
}
