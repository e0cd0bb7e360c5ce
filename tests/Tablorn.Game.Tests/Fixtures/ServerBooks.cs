using Microsoft.Data.Sqlite;
using Tablorn.Engine;

namespace Tablorn.Game.Tests.Fixtures;

/// <summary>What the game's own server holds of the player's money: the accounts, and the sum of the ledger.</summary>
public static class ServerBooks
{
    public static Balance Accounts(World world) => Query(world, "SELECT Coins, Cash FROM Accounts");

    public static Balance Ledger(World world) =>
        Query(
            world,
            "SELECT sum(Amount) FILTER (WHERE Asset = 'Coins'), sum(Amount) FILTER (WHERE Asset = 'Cash') FROM Ledger"
        );

    /// <summary>Checks, under a step's name, that the accounts, the ledger and the money bar agree.</summary>
    public static void AssertAgree(GameDriver game, string step)
    {
        var books = Accounts(game.World);
        Assert.Equal((step, books), (step, Ledger(game.World)));
        Assert.Equal((step, books), (step, game.BalanceOnScreen()));
    }

    /// <summary>Puts the account's experience where no game or grant of the server would leave it.</summary>
    public static void SetExperience(World world, long experience)
    {
        using var connection = Open(world);
        using var command = new SqliteCommand("UPDATE Accounts SET Experience = $experience", connection);
        command.Parameters.AddWithValue("$experience", experience);
        Assert.Equal(1, command.ExecuteNonQuery());
    }

    private static SqliteConnection Open(World world)
    {
        var file = Path.Combine(world.DataFolder, "server", "tablorn.db");
        var connection = new SqliteConnection($"Data Source={file};Pooling=false");
        connection.Open();
        return connection;
    }

    private static Balance Query(World world, string sql)
    {
        using var connection = Open(world);
        using var command = new SqliteCommand(sql, connection);
        using var row = command.ExecuteReader();
        Assert.True(row.Read());
        return new(row.GetInt64(0), row.GetInt64(1));
    }
}
