using Npgsql;

namespace Tablorn.Server.Tests.Fixtures;

/// <summary>
/// A fresh PostgreSQL database for one test, on the server that TABLORN_POSTGRES names; dropped at the end.
/// </summary>
internal sealed class SharedDatabase : IAsyncDisposable
{
    public const string Variable = "TABLORN_POSTGRES";

    private readonly string _name = $"tablorn_{Guid.NewGuid():N}";

    private SharedDatabase(string server) =>
        ConnectionString = new NpgsqlConnectionStringBuilder(server) { Database = _name }.ConnectionString;

    /// <summary>The server to make databases on, or null where none is set up.</summary>
    public static string? Server =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } server ? server : null;

    /// <summary>
    /// Set with TABLORN_SERVER_TESTS=postgres: the tests that start a server of their own start it on a fresh
    /// PostgreSQL database instead of SQLite, so that every route is also tried on the shared store.
    /// </summary>
    public static bool ServerTestsShare =>
        Server is not null && Environment.GetEnvironmentVariable("TABLORN_SERVER_TESTS") == "postgres";

    public string ConnectionString { get; }

    /// <summary>
    /// The database for the server of a test where the server tests share one, found by the test's data folder;
    /// otherwise null, and the server keeps SQLite in the folder.
    /// </summary>
    public static async Task<SharedDatabase?> ForServerTestAsync(string folder)
    {
        if (!ServerTestsShare)
            return null;
        var database = await CreateAsync();
        Database.Share(folder, database);
        return database;
    }

    public static async Task EndServerTestAsync(string folder, SharedDatabase? database)
    {
        Database.Unshare(folder);
        if (database is not null)
            await database.DisposeAsync();
    }

    public static async Task<SharedDatabase> CreateAsync()
    {
        var database = new SharedDatabase(
            Server ?? throw new InvalidOperationException($"{Variable} names no database server.")
        );
        await RunAsync($"CREATE DATABASE {database._name}");
        return database;
    }

    public async ValueTask DisposeAsync()
    {
        NpgsqlConnection.ClearAllPools();
        await RunAsync($"DROP DATABASE IF EXISTS {_name} WITH (FORCE)");
    }

    /// <summary>Every row that a query gives, its columns joined by bars.</summary>
    public async Task<List<string>> RowsAsync(string sql)
    {
        await using var connection = new NpgsqlConnection(ConnectionString);
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
        await using var reader = await command.ExecuteReaderAsync();
        var rows = new List<string>();
        while (await reader.ReadAsync())
            rows.Add(string.Join('|', Enumerable.Range(0, reader.FieldCount).Select(reader.GetValue)));
        return rows;
    }

    private static async Task RunAsync(string sql)
    {
        await using var connection = new NpgsqlConnection(Server);
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }
}

/// <summary>A test that needs a PostgreSQL server, and is skipped where TABLORN_POSTGRES names none.</summary>
public sealed class SharedFactAttribute : FactAttribute
{
    public SharedFactAttribute()
    {
        if (SharedDatabase.Server is null)
            Skip = $"{SharedDatabase.Variable} names no PostgreSQL server.";
    }
}
