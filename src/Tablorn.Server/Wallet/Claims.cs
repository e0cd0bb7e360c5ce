using Tablorn.Server.Accounts;
using Tablorn.Server.Http;
using Tablorn.Server.Storage;

namespace Tablorn.Server.Wallet;

/// <summary>Counts what a player may have only once or only so often, so that a replayed request gets nothing.</summary>
internal sealed class Claims(Player player)
{
    private static readonly Func<GameDb, int, string, Claim?> Stored = Compiled.Query(
        (GameDb db, int accountId, string key) =>
            db.Claims.FirstOrDefault(claim => claim.AccountId == accountId && claim.Key == key)
    );

    // No query sees these until the transaction is saved.
    private readonly Dictionary<string, Claim> _added = [];

    /// <summary>The key under which something is counted for today alone.</summary>
    public string Today(string key) => $"{key}/{player.Clock.Today:O}";

    public int Count(string key) => Find(key)?.Times ?? 0;

    /// <summary>Counts one more, unless the limit has been reached.</summary>
    public bool TryTake(string key, int limit = 1)
    {
        var claim = Find(key) ?? Add(key);
        if (claim.Times >= limit)
            return false;

        claim.Times++;
        return true;
    }

    public void Tally(string key) => TryTake(key, int.MaxValue);

    /// <summary>Counts several more at once.</summary>
    public void Tally(string key, int times)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(times);
        (Find(key) ?? Add(key)).Times += times;
    }

    /// <summary>Keeps a number under a key, for a count that can also fall or start again.</summary>
    public void Set(string key, int value) => (Find(key) ?? Add(key)).Times = value;

    public void TakeOnce(string key)
    {
        if (!TryTake(key))
            throw new RefusalException(RefusalCode.AlreadyDone, "You have already collected this reward.");
    }

    public void TakeDaily(string key, int timesADay)
    {
        if (!TryTake(Today(key), timesADay))
            throw new RefusalException(RefusalCode.DailyLimit, $"The limit is {timesADay} a day. Come back tomorrow!");
    }

    private Claim? Find(string key) => _added.GetValueOrDefault(key) ?? Stored(player.Db, player.Id, key);

    private Claim Add(string key) =>
        _added[key] = player.Db.Claims.Add(new Claim { AccountId = player.Id, Key = key }).Entity;
}
