using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Modes.Versus.Cards;

namespace Tablorn.Game.Modes.Versus.Stage;

/// <summary>
/// The screen before and after a game: two cards that face each other in the hall, with the club's badge and the pot
/// between them, and a bar for a line of news or the buttons.
/// </summary>
public sealed partial class DuelStage : Widget
{
    private const float EntranceSeconds = .6f;
    private const float EntranceDistance = 620;
    private const int StakeWaves = 4;
    private const int PrizeWaves = 8;
    private const float SwellSeconds = 1.4f;
    private const float FirstCoinSeconds = .6f;

    public PlayerCard this[Side side] => side == Side.Player ? Player : Opponent;

    /// <summary>The line on the bottom bar.</summary>
    public string Status
    {
        get => _status.Text;
        set => (_status.Text, _status.Active) = (value, value.Length > 0);
    }

    public void ShowClub(Picture? badge) => _badge.Picture = badge;

    /// <summary>Takes the buttons that lead to the shop off the money bars.</summary>
    public void HideShopButtons() => Money.GetCoinsAdd().Active = Money.GetCashAdd().Active = false;

    /// <summary>Gives the middle of the stage to a trophy. The badge shrinks above it, and the headline goes beneath.</summary>
    public void Exhibit(Widget trophy)
    {
        _emblem.Active = false;
        (_badge.Size, _badge.Y) = (new(240, 82), 232);
        (_headline.FontSize, _headline.Y) = (68, -136);
        trophy.Y = 44;
        Arena.Add(trophy).MoveToBack();
    }

    /// <summary>Slides both cards in from the wings.</summary>
    public void Enter(Action? arrived = null)
    {
        Pose(0);
        _emblem.Stamp(EntranceSeconds / 2);
        World
            .Tweens.Progress(this, EntranceSeconds, Pose)
            .Eased(Ease.OutBack)
            .Unscaled()
            .OnComplete(() => arrived?.Invoke());

        void Pose(float t)
        {
            var distance = CardDistance + EntranceDistance * (1 - t);
            (Player.X, Opponent.X) = (-distance, distance);
        }
    }

    /// <summary>Puts each player's stake under their card, and the pot between them.</summary>
    public void ShowStakes(long stake, long pot)
    {
        foreach (var tag in _stakes)
        {
            (tag.Amount.Value, tag.Active) = (stake, true);
            tag.Pop();
        }
        ShowPot(pot);
    }

    public void ShowPot(long pot)
    {
        (_potTag.Amount.Value, Pot.Active) = (pot, true);
        Pot.Pop();
    }

    /// <summary>Flies both stakes into the pot.</summary>
    public void PoolStakes()
    {
        foreach (var tag in _stakes)
            _flight.SetGoldFly(tag.Offset, Pot.Offset, _coins, StakeWaves, null);
        World
            .Tweens.Progress(this, SwellSeconds, t => _pile.Scale = new(1 + .3f * t))
            .Delayed(FirstCoinSeconds)
            .Eased(Ease.OutElastic)
            .Unscaled();
    }

    /// <summary>Flies coins from one player's stake into the pot, with no stake paid: a tester's look at the flight.</summary>
    public void FlyTestCoins(Side from, int waves)
    {
        _coins.Active = true;
        _flight.SetGoldFly(_stakes[from == Side.Player ? 0 : 1].Offset, Pot.Offset, _coins, waves, null);
    }

    /// <summary>Flies the pot to a player's card.</summary>
    public void PayOut(Side winner)
    {
        _clink.goldStartFlyEvent();
        _flight.SetGoldFly(Pot.Offset, winner.At(CardDistance, CardY), _coins, PrizeWaves, _clink.goldEndFlyEvent);
    }

    /// <summary>Takes the coins of a flight off the screen.</summary>
    public void HideCoins() => _coins.Active = false;

    /// <summary>Stamps a headline in place of the emblem.</summary>
    public void Announce(string headline, bool isGoodNews)
    {
        _emblem.Active = false;
        _headline.Style = _headline.Style with { Fill = isGoodNews ? Brushes.Prize : Brushes.Lit(Palette.Mist) };
        (_headline.Text, _headline.Active) = (headline, true);
        _headline.Stamp();
    }

    /// <summary>Crowns one card and shades the other. The player's own win is celebrated.</summary>
    public void Crown(Side winner)
    {
        this[winner].IsWinner = true;
        this[winner.Other].Recede();
        Announce(winner == Side.Player ? "You win!" : "You lost", isGoodNews: winner == Side.Player);
        if (winner == Side.Player)
            _confetti.Fire();
    }
}
