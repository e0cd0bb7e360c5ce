using Microsoft.Data.Sqlite;
using Tablorn.Server.Storage;

namespace Tablorn.Server.Tests.Fixtures;

/// <summary>Looks into a server's database from outside.</summary>
internal static class Database
{
    private static readonly string[] Tables =
    [
        "Accounts",
        "Sessions",
        "Ledger",
        "Claims",
        "OwnedCues",
        "CuePieces",
        "Tickets",
        "ClearedLevels",
        "OwnedAvatars",
        "BoxSlots",
        "Letters",
        "WeekWinnings",
        "PlayedGames",
        "Purchases",
    ];

    /// <summary>The accounts whose balances differ from the sums of their ledgers; quoted for either store.</summary>
    public const string Unbalanced = """
        SELECT "Id", "Coins", "Cash" FROM "Accounts" a
        WHERE "Coins" != (SELECT coalesce(sum("Amount"), 0) FROM "Ledger" WHERE "AccountId" = a."Id" AND "Asset" = 'Coins')
           OR "Cash" != (SELECT coalesce(sum("Amount"), 0) FROM "Ledger" WHERE "AccountId" = a."Id" AND "Asset" = 'Cash')
        """;

    public static void AssertBalancesMatchLedger(string folder) => Assert.Empty(Rows(folder, Unbalanced));

    /// <summary>Every row of every table, as text.</summary>
    public static string Dump(string folder) =>
        string.Join('\n', Tables.SelectMany(table => Rows(folder, $"SELECT * FROM \"{table}\"")));

    // The tests that run on PostgreSQL keep their data folders, and their databases are found by them.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, SharedDatabase> Shared = new();

    /// <summary>Says where the server of a data folder keeps its data when that is PostgreSQL.</summary>
    public static void Share(string folder, SharedDatabase database) => Shared[folder] = database;

    public static void Unshare(string folder) => Shared.TryRemove(folder, out _);

    private static List<string> Rows(string folder, string sql)
    {
        if (Shared.TryGetValue(folder, out var database))
            return database.RowsAsync(sql).GetAwaiter().GetResult();

        using var connection = new SqliteConnection(
            $"Data Source={Path.Combine(folder, Store.FileName)};Pooling=false"
        );
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
            rows.Add(string.Join('|', Enumerable.Range(0, reader.FieldCount).Select(reader.GetValue)));
        return rows;
    }
}
