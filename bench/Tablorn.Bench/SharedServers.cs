using System.Diagnostics;
using Npgsql;
using Tablorn.Server;

namespace Tablorn.Bench;

/// <summary>
/// Server processes on a fresh PostgreSQL database of their own, with players logged in and shared out among them; the
/// processes are stopped and the database dropped as it is disposed of.
/// </summary>
internal sealed class SharedServers : IAsyncDisposable
{
    public const string ServersGroup = "servers";
    public const string DatabaseGroup = "database";

    private readonly string _server;
    private readonly string _name;
    private readonly string _database;
    private readonly List<Process> _processes = [];
    private readonly List<HttpClient> _players = [];

    private SharedServers(string server)
    {
        _server = server;
        _name = $"tablorn_bench_{Guid.NewGuid():N}";
        _database = new NpgsqlConnectionStringBuilder(server) { Database = _name }.ConnectionString;
    }

    public IReadOnlyList<HttpClient> Players => _players;

    /// <param name="logIn">Logs the player of a number in at a server's address.</param>
    public static async Task<SharedServers> StartAsync(
        string server,
        string folder,
        int processes,
        int players,
        Func<string, int, Task<HttpClient>> logIn
    )
    {
        var servers = new SharedServers(server);
        try
        {
            await SharedSql.RunAsync(server, $"CREATE DATABASE {servers._name}");
            var addresses = new List<string>();
            for (var n = 0; n < processes; n++)
                addresses.Add(await servers.StartProcessAsync(folder));
            for (var n = 0; n < players; n++)
                servers._players.Add(await logIn(addresses[n % addresses.Count], n));
            return servers;
        }
        catch
        {
            await servers.DisposeAsync();
            throw;
        }
    }

    private async Task<string> StartProcessAsync(string folder)
    {
        var start = new ProcessStartInfo(
            "dotnet",
            [
                typeof(TablornServer).Assembly.Location,
                "--data",
                folder,
                "--urls",
                "http://127.0.0.1:0",
                "--new-accounts-per-hour",
                "0",
            ]
        )
        {
            RedirectStandardOutput = true,
            Environment = { [ServerOptions.DatabaseVariable] = _database },
        };
        var process = Process.Start(start) ?? throw new InvalidOperationException("No server started.");
        _processes.Add(process);
        var line = await process.StandardOutput.ReadLineAsync() ?? "";
        return line.Split(' ')[^1];
    }

    /// <summary>All the players play for a while, whose figures nobody reads.</summary>
    public Task PlayAsync(TimeSpan length) =>
        Task.WhenAll(_players.Select(player => ServerBenchmark.PlayAsync(player, length)));

    /// <summary>
    /// The processor time of the server processes, and of the database server's processes that serve the database, as
    /// far as the system tells them: it lets the database's own processes be read, as a rule, on the same machine.
    /// </summary>
    public async Task<IReadOnlyDictionary<(string Group, int Process), TimeSpan>> ProcessorAsync()
    {
        var times = new Dictionary<(string, int), TimeSpan>();
        foreach (var process in _processes)
            times[(ServersGroup, process.Id)] = process.TotalProcessorTime;
        await using var connection = new NpgsqlConnection(_database);
        await connection.OpenAsync();
        await using var backends = new NpgsqlCommand(
            "SELECT pid FROM pg_stat_activity WHERE datname = current_database() AND pid <> pg_backend_pid()",
            connection
        );
        await using var reader = await backends.ExecuteReaderAsync();
        while (await reader.ReadAsync())
        {
            var id = reader.GetInt32(0);
            if (ProcessorTime.OfOtherProcess(id) is { } time)
                times[(DatabaseGroup, id)] = time;
        }
        return times;
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var player in _players)
            player.Dispose();
        foreach (var process in _processes)
        {
            process.Kill();
            await process.WaitForExitAsync();
            process.Dispose();
        }
        NpgsqlConnection.ClearAllPools();
        await SharedSql.RunAsync(_server, $"DROP DATABASE IF EXISTS {_name} WITH (FORCE)");
    }
}

/// <summary>Runs one command on a database of its own connection.</summary>
internal static class SharedSql
{
    public static async Task RunAsync(string server, string sql)
    {
        await using var connection = new NpgsqlConnection(server);
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }
}
