/*
 * Carries a game from its deciding shot to the sending of its settlement. Stopped balls, a
 * game-over notice, a verdict from outside or a vanished opponent lead to pvpGameOver, which
 * _hasEnded lets through once per game. It clears the screen and goes on to Win or Lose, and both
 * reach SendSettlement by way of Settle. WhenOnline parks a step in _postponed while there is no
 * network, and OnUpdate runs it later. Practice games stop at their own dialog and settle nothing.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Modes.Online.Match.Chat;
using Tablorn.Game.Modes.Single.Practice;
using Tablorn.Game.Modes.Versus.Hud;
using Tablorn.Game.Table.Controls;
using Tablorn.Game.Table.Menu;
using Tablorn.Game.Table.Rules;
using Tablorn.Game.Table.Shots;
using Tablorn.Rules;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Modes.Versus.EightBall;

// The end of the game, which is shown and settled once, whatever becomes of the network.
public sealed partial class PVPPanelScript
{
    private const float EarlyFinishSeconds = 300;
    private const float SettleSeconds = .5f;
    private const float PracticeScoreSeconds = .1f;
    private const float LossBannerWidth = 760;

    private static readonly string[] InPlayDialogs =
    [
        GameMenuDialogScript.PanelName,
        ExitDialogScript.PanelName,
        OperateGuideDialog.PanelName,
        PvpChatScript.PanelName,
    ];

    /// <summary>A beginner's game has gone on for so long that the opponent counts as gone.</summary>
    private bool _isTimeOut;

    /// <summary>
    /// Raised when the ending begins, or when an offline choice settles the game without it. Only
    /// RestartPractice lowers it.
    /// </summary>
    private bool _hasEnded;

    /// <summary>The offline screen is up.</summary>
    private bool _isCutOff;

    /// <summary>The step of the ending that waits for the network to return.</summary>
    private Action? _postponed;

    // Leaving between the deciding shot and its settlement would throw the prize away.
    private bool MayLeave => !_hasEnded || _postponed is not null || Match.isPVPExercise;

    /// <summary>Clears the table for a dialog.</summary>
    public void HideVictory() => _victory.Active = false;

    // Looked at on every frame, since an outage that is over in a moment is never announced.
    protected override void OnUpdate()
    {
        if (_postponed is not { } step || _isCutOff || !IsOnline)
            return;

        // Emptied before the step runs, so the step runs once and anything it postpones in its
        // turn is not wiped out afterwards.
        _postponed = null;
        step();
    }

    private void WatchForGameOver()
    {
        Listen(NoticeType.CUE_ALL_STOP, OnBallsStopped);
        Listen(NoticeType.PVP_GAME_OVER, pvpGameOver);
        Listen<bool>(NoticeType.NETWORK_REAL_TIME, isOnline => _isCutOff = !isOnline);
        Listen<bool>(NoticeType.NETWORK_CONNECTING, OnOfflineChoice);
        Listen<bool>(NoticeType.GM_PVP_WIN_OR_LOSE, Decide);
        Listen(NoticeType.PVP_EXIT_GAME_AND_GET_RESULT, Forfeit);
        Listen(NoticeType.PVP_PRACTICE_AGAIN, RestartPractice);
    }

    private void LoseOpponent()
    {
        // Skipped only when both groups are cleared. With the solids gone and one stripe left, the
        // opponent still drops out.
        if (!Match.IsCleared(BallGroup.Solids) || !Match.IsCleared(BallGroup.Stripes))
        {
            // The flag ends nothing by itself: OnBallsStopped acts on it, so a shot that is under
            // way is played out first.
            _isTimeOut = true;
            Match.LoseOpponent();
        }
    }

    private void OnBallsStopped()
    {
        if (Match.isGameOver)
        {
            // A game that the table has already decided comes before the timeout, so a late timer
            // cannot overturn its result.
            WhenOnline(pvpGameOver);
        }
        else if (_isTimeOut && IsOnline)
        {
            // While offline this branch is passed over, but the flag stays up and the next stop of
            // the balls tries again.
            ShowBottomTip(FoulCode.OpponentQuit, false);
            Decide(won: true);
        }
    }

    private void Decide(bool won)
    {
        if (_hasEnded)
            return;

        // The winner has to be set first, because pvpGameOver returns at once when the match is
        // not over or has no winner.
        Match.EndGame(playerWon: won);
        pvpGameOver();
    }

    /// <summary>
    /// Only the first postponed step is kept. Further calls during the same outage, such as the
    /// balls stopping again, leave it in place.
    /// </summary>
    private void WhenOnline(Action step)
    {
        if (IsOnline)
            step();
        else
            _postponed ??= step;
    }

    // A player who will not wait for the network still has a decided game settled, once it is back.
    private void OnOfflineChoice(bool retries)
    {
        if (retries || _postponed is null || Match.isPVPExercise || Sides.Winner is not { } winner)
            return;

        (_postponed, _hasEnded) = (null, true);
        // Takes the place of the dropped step, be it the whole ending or just the settlement, and
        // so skips the banner and the splash.
        SendSettlement(winner);
    }

    private void pvpGameOver()
    {
        if (_hasEnded || !Match.isGameOver || Sides.Winner is not { } winner)
            return;

        _hasEnded = true;
        _hud.Player.IsOnTurn = _hud.Opponent.IsOnTurn = false;
        _markers.Hide();
        _banner.Hide();
        Array.ForEach(InPlayDialogs, UILayer.instance.removePanel);
        if (Match.isPVPExercise)
        {
            // The header is drawn again a moment after the dialog opens, so that it shows the
            // score with this game included.
            UILayer.instance.addPanel(
                PracticeGameOverDialogScript.PanelName,
                _ => After(PracticeScoreSeconds, DrawHeader, TimeMode.Unscaled)
            );
            return;
        }

        RecordEnd();
        CueControls.ShowCue(false);
        CueControls.ShowControls(false);
        if (winner == Side.Player)
            Win();
        else
            Lose();
    }

    /// <summary>
    /// Outside an all-in club every game stands alone and is the last. In an all-in series it is
    /// the last only if this winner's game decides the series.
    /// </summary>
    private bool IsLastGame(Side winner) => !_mCmm.IsAllIn || Series.Current.After(winner).IsDecided;

    private void RecordEnd()
    {
        AnalysisCore.instance.record(AnalysisConst.PVP_END);
        AnalysisCore.instance.upload();
        Saves.SaveChatNewUser(false);

        // Both times are in milliseconds, so 90,500 of them are recorded as 90 whole seconds. A
        // player without a cue is recorded with cue 0.
        Match.RecordEnd(
            seconds: (int)((TimeUtils.GetCurrentTimeUnix() - enterGameTime) / TimeSpan.MillisecondsPerSecond),
            cueId: Saves.GetUserInfo().cue?.cue_id ?? 0
        );
    }

    private void Win()
    {
        Sfx.YouWin.Play();
        if (IsLastGame(Side.Player))
            Saves.SaveAIGameWinResult(_mCmm.id);
        // The settlement waits until the splash has played, whereas Lose starts its settlement
        // right away.
        _victory.Play(() => Settle(Side.Player));
    }

    private void Lose()
    {
        _banner.Show(VersusArt.YouLost, LossBannerWidth).Name = _victory.Name;
        Saves.SavePvpLostTimesToday();
        Settle(Side.Opponent);
    }

    /// <summary>
    /// The network is checked after the delay rather than before it, so an outage that begins in
    /// that half second still postpones the settlement.
    /// </summary>
    private void Settle(Side winner) =>
        After(SettleSeconds, () => WhenOnline(() => SendSettlement(winner)), TimeMode.Unscaled);

    /// <summary>
    /// The stake is passed on only with the last game. The opening game of an all-in series sends
    /// 0, as does any club without all-in stakes.
    /// </summary>
    private void SendSettlement(Side winner) =>
        _settlement.Send(winner == Side.Player, IsLastGame(winner) ? bet : 0, BankVouchers());

    private void Forfeit()
    {
        if (!Match.isPVPExercise)
            _settlement.Forfeit(BankVouchers());
    }

    /// <summary>
    /// Settlement and forfeit both bank the event's items here. Without an event pocket the count
    /// is 0.
    /// </summary>
    private int BankVouchers() => Match.BankEventItems(_eventPocket?.Earned ?? 0);

    /// <summary>
    /// The panel stays up for the next practice game, so the flag must come down or that game's end
    /// would be ignored.
    /// </summary>
    private void RestartPractice()
    {
        _hasEnded = false;
        _hud.ShowTurn(Side.Player);
    }
}
