/*
 * Settles a finished game on screen. setResultData stores the settlement, club and stake, and
 * setResult, run from OnStart, updates the series, banks the gains and chooses what follows. A
 * normal club opens the rematch and crowns the winner. An undecided all-in series shows the lead,
 * counts down and starts the next game by itself, while a decided one ends with the winner and the
 * buttons to go on. The many delays share one timeline that begins in setResult.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Money;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Modes.Versus.EightBall;
using Tablorn.Game.Modes.Versus.Stage;
using Tablorn.Game.Modes.Versus.Stakes;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Modes.Versus.Result;

// The result: what the game brought, who won it, and how an all-in series goes on.
public sealed partial class PvPGameResultScript
{
    private const string PLAYER_WIN = "One more victory to win the game!";
    private const string PLAYER_LOST = "Lose again and you are out!";

    private const float GainsDelay = .8f;
    private const float PotFadeDelay = 1.5f;
    private const float PotFadeSeconds = 2.5f;
    private const float BoxDelay = 2.5f;
    private const float VoucherDelay = 3;
    private const float CountdownDelay = 4;
    private const int CountdownFrom = 7;
    private const int BeepsFrom = 4;
    /// <summary>
    /// The countdown reaches zero at 4 + 7 = 11 seconds, so the game starts half a second after it.
    /// </summary>
    private const float NextGameDelay = 11.5f;

    private CoinsMarketExpendModel? _resultData;
    private long _getCoins;
    /// <summary>
    /// Stays true until the server answers, so a slow or failed reply does not block the next game.
    /// </summary>
    private bool _isGameCanPlayToday = true;

    public GameOutcome Outcome { get; set; }

    public void setResultData(CoinsMarketExpendModel? data, CoinsMarketModel model, long stake) =>
        (_resultData, _mCmm, allInCoins) = (data, model, stake);

    private void setResult()
    {
        Sfx.WinnerImpact.Play();
        Match.ShowResult();
        Saves.SetDayPvpDoneTimes(Saves.GetDayPvpDoneTimes() + 1);
        NetworkRequest.Instance.GetCoinsMarketTimesLimit(
            _mCmm.id,
            OnSuccess.Reply<CoinsMarketTimeLimitResponse>(reply => _isGameCanPlayToday = reply.data)
        );
        // Must come before IsDecided is read below: at 1 - 1, a win makes it 2 - 1 and decides the
        // series. A game without a winner leaves the score as it was.
        Series.Current = Series.Current.After(Outcome.Winner);

        _stage.Money.GetCoinsAdd().Clicked += () => CommandType.Open(PanelNames.MALL_COIN_START, PanelName);
        _stage.Money.GetCashAdd().Clicked += () => CommandType.Open(PanelNames.MALL_CASH_START, PanelName);
        _stage.Opponent.Show(Saves.GetAIUserInfo() ?? new());
        // Both sides put in the same all-in stake, so 5,000 each shows a pot of 10,000.
        _stage.ShowPot(_mCmm.IsAllIn ? 2 * allInCoins : _mCmm.total_fee);
        _stage.Pot.TweenAlpha(0, PotFadeSeconds).Eased(Ease.InCubic).Delayed(PotFadeDelay).Unscaled();
        if (_resultData is { } settled)
            getResult(settled);

        if (!_mCmm.IsAllIn)
            OpenRematch();

        if (_mCmm.IsAllIn && !Series.Current.IsDecided)
            ContinueSeries();
        else
            _stage.Enter(ShowWinner);
        After(VoucherDelay, ShowVouchers);
        // Sent after getResult, because the report carries _getCoins, which stays 0 without a
        // settlement.
        Report(NextStep.Undecided);
    }

    private void getResult(CoinsMarketExpendModel settled)
    {
        // Reads first_win before it is set below; afterwards this would be false for each win.
        var isFirstWin =
            Outcome.Winner == Side.Player && !_mCmm.first_win && GameGains.FirstWinRewards(settled).Count > 0;
        var gains = GameGains.Bank(settled);
        // The held-back bonus counts as won here: 200 coins and a bonus of 500 give 700. The asset
        // report on the next line carries the 200 alone.
        _getCoins = (gains.Coins ?? 0) + (isFirstWin ? Totals.HeldBack : 0);
        ServicePointRequest.instance.Assets_Get(_mCmm.id, gains.Coins ?? 0, gains.Cash ?? 0);

        // The next game is played on this record, or on the saved one, without a visit to the menu that would renew them.
        _mCmm.first_win |= isFirstWin;
        _mCmm.battle_times++;
        Saves.SavePvpCurCoinsMkData(_mCmm);

        ShowGain(Icons.Coin, gains.Coins);
        ShowGain(Icons.Cash, gains.Cash);
        ShowGain(Icons.Exp, gains.Exp);
        ShowFirstWinBonus();
        // Looks at the first reward alone. A null or empty list, or a first entry without a box,
        // matches nothing.
        if (settled.reward_list is [{ box: { } box }, ..])
            After(BoxDelay, () => WonBox.Show(_stage, box));
    }

    private void ShowGain(string icon, long? amount)
    {
        // Null means no line at all, while zero is shown as a grey "+0".
        if (amount is not null)
            _stage.Gains.Add(icon, $"+{amount}", GainsDelay).Greyscale = amount == 0;
    }

    /// <summary>
    /// The bonus of a first win is paid, but its dialog counts it into the balance only in a menu: until then it stands
    /// here, apart, so that the balance on show is never short by a sum that nobody sees.
    /// </summary>
    private void ShowFirstWinBonus()
    {
        if (Totals.HeldBack is var bonus and > 0)
            _stage.Gains.Add(Icons.Gift, $"+{bonus}", GainsDelay).Name = "firstWinBonus";
    }

    private void ShowVouchers()
    {
        if (EventPocket.LastHaul is > 0 and var count)
            _stage.Gains.Add(Icons.Gift, $"x {count}");
    }

    private void ShowWinner()
    {
        if (Outcome.Winner is not { } winner)
            return;

        (winner == Side.Player ? Sfx.Win : Sfx.Lose).Play();
        _stage.Crown(winner);
        _stage.PayOut(winner);
        if (winner == Side.Player)
            _stage.Player.Add(Fireworks.Create(rounds: 2)).MoveToBack();
        if (!_mCmm.IsAllIn)
            return;

        // One of the two buttons is shown. A player who lost and holds 999 coins where 1,000 is
        // the lowest entry is offered coins; a winner, or a loser with enough, gets a new
        // opponent.
        moreCoinsBtn.Active = winner == Side.Opponent && Saves.GetUserInfo().coins < _mCmm.lowest_coins;
        switchPlayerBtn.Active = !moreCoinsBtn.Active;
        rematchBtn.Interactable = false;
        bottomBtnGroup.Active = true;
    }

    private void ContinueSeries()
    {
        _stage.Enter(ShowLead);
        for (var left = CountdownFrom; left >= 0; left--)
        {
            // A for loop has one variable for all its passes, so each callback needs its own copy;
            // without it they would all show the final value, -1. The 7 appears after 4 seconds
            // and the 0 after 11.
            var seconds = left;
            After(CountdownDelay + CountdownFrom - seconds, () => ShowCountdown(seconds), TimeMode.Unscaled);
        }
        // StartGame checks isBackBtnClick, so this timer does nothing once the player is leaving.
        After(NextGameDelay, StartGame, TimeMode.Unscaled);
    }

    private void ShowLead()
    {
        if (Outcome.Winner is not { } winner)
            return;

        Sfx.NodeImpact.Play();
        // The score already includes this game, so a first win reads "1 - 0".
        _stage.Announce(Series.Current.Score(" - "), isGoodNews: winner == Side.Player);
        _stage[winner].Award("Game won");
        _stage.Status = winner == Side.Player ? PLAYER_WIN : PLAYER_LOST;
    }

    private void ShowCountdown(int seconds)
    {
        (_nextGame.Active, _countdown.Text) = (true, $"{seconds}");
        _countdown.Pop();
        // Silent from 7 to 5, a low beep from 4 to 1, and a high one at 0.
        if (seconds <= BeepsFrom)
            (seconds == 0 ? Sfx.CountdownHigh : Sfx.CountdownLow).Play();
    }

    private void OfferCoins()
    {
        NoCoinsDialogScript.Show(Currency.Coins, _mCmm.CoinsToEnter, ShortfallSource.Club, _mCmm);
        Report(NextStep.MoreCoins);
    }

    private void Report(NextStep step)
    {
        var result = Outcome.Winner is { } winner ? ResultCode.Of(won: winner == Side.Player) : ResultCode.Undecided;
        ServicePointRequest.instance.Battle_ByDay(result, $"{_mCmm.id}", _getCoins, step);
    }
}
