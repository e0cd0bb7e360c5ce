using Tablorn.Server.Accounts;
using Tablorn.Server.Http;

namespace Tablorn.Server.Wallet;

/// <summary>A player's two balances. They change only here, and every change leaves a ledger entry.</summary>
internal sealed class Purse(Player player)
{
    /// <summary>Low enough that doubling it, as the all-in club does, cannot overflow.</summary>
    public const long MaxCoins = 1_000_000_000_000_000;

    public long Coins => player.Account.Coins;

    public int Cash => player.Account.Cash;

    /// <summary>What the player has spent of a currency from a time to another, both included.</summary>
    public long SpentBetween(Currency currency, long from, long to)
    {
        var asset = currency == Currency.Coins ? Asset.Coins : Asset.Cash;
        return -player
            .Db.Ledger.Where(entry =>
                entry.AccountId == player.Id
                && entry.Asset == asset
                && entry.IsSpending
                && entry.Time >= from
                && entry.Time <= to
            )
            .Sum(entry => entry.Amount);
    }

    public void Earn(Money money, string reason) => Earn(money.Currency, money.Amount, reason);

    /// <summary>Adds to a balance, up to the most that it can hold.</summary>
    public void Earn(Currency currency, long amount, string reason)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        Change(currency, Math.Min(amount, Ceiling(currency) - Balance(currency)), reason);
    }

    /// <summary>Takes from a balance, or refuses the request when it holds too little.</summary>
    public void Spend(Currency currency, long amount, string reason)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        Require(currency, amount);
        Change(currency, -amount, reason, isSpending: true);
    }

    public void Require(Currency currency, long amount)
    {
        if (Balance(currency) >= amount)
            return;

        throw currency == Currency.Coins
            ? new RefusalException(RefusalCode.NotEnoughCoins, "You need more coins!")
            : new RefusalException(RefusalCode.NotEnoughCash, "You need more cash!");
    }

    public void Set(Currency currency, long balance, string reason)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(balance);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(balance, Ceiling(currency));
        Change(currency, balance - Balance(currency), reason);
    }

    private static long Ceiling(Currency currency) => currency == Currency.Coins ? MaxCoins : int.MaxValue;

    private long Balance(Currency currency) => currency == Currency.Coins ? Coins : Cash;

    private void Change(Currency currency, long amount, string reason, bool isSpending = false)
    {
        if (amount == 0)
            return;

        if (currency == Currency.Coins)
            player.Account.Coins += amount;
        else
            player.Account.Cash += (int)amount;
        player.Record(currency == Currency.Coins ? Asset.Coins : Asset.Cash, amount, reason, isSpending);
    }
}
