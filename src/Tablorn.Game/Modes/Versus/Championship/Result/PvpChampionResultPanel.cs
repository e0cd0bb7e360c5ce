/*
 * Shows the outcome of one championship game and leads the player on from it. OnStart branches on
 * what init stored, so init has to run first: a final goes to ShowFinal, another round to
 * ShowRound. Effects follow each other by After timers, and in a final the prize runs through
 * CountPrize, OnPrizeCounted and, if a cue was won, ShowCue. Reward amounts come from the
 * ChampionShipData held in _data, and the saved balance is treated as already including them. The
 * callback is run by Choose or by the timer of a won round, while ReturnToMenu leaves without it.
 */
using Tablorn.Game.App.Effects;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Money;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.App.Texts;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Modes.Versus.Championship.Bracket;
using Tablorn.Game.Modes.Versus.EightBall;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Versus.Championship.Result;

/// <summary>The screen after a championship game: through to the next round, out, runner-up or champion.</summary>
public sealed partial class PvpChampionResultPanel : BaseLayer
{
    public const string PanelName = UIPathConstant.CHAMPIONSHIP_RESULT;

    private const float SecondsToBracket = 5;
    private const float SecondsToImpact = .7f;
    /// <summary>
    /// Counted from the same moment as SecondsToImpact, so it has to stay the larger of the two: at
    /// 1.5 against .7 the coins start .8 seconds after the cup has landed.
    /// </summary>
    private const float SecondsToPrize = 1.5f;
    /// <summary>
    /// Counted from the end of the coin count, and longer than PrizeFadeSeconds, so the reward
    /// amount has faded out before the cue appears.
    /// </summary>
    private const float SecondsToCue = 2.1f;
    private const float SecondsToVouchers = 1;
    private const float PrizeFadeSeconds = 1.2f;

    private readonly ChampionShipData _data = ChampionShipData.GetChampionShipData();
    /// <summary>
    /// Null until init has run; the calls use ?. and then do nothing.
    /// </summary>
    private Action<bool>? _overCallback;
    private bool _isWin;
    private ChampionShipRoomType _roomType;

    private CoinsMarketModel Club => _data.mMarketModel;

    /// <summary>Ends the championship for the player.</summary>
    public static void ReturnToMenu()
    {
        UILayer.instance.removePanel(PanelName);
        Facade.Send(CommandType.PVP_CHAMPION_MENU, new(""));
    }

    /// <param name="callback">Told, as the screen ends, whether the player asked for a new championship.</param>
    public void init(Action<bool> callback, bool isWin, ChampionShipRoomType roomType) =>
        (_overCallback, _isWin, _roomType) = (callback, isWin, roomType);

    public override void backBtn()
    {
        // The stage's back button doubles as the permission to leave: ShowRound turns it off after
        // a win, so the back key cannot interrupt the timed return to the bracket.
        if (_stage.Back.Active)
            Choose(playAgain: false);
    }

    protected override void OnStart()
    {
        var player = Saves.GetUserInfo();
        _stage.ShowClub(ChampionshipArt.BadgeOf(Club));
        _player1.setData(player, _isWin);
        _player2.setData(Saves.GetAIUserInfo() ?? new(), !_isWin);
        // The saved coins already hold the prize, so it is taken off to show the balance from
        // before: with 1,500 saved and a reward of 500 the display starts at 1,000, and ShowSaved
        // later brings it to 1,500. Cash is shown as saved from the start.
        _stage.Money.UpdateMoney(player.coins - _data.mRewardCoins, player.cash);
        (_isWin ? Sfx.WinTour : Sfx.LoseTour).Play();
        _stage.Enter();

        if (_roomType == ChampionShipRoomType.Final)
            ShowFinal();
        else
            ShowRound();

        After(SecondsToVouchers, ShowVouchers);
        Report();
        // Leaving this way goes through ReturnToMenu, so _overCallback is not told.
        Node.Attach(AppFocusListener.TooLong(ReturnToMenu));
    }

    private void ShowRound()
    {
        // Outside the final there is no coin count, so the gains and the saved balance are shown
        // at once.
        RaiseGains();
        _stage.Money.ShowSaved();
        _stage.Exhibit(new Trophy(ChampionshipArt.AdvanceCup, shines: _isWin) { Greyscale = !_isWin });
        _stage.Crown(_isWin ? Side.Player : Side.Opponent);
        _verdict.Text = I18N.getText(
            _isWin ? $"championship_result_advance{_roomType.Number}" : "championship_result_lose"
        );
        _verdict.FadeIn(Motion.CarouselSeconds);
        // A loser gets the buttons to choose with; a winner gets none, as the timer below moves on
        // to the bracket.
        _stage.Back.Active = _backBtn.Active = _continueBtn.Active = !_isWin;
        if (!_isWin)
            return;

        _stage.Status = "Returning to the bracket...";
        // False because no new championship was asked for. Choose is bypassed, so the automatic
        // return is not reported as a click.
        After(SecondsToBracket, () => _overCallback?.Invoke(false));
    }

    private void ShowFinal()
    {
        // Raised for a final whether won or lost; going out in an earlier round does not raise it
        // here.
        Saves.SetDayChampDoneTimes(Saves.GetDayChampDoneTimes() + 1);
        _continueBtn.Active = false;
        _coinsGroup.Active = true;
        // The player starts at 0 and the reward at its full amount, because CountPrize moves the
        // coins from one to the other.
        _player1Coins.Amount.Value = 0;
        // The opponent's figure depends on who won: with a single_fee of 100 and a total_fee of
        // 200, it reads 100 when the player wins and 200 when the opponent does.
        _player2Coins.Amount.Value = _isWin ? Club.single_fee : Club.total_fee;
        _rewardCoins.Amount.Value = _data.mRewardCoins;
        if (_isWin)
            ShowChampion();
        else
            ShowRunnerUp();
    }

    private void ShowChampion()
    {
        var cup = new Trophy(ChampionshipArt.ChampionCup, shines: true);
        _stage.Exhibit(cup);
        // Given the same time as the timer below, so that the sound, the crown and the
        // announcement meet the cup as it lands.
        cup.Land(SecondsToImpact);
        After(
            SecondsToImpact,
            () =>
            {
                Sfx.Impact.Play();
                _stage.Crown(Side.Player);
                _stage.Announce("Champion!", isGoodNews: true);
            }
        );
        After(
            SecondsToPrize,
            () =>
            {
                Sfx.Cheering.Play();
                Sfx.Coins.Play();
                _player1.boom();
                CountPrize();
            }
        );
    }

    private void ShowRunnerUp()
    {
        // No cup falls here, so the count starts at once instead of waiting for SecondsToPrize.
        _stage.Exhibit(new Trophy(ChampionshipArt.RunnerUpCup, shines: false));
        _stage.Announce("Runner-up", isGoodNews: false);
        _player1.setRunnerUp();
        CountPrize();
    }

    private void RaiseGains() => _player1.valueUp(_data.mRewardCoins, _data.mRewardCash, _data.mRewardExp);

    private void CountPrize()
    {
        RaiseGains();
        // Each step writes the coins still left to the reward and those counted so far to the
        // player: halfway through a prize of 500 both read about 250. OnPrizeCounted is handed
        // over as the step that follows the count.
        UtilAnimation.instance.playCoinsCollect(
            _stage.Arena,
            _rewardCoins.Position,
            _player1Coins.Position,
            _data.mRewardCoins,
            OnPrizeCounted,
            (left, counted) => (_rewardCoins.Amount.Value, _player1Coins.Amount.Value) = (left, counted)
        );
    }

    private void OnPrizeCounted()
    {
        // Waits for the count to end, so that the balance does not give away the total early.
        _stage.Money.ShowSaved();
        _rewardCoins.TweenAlpha(0, PrizeFadeSeconds).Eased(Ease.Linear);
        // Find stops at the first cue reward, so one cue at most is shown; without a reward model,
        // a cue reward or a cue in it, the coins simply stay.
        if (
            _data.mRewardModel?.reward_list.Find(reward => reward.type == MallConstants.REWARD_TYPE_CUE)?.cue is { } cue
        )
            After(SecondsToCue, () => ShowCue(cue));
    }

    private void ShowCue(CueModel cue)
    {
        // The coins make way for the cue.
        _coinsGroup.TweenAlpha(0, PrizeFadeSeconds).Eased(Ease.Linear);
        _stage.Arena.Add(new PrizeCue(cue) { Y = PrizeY }).Pop();
    }

    private void ShowVouchers()
    {
        // The haul is read when the timer fires, not when the screen starts, and a count of zero
        // shows nothing.
        if (EventPocket.LastHaul is > 0 and var count)
            _stage.Arena.Add(new Pill($"x {count}", Icons.Gift) { Offset = VoucherPlace }).Pop();
    }

    private void Report()
    {
        var analytics = ServicePointRequest.instance;
        // Sent before the player has picked a button, hence Undecided; Choose reports the pick
        // separately.
        analytics.Battle_ByDay(ResultCode.Of(_isWin), $"{Club.id}", _data.mRewardCoins, NextStep.Undecided);
        // Experience alone does not count as an asset, so a game that brought neither coins nor
        // cash sends nothing here.
        if (_data.mRewardCoins > 0 || _data.mRewardCash > 0)
            analytics.Assets_Get(Club.id, _data.mRewardCoins, _data.mRewardCash);
    }

    // The server would refuse the stake, and the whole championship would be played for nothing.
    private void PlayAgain()
    {
        // Holding exactly the fee is enough. On a shortfall the screen stays open and the callback
        // is not run, so the player can still go back.
        if (Saves.GetUserInfo().coins < Club.single_fee)
            NoCoinsDialogScript.Show(Currency.Coins, Club.single_fee, ShortfallSource.Club);
        else
            Choose(playAgain: true);
    }

    private void Choose(bool playAgain)
    {
        ServicePointRequest.instance.ChampionShiopResultPageClick(
            playAgain ? ChampionshipClick.PlayAgain : ChampionshipClick.Back
        );
        _overCallback?.Invoke(playAgain);
    }
}
