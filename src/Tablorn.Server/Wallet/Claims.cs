using Tablorn.Server.Accounts;
using Tablorn.Server.Http;
using Tablorn.Server.Storage;

namespace Tablorn.Server.Wallet;

/// <summary>Counts what a player may have only once or only so often, so that a replayed request gets nothing.</summary>
internal sealed class Claims(Player player)
{
    private const string Select = """SELECT "Times" FROM "Claims" WHERE "AccountId" = @p0 AND "Key" = @p1""";

    private const string Upsert = """
        INSERT INTO "Claims" ("AccountId", "Key", "Times") VALUES (@p0, @p1, @p2)
        ON CONFLICT ("AccountId", "Key") DO UPDATE SET "Times" = excluded."Times"
        """;

    private const string Increment = """
        INSERT INTO "Claims" ("AccountId", "Key", "Times") VALUES (@p0, @p1, 1)
        ON CONFLICT ("AccountId", "Key") DO UPDATE SET "Times" = "Claims"."Times" + 1
        """;

    // Raises the count below the limit and gives the new count; gives no row at the limit.
    private const string IncrementBelow = """
        INSERT INTO "Claims" ("AccountId", "Key", "Times") VALUES (@p0, @p1, 1)
        ON CONFLICT ("AccountId", "Key") DO UPDATE SET "Times" = "Claims"."Times" + 1 WHERE "Claims"."Times" < @p2
        RETURNING "Times"
        """;

    // What this transaction has read or written, by key.
    private readonly Dictionary<string, int> _times = [];

    /// <summary>The key under which something is counted for today alone.</summary>
    /// <summary>The read of a claim's count, for a request that makes it ahead.</summary>
    public static AccountRead ReadAhead(string key) => new(Select, key);

    public string Today(string key) => $"{key}/{player.Clock.Today:O}";

    public int Count(string key) => Times(key);

    /// <summary>
    /// Counts one more, unless the limit has been reached. A count that this transaction has not read is checked and
    /// raised in one command.
    /// </summary>
    public bool TryTake(string key, int limit = 1)
    {
        // A count that was read ahead tells at once a claim at its limit, as most are.
        if (!_times.ContainsKey(key) && player.Db.Sql.WasReadAhead(Select, player.Id, key))
            Times(key);
        if (!_times.TryGetValue(key, out var times))
        {
            if (limit <= 0)
                return false;
            if (player.Db.Sql.ReadNumber(IncrementBelow, player.Id, key, limit) is not { } raised)
                return false;
            _times[key] = (int)raised;
            return true;
        }
        if (times >= limit)
            return false;

        Write(key, times + 1);
        return true;
    }

    /// <summary>
    /// Counts one more, with no limit. A count that this transaction has not read is raised where it is kept, unread:
    /// a read of it later in the transaction finds it raised.
    /// </summary>
    public void Tally(string key)
    {
        if (_times.TryGetValue(key, out var times))
            Write(key, times + 1);
        else
            player.Db.Sql.Execute(Increment, player.Id, key);
    }

    /// <summary>Counts several more at once.</summary>
    public void Tally(string key, int times)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(times);
        Write(key, Times(key) + times);
    }

    /// <summary>Keeps a number under a key, for a count that can also fall or start again.</summary>
    public void Set(string key, int value) => Write(key, value);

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

    private int Times(string key)
    {
        if (!_times.TryGetValue(key, out var times))
            _times[key] = times = (int)(player.Db.Sql.ReadNumber(Select, player.Id, key) ?? 0);
        return times;
    }

    private void Write(string key, int times)
    {
        player.Db.Sql.Execute(Upsert, player.Id, key, times);
        _times[key] = times;
    }
}
