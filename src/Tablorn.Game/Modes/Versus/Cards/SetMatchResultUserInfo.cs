using Tablorn.Game.Kit.Effects;
using Tablorn.Protocol.Accounts;

namespace Tablorn.Game.Modes.Versus.Cards;

/// <summary>The script of a player's card on a result screen.</summary>
public class SetMatchResultUserInfo : SetUserInfoEntity
{
    private readonly ValueUpScript _valueUpScript;

    public SetMatchResultUserInfo(PlayerCard card)
        : base(card)
    {
        Card = card;
        card.Add(ValueUpScript.Create(out _valueUpScript));
    }

    protected PlayerCard Card { get; }

    public void setData(UserModel user, bool isWin)
    {
        setData(user);
        Card.IsWinner = isWin;
    }

    /// <summary>Lets off fireworks for as long as the card lives.</summary>
    public void boom() => Card.Add(Fireworks.Create()).MoveToBack();

    public void setRunnerUp() => Card.Award("Runner-up");

    /// <summary>Raises a label for each gain above zero.</summary>
    public void valueUp(long coins, int cash, long exp) => _valueUpScript.action(coins, cash, exp);
}
