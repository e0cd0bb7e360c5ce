using Tablorn.Game.App.Texts;
using Tablorn.Game.Modes.Versus.Cards;
using Tablorn.Protocol.Clubs;

namespace Tablorn.Game.Modes.Versus.NineBall;

/// <summary>A player's card after a game of nine-ball. The opponent's answers the question of a rematch.</summary>
public sealed class SetNineBallResultUserInfo(PlayerCard card) : SetMatchResultUserInfo(card)
{
    /// <summary>This side has asked for a rematch, or has answered.</summary>
    public bool ready { get; set; }

    /// <summary>Thinks for a few seconds, and then agrees to a rematch or leaves.</summary>
    public void action(Action<bool> answered) =>
        After(
            World.Random.Range(2f, 5f),
            () =>
            {
                var agrees = World.Random.Happens(.5);
                Card.Say(I18N.getText(agrees ? "want_play_again" : "left_room"));
                ready = true;
                answered(agrees);
            }
        );

    public void valueUp(CoinsMarketExpendModel gains) => valueUp(gains.coins, gains.cash, gains.exp);
}
