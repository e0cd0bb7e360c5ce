using Tablorn.Engine.Ui;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Kit.Displays;
using Tablorn.Protocol.Accounts;

namespace Tablorn.Drive;

/// <summary>The player's money, as the screen and as the server have it.</summary>
public static class Balances
{
    public static Balance BalanceOnScreen(this GameDriver game) =>
        game.World.Get<WidgetTree>().VisibleWidgets().OfType<MoneyBar>().ToList() is [var coins, var cash]
            ? new(coins.Amount.Value, cash.Amount.Value)
            : throw game.Failure("The balances are not on show.");

    public static Balance BalanceOnServer(this GameDriver game)
    {
        var account = game.AccountOnServer();
        return new(account.coins, account.cash);
    }

    /// <summary>Asks over the game's own connection, and tells the game nothing of the answer.</summary>
    public static UserModel AccountOnServer(this GameDriver game)
    {
        var answer = game.Ask<UserResponse>(NetworkRequest.Instance.GetUserInfo);
        return answer.data ?? throw game.Failure($"The server said {answer}.");
    }
}
