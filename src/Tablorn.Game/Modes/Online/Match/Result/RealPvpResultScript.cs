/*
 * Shows a finished game's outcome and decides what follows it. SetResult has to hand over the
 * result before OnStart, which counts it into Series, draws the players and branches:
 * ContinueSeries runs a countdown and asks the room for the next game unprompted, while ShowEnd
 * brings up the buttons. Bank then books the settlement, and CheckButtons closes the ways on that
 * coins or an absent opponent rule out. What comes later arrives as taps, notices and delays that
 * share flags: both rematch wishes gate OnNextGame, and _isSwitching and _isLeaving hold back
 * competing ways on.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Money;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Modes.Online.Match.Commands;
using Tablorn.Game.Modes.Online.Match.Screens;
using Tablorn.Game.Modes.Online.Match.Service;
using Tablorn.Game.Modes.Versus;
using Tablorn.Game.Modes.Versus.Clubs;
using Tablorn.Game.Modes.Versus.Clubs.Entry;
using Tablorn.Game.Modes.Versus.Stage;
using Tablorn.Game.Modes.Versus.Stakes;
using Tablorn.Game.Modes.Versus.Transition;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Online.Match.Result;

/// <summary>
/// The screen after each game of a real-time match: who won and what it brought, and the ways on: another game against
/// the same person, who must want one too, a new opponent, coins, a video bonus, or the club menu. In the all-in club
/// it carries the best of three from one game to the next by itself.
/// </summary>
public sealed partial class RealPvpResultScript : BaseLayer
{
    public const string PanelName = UIPageNameConstant.PL_REALPVP_RESULT;

    private const string WantPlayAgain = "I want to play again";
    private const string OpponentLeftRoom = "Opponent left the room";
    private const string OneMoreWin = "One more victory to win the game!";
    private const string OneMoreLoss = "Lose again and you are out!";

    private const float PotFadeDelay = 1.5f;
    private const float PotFadeSeconds = 2.5f;
    private const float GainsDelay = .8f;
    private const float BoxDelay = 2.5f;
    private const float NextGameDelay = 1.5f;
    private const float SwitchDelay = .5f;
    private const float CountdownDelay = 2.5f;
    private const int CountdownFrom = 7;
    private const int BeepsFrom = 4;
    /// <summary>
    /// Has to stay beyond the count's last step, at CountdownDelay + CountdownFrom - 1 = 8.5
    /// seconds, or the next game is asked for while numbers are still coming up.
    /// </summary>
    private const float SeriesRequestDelay = 10;

    private CoinsMarketModel _club = new();
    private long _allInPay;
    private bool _isOpponentOffline;
    /// <summary>
    /// Null when the server gave no settlement; nothing is banked and no gains are shown then.
    /// </summary>
    private CoinsMarketExpendModel? _settled;
    private Side? _winner;

    /// <summary>The side that the screen shows as the winner, as the server settled the game; null for neither.</summary>
    public Side? Winner => _winner;
    /// <summary>
    /// The two wishes must both be true before OnNextGame acts. The player's wish also blocks a
    /// second rematch tap and a switch to a new opponent.
    /// </summary>
    private bool _isPlayerRematch;
    private bool _isOpponentRematch;
    private bool _isSwitching;
    /// <summary>
    /// Set once by Leave and not cleared again. Delayed steps test it when they fire, because
    /// leaving does not itself cancel them here.
    /// </summary>
    private bool _isLeaving;
    /// <summary>
    /// True until the club's reply says otherwise, so a slow reply or an offline start does not
    /// block the player.
    /// </summary>
    private bool _isCanPlayToday = true;

    private static PVPController Match => PVPController.instance;

    /// <summary>
    /// May be null, so requests go through ?. and are dropped when there is no service.
    /// </summary>
    private static PVPService? Service => PVPService.Instance;

    private bool _endsSeries = true;

    private bool IsSeriesGoingOn => _club.IsAllIn && !_endsSeries;

    /// <summary>
    /// What the player must hold for the buttons to stay open: the all-in club asks for its
    /// lowest_coins, other clubs for their single_fee.
    /// </summary>
    private long EntryFee => _club.IsAllIn ? _club.lowest_coins : _club.single_fee;

    /// <summary>
    /// Call it before OnStart, which reads these fields to choose between the series and the end.
    /// An unknown outcome becomes a null winner, and the screen then plays no win, crowns nobody
    /// and pays nothing out.
    /// </summary>
    public void SetResult(OnlineResult result)
    {
        (_club, _allInPay, _isOpponentOffline, _settled) = (
            result.Club,
            result.AllInPay,
            result.OpponentLeft,
            result.Settlement
        );
        _endsSeries = result.EndsSeries;
        _winner = result.Won switch
        {
            true => Side.Player,
            false => Side.Opponent,
            null => null,
        };
    }

    public override void backBtn()
    {
        if (_isLeaving)
            return;
        Sfx.Button.Play();
        // Walking out of an open series goes through the exit dialog; at any other time the screen
        // closes at once.
        if (_club.IsAllIn && IsSeriesGoingOn)
            RealPvpExitGameScript.Open(_club, fromResult: true);
        else
            Leave();
    }

    protected override void OnCreate()
    {
        Listen(NoticeType.REFRESH_USER_COINS, ShowPlayers);
        Listen(NoticeType.PVP_SYNC_REMATCH_RESULT, wish => OnOpponentAnswer(wish.Match));
        Listen(NoticeType.PVP_SYNC_REMATCH_GAME_START, OnNextGame);
        Listen(NoticeType.PVP_SYNC_GAME_OVER, _ => OnOpponentLeft());
        Listen(NoticeType.PVP_MATCH_EXCEPTION_BACK_MARKET, Leave);
        Listen(NoticeType.PVP_BACKTO_COINS_MARKET, Leave);
    }

    protected override void OnStart()
    {
        Sfx.WinnerImpact.Play();
        // Comes before ContinueSeries, whose tip and announced score read the series with this
        // game already counted.
        Series.Current = Series.Current.After(_winner);
        _stage.ShowClub(PvpMenuController.instance.Badge(_club.id));
        _stage.Money.GetCoinsAdd().Clicked += () => CommandType.Open(PanelNames.MALL_COIN_START, PanelName);
        _stage.Money.GetCashAdd().Clicked += () => CommandType.Open(PanelNames.MALL_CASH_START, PanelName);
        // Read before Bank books the settlement, since the coin offer depends on what the player
        // held on arrival. With 300 coins and a fee of 500, a loser gets the offer.
        var wasShort = Saves.GetUserInfo().coins < _club.single_fee;
        ShowPlayers();
        if (IsOnline)
            NetworkRequest.Instance.GetCoinsMarketTimesLimit(
                _club.id,
                OnSuccess.Reply<CoinsMarketTimeLimitResponse>(reply => _isCanPlayToday = reply.data)
            );

        if (IsSeriesGoingOn)
            ContinueSeries();
        else
            ShowEnd(wasShort);
        if (_settled is { } settled)
            Bank(settled);
        // Runs last, so that it tests the coins left after banking and has the final word over
        // ShowEnd's buttons.
        CheckButtons();
    }

    private void ShowPlayers()
    {
        _stage.Player.Show(Saves.GetUserInfo());
        _stage.Opponent.Show(Saves.GetPvpOpponentInfo() ?? new());
        _stage.Money.ShowSaved();
    }

    /// <summary>The game ends the series: the pot goes to the winner, and the buttons come up.</summary>
    private void ShowEnd(bool wasShort)
    {
        _stage.ShowPot(_club.IsAllIn ? _allInPay : _club.total_fee);
        _stage.Pot.TweenAlpha(0, PotFadeSeconds).Delayed(PotFadeDelay).Unscaled();
        // A series of the all-in club is played once: the way on is a new opponent.
        _bar.Rematch.Interactable &= !_club.IsAllIn;
        _bar.Buttons.Active = true;
        // Starts invisible and fades in while the pot fades out; both tweens wait 1.5 seconds and
        // take 2.5, so the buttons are fully visible after 4 seconds.
        _bar.Buttons.Alpha = 0;
        _bar.Buttons.TweenAlpha(1, PotFadeSeconds).Delayed(PotFadeDelay).Unscaled();
        _stage.Enter(() =>
        {
            // Without a winner the stage still enters and the buttons still appear, but the sound,
            // the crown, the payout and the coin offer are skipped.
            if (_winner is not { } winner)
                return;
            (winner == Side.Player ? Sfx.Win : Sfx.Lose).Play();
            _stage.Crown(winner);
            _stage.PayOut(winner);
            _bar.MoreCoins.Active = winner == Side.Opponent && wasShort;
        });
    }

    /// <summary>An all-in game that leaves the series open: the score, a tip, the count, and the next game.</summary>
    private void ContinueSeries()
    {
        _stage.Back.Active = true;
        _stage.Enter(() =>
        {
            if (_winner is not { } winner)
                return;
            Sfx.NodeImpact.Play();
            _stage[winner].Award("Game won");
        });
        _stage.Status = SeriesTip();
        for (var left = CountdownFrom - 1; left >= 0; left--)
        {
            // Each delayed call needs its own copy: the loop variable is shared, and by the time
            // the calls run it would stand at -1 for them all.
            var seconds = left;
            // Higher numbers come sooner: 6 at 2.5 + 7 - 1 - 6 = 2.5 seconds, 3 at 5.5 and 0 at
            // 8.5.
            After(CountdownDelay + CountdownFrom - 1 - seconds, () => ShowCountdown(seconds), TimeMode.Unscaled);
        }
        After(CountdownDelay, () => _stage.Announce(Series.Current.Score(" - "), _winner == Side.Player));
        After(SeriesRequestDelay, AskForNextSeriesGame, TimeMode.Unscaled);
    }

    /// <summary>
    /// At 0-1 or 1-0 the score alone picks the tip. At 1-1 neither pattern fits, so the winner of
    /// the latest game decides: a player who has just drawn level reads OneMoreWin. With no winner
    /// either, the tip is empty.
    /// </summary>
    private string SeriesTip() =>
        Series.Current switch
        {
            { Theirs: 1, Ours: 0 } => OneMoreLoss,
            { Ours: 1, Theirs: 0 } => OneMoreWin,
            _ => _winner == Side.Player ? OneMoreWin
            : _winner == Side.Opponent ? OneMoreLoss
            : "",
        };

    private void ShowCountdown(int seconds)
    {
        (_bar.NextGame.Active, _bar.Countdown.Text) = (true, $"{seconds}");
        _bar.Countdown.Pop();
        // The numbers 3, 2 and 1 sound the low beep and 0 the high one; 6 to 4 pass in silence.
        if (seconds < BeepsFrom)
            (seconds == 0 ? Sfx.CountdownHigh : Sfx.CountdownLow).Play();
    }

    /// <summary>Asks the room for the series' next game, naming this game's real winner.</summary>
    private void AskForNextSeriesGame()
    {
        if (_isLeaving)
            return;
        // The exit dialog may still be open from the back button, and would otherwise stay over
        // the coming game.
        UILayer.instance.removePanel(RealPvpExitGameScript.PanelName);
        // Nobody taps a rematch inside a series, so both wishes are taken as given; without them
        // OnNextGame would ignore the room's start.
        _isPlayerRematch = _isOpponentRematch = true;
        Service?.PVPRematch(won: _winner == Side.Player);
    }

    private void Bank(CoinsMarketExpendModel settled)
    {
        var gains = GameGains.Bank(settled);
        ShowGain(Icons.Coin, gains.Coins);
        ShowGain(Icons.Cash, gains.Cash);
        ShowGain(Icons.Exp, gains.Exp);
        // Looks at the first reward alone: a null or empty list, or a first entry without a box,
        // shows nothing.
        if (settled.reward_list is [{ box: { } box }, ..])
            After(BoxDelay, () => WonBox.Show(_stage, box));
        // Draws the players and the money bar again, now from the records as they stand after
        // banking.
        ShowPlayers();
    }

    private void ShowGain(string icon, long? amount)
    {
        // Null means no such gain and adds no line, while 0 is shown as a grey "+0".
        if (amount is not null)
            _stage.Gains.Add(icon, $"+{amount}", GainsDelay).Greyscale = amount == 0;
    }

    /// <summary>
    /// Switches buttons off and does not switch any on, so what ShowEnd has already closed stays
    /// closed.
    /// </summary>
    private void CheckButtons()
    {
        if (Saves.GetUserInfo().coins < EntryFee)
            _bar.Rematch.Interactable = _bar.NewOpponent.Interactable = false;
        if (_isOpponentOffline)
            ShowOpponentLeft();
    }

    private void ShowOpponentLeft()
    {
        _stage.Opponent.Say(OpponentLeftRoom);
        _bar.Rematch.Interactable = false;
    }

    /// <summary>
    /// Withdraws the player's own wish, so that OnNextGame no longer passes and OnSwitch is no
    /// longer blocked. OnRematch may have switched NewOpponent off, so it is opened again here if
    /// the coins cover the fee.
    /// </summary>
    private void OnOpponentLeft()
    {
        _isOpponentOffline = true;
        ShowOpponentLeft();
        _bar.NewOpponent.Interactable = Saves.GetUserInfo().coins >= EntryFee;
        _isPlayerRematch = false;
    }

    private void OnRematch()
    {
        if (!MayPlayOn(blocked: _isOpponentOffline || _isPlayerRematch || _isSwitching))
            return;

        _isPlayerRematch = true;
        // Closes the other ways on while the answer is awaited; OnOpponentLeft reopens the new
        // opponent if the other side goes.
        _bar.Rematch.Interactable = _bar.NewOpponent.Interactable = _bar.MoreCoins.Interactable = false;
        _stage.Player.Say(WantPlayAgain);
        Service?.PVPRematch(won: _winner == Side.Player);
    }

    private void OnOpponentAnswer(bool wantsMore)
    {
        // In the all-in club AskForNextSeriesGame has set the wish itself, and an answer must not
        // overwrite it.
        if (_club.IsAllIn)
            return;
        _isOpponentRematch = wantsMore;
        if (wantsMore)
            _stage.Opponent.Say(WantPlayAgain);
    }

    /// <summary>The room starts another game once both have asked: the room master racks it, the other waits.</summary>
    private void OnNextGame()
    {
        if (!_isPlayerRematch || !_isOpponentRematch)
            return;

        _stage.Back.Active = false;
        After(
            NextGameDelay,
            () =>
            {
                // The player can still have left during the delay, by a notice for instance, and
                // no game may start then.
                if (_isLeaving)
                    return;
                // From here the start is under way, and a tap must not set off another way on.
                _stage.IgnoresInput = true;
                if (Match.isPlayer1RoomMaster)
                    Facade.Send(
                        RealtimeNotices.REALPVP_START_GAME,
                        new StartGame(StartGame.Step.RoomMaster, PanelName, _club)
                    );
                else
                    Facade.Send(
                        PvpTransitionCommand.PVP_TRANSITION,
                        new VersusScreen(true, PvpTransitionPanelScript.SHOW_ANIM_TYPE_DEFINE)
                    );
            }
        );
    }

    private void OnSwitch()
    {
        if (!MayPlayOn(blocked: _isSwitching || _isPlayerRematch))
            return;

        _isSwitching = true;
        _bar.Rematch.Interactable = _bar.NewOpponent.Interactable = _bar.MoreCoins.Interactable = false;
        // The old room is given up before the search for a new opponent starts, half a second
        // later.
        Service?.PVPQuitRoom();
        After(
            SwitchDelay,
            () =>
            {
                if (!_isLeaving)
                    Facade.Send(RealPvpMatchCommand.REALPVP_START_MATCH, new ClubEntrance(PanelName, _club));
            }
        );
    }

    /// <summary>
    /// Whether another game may follow: the club must have games left today, and the player the fee, or a dialog says
    /// so; a tap while another way on is under way does nothing.
    /// </summary>
    private bool MayPlayOn(bool blocked)
    {
        Sfx.Button.Play();
        // Tested ahead of the block, so a used-up day brings its dialog even while another way on
        // is under way.
        if (!_isCanPlayToday)
        {
            ClubEntry.showLimitDialog(_club);
            return false;
        }
        if (blocked)
            return false;
        if (Saves.GetUserInfo().coins >= _club.single_fee)
            return true;
        NoCoinsDialogScript.Show(Currency.Coins, _club.single_fee, ShortfallSource.Club, _club);
        return false;
    }

    private void OfferCoins()
    {
        Sfx.Button.Play();
        NoCoinsDialogScript.Show(Currency.Coins, EntryFee, ShortfallSource.Club, _club);
    }

    private void Leave()
    {
        // Reached from the back button and from two notices, so a second call must not open the
        // menu or quit the room again.
        if (_isLeaving)
            return;

        _isLeaving = true;
        Facade.Send(RealtimeNotices.REALPVP_REMOVE_GAMEPLAY);
        UILayer.instance.removePanel(UIPageNameConstant.PL_REALPVP_GAME);
        Facade.Send(CommandType.PVP_MENU, new ClubMenuCall(PanelName));
        UILayer.instance.removeAllDialogPanel(_ => { });
        SoundManage.instance.playMuisc();
        Service?.PVPQuitRoom();
    }
}
