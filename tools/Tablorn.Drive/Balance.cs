using Tablorn.Engine.Ui;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Kit;
using Tablorn.Protocol.Accounts;

namespace Tablorn.Drive;

public readonly record struct Balance(long Coins, long Cash);

/// <summary>The player's money, as the screen and as the server have it.</summary>
public static class Balances
{
    public static Balance BalanceOnScreen(this GameDriver game) =>
        game.World.Get<WidgetTree>().VisibleWidgets().OfType<MoneyBar>().ToList() is [var coins, var cash]
            ? new(coins.Amount.Value, cash.Amount.Value)
            : throw game.Failure("The balances are not on show.");

    /// <summary>Asks over the game's own connection, and tells the game nothing of the answer.</summary>
    public static Balance BalanceOnServer(this GameDriver game)
    {
        UserResponse? answer = null;
        NetworkRequest.Instance.GetUserInfo(reply => answer = reply);
        game.Until(() => answer is not null, "the account");
        return answer?.data is { } user ? new(user.coins, user.cash) : throw game.Failure($"The server said {answer}.");
    }
}
