using Tablorn.Game.Home.Rewards;

namespace Tablorn.Game.Modes.Versus.Cards;

/// <summary>The script of a player's card on a result screen.</summary>
public sealed class SetMatchResultUserInfo : SetUserInfoEntity
{
    private readonly PlayerCard _card;
    private readonly ValueUpScript _valueUpScript;

    public SetMatchResultUserInfo(PlayerCard card)
        : base(card)
    {
        _card = card;
        card.Add(ValueUpScript.Create(out _valueUpScript));
    }

    public void setData(UserModel user, bool isWin)
    {
        setData(user);
        _card.IsWinner = isWin;
    }

    /// <summary>Lets off fireworks for as long as the card lives.</summary>
    public void boom() => _card.Add(Fireworks.Create());

    public void setRunnerUp() => _card.Award("Runner-up");

    /// <summary>Raises a label for each gain above zero.</summary>
    public void valueUp(long coins, int cash, long exp) => _valueUpScript.action(coins, cash, exp);
}
