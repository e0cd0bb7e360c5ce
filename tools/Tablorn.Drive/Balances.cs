using Tablorn.Engine.Ui;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Saving;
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

    /// <summary>How long a money bar may take to catch up with a change that the screen has just heard of.</summary>
    private const double CatchUpSeconds = 3;

    private const double StepSeconds = .1;

    /// <summary>
    /// Fails unless the server's balances are what the rows of the account's ledger add up to, and the money bar shows
    /// them within a moment.
    /// </summary>
    /// <returns>The balances, which agree.</returns>
    public static Balance CheckBooks(this GameDriver game)
    {
        game.World.MakeCurrent();
        var books = game.Server.BooksAsync(SaveManager.Instance.GetUserInfo().user_id).GetAwaiter().GetResult();
        var kept = new Balance(books.Balances.Coins, books.Balances.Cash);
        if (!books.Agree)
            throw game.Failure($"The server keeps {kept}, but its ledger adds up to {books.Ledger}.");
        if (kept != game.BalanceOnServer())
            throw game.Failure($"The account holds {kept}, but the server tells the game {game.BalanceOnServer()}.");

        for (var left = CatchUpSeconds; game.BalanceOnScreen() is var shown && shown != kept; left -= StepSeconds)
        {
            if (left <= 0)
                throw game.Failure($"The screen shows {shown}, but the server keeps {kept}.");
            game.Wait(StepSeconds);
        }
        return kept;
    }

    /// <summary>Asks over the game's own connection, and tells the game nothing of the answer.</summary>
    public static UserModel AccountOnServer(this GameDriver game)
    {
        var answer = game.Ask<UserResponse>(NetworkRequest.Instance.GetUserInfo);
        return answer.data ?? throw game.Failure($"The server said {answer}.");
    }
}
