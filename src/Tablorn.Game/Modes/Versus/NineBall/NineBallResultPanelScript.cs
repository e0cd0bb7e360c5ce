/*
 * Shows how a nine-ball game ended and leads on from it. OnStart fills both cards from the shared
 * NineBallPlayData, and the winner, gains and pot follow once the stage has entered. A rematch
 * needs both sides: whichever agrees second sets it off, through AskForRematch or
 * opponentRematchCallback. Going back, changing opponent and the rematch all pass through Leave,
 * which lets only the first of them happen.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Money;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.App.Texts;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Clubs;

namespace Tablorn.Game.Modes.Versus.NineBall;

/// <summary>The screen after a game of nine-ball: who won, what it brought, and the ways to another game.</summary>
public sealed partial class NineBallResultPanelScript : BaseLayer
{
    public const string PanelName = UIPathConstant.NINEBALL_RESULT;

    private const float SecondsToRematch = 1;
    private const float PotFadeSeconds = 1;

    private readonly NineBallPlayData _data = NineBallPlayData.Current;

    /// <summary>A way on has been taken. The screen lingers until the next covers it, and must start nothing else.</summary>
    private bool _isDecided;

    private CoinsMarketModel Club => _data.coinsMarketModel;

    public override void backBtn() => Leave(() => Facade.Send(CommandType.PVP_NINEBALL_MENU));

    protected override void OnStart() => setData();

    private void setData()
    {
        var won = _data.playState.iswin;
        var winner = won ? Side.Player : Side.Opponent;
        _stage.DressFor(Club);
        _stage.Money.ShowSaved();
        _player1.setData(_data.user);
        _player2.setData(_data.opponent);
        // The opponent's answer arrives through this callback, perhaps before the player has asked
        // for a rematch.
        _player2.action(opponentRematchCallback);

        // Only a loser short of the club's minimum is offered coins: with lowest_coins at 500, a
        // loser holding 300 sees that button, while a winner holding 300 gets the video.
        _moreCoinsBtn.Active = !won && _data.user.coins < Club.lowest_coins;
        _rvBtn.Active = !_moreCoinsBtn.Active;
        _stage.Enter(() => ShowWinner(winner));
    }

    private void ShowWinner(Side winner)
    {
        (winner == Side.Player ? Sfx.Win : Sfx.Lose).Play();
        _stage.Crown(winner);
        if (_data.mRewardModel is { } gains)
            ShowGains(gains);
        // Without a pot there is nothing to pay out, though the winner and the gains above are
        // still shown.
        if (Club.total_fee == 0)
            return;

        _stage.ShowPot(Club.total_fee);
        _stage.PayOut(winner);
        // The pot stays for two seconds while it is paid out, then fades during the third.
        _stage.Pot.TweenAlpha(0, PotFadeSeconds).Delayed(2 * PotFadeSeconds);
    }

    private void ShowGains(CoinsMarketExpendModel gains)
    {
        _player1.valueUp(gains);
        if (gains.exp > 0)
            _stage.Gains.Add(Icons.Exp, $"+{gains.exp}");
    }

    private void opponentRematchCallback(bool agree)
    {
        // A refusal rules out the rematch, so a new opponent becomes the main choice and the
        // video, which AskForRematch may have locked, is available again.
        if (!agree)
        {
            disableRematch();
            _changeOpponentBtn.Look = ButtonLook.Primary;
            _rvBtn.Interactable = true;
        }
        else if (_player1.ready)
        {
            // The player was already waiting, so the rematch follows after a second. If the player
            // has not asked yet, nothing happens here and AskForRematch finds the opponent ready.
            After(SecondsToRematch, rematch);
        }
    }

    private void AskForRematch()
    {
        _player1.ready = true;
        // An opponent who has already agreed makes the rematch start at once; otherwise it waits
        // for the callback.
        if (_player2.ready)
        {
            rematch();
            return;
        }

        // The game could otherwise begin beneath a video.
        _rvBtn.Interactable = false;
        disableRematch();
        _stage.Player.Say(I18N.getText("want_play_again"));
    }

    private void disableRematch() => _rematchBtn.Interactable = false;

    private void rematch() => Leave(() => Facade.Send(CommandType.PVP_UNREALNINEBALL_START));

    private void ChangeOpponent() => Leave(() => Facade.Send(CommandType.PVP_NINEBALL_MATCH, new(true, Club)));

    private void WatchVideo() =>
        UtilMethod.instance.rewardVedioClick(VideoPlacement.NineBallResult, _ => _stage.Money.ShowSaved());

    private void OfferCoins() => NoCoinsDialogScript.Show(Currency.Coins, Club.lowest_coins, ShortfallSource.Club);

    private void Leave(Action goOn)
    {
        if (_isDecided)
            return;

        // Set before goOn runs, so a second press or a rematch still waiting on its delay finds
        // the decision taken and does nothing.
        _isDecided = _stage.IgnoresInput = true;
        goOn();
    }
}
