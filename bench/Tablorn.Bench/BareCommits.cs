using System.Diagnostics;
using Npgsql;

namespace Tablorn.Bench;

/// <summary>
/// The yardstick of the shared database: commits of one row each, as fast as they go, on a fixed number of connections
/// that stay open from one measure to the next, each with its insert prepared as the servers' commands are.
/// </summary>
internal sealed class BareCommits : IAsyncDisposable
{
    private readonly string _server;
    private readonly string _name;
    private readonly List<(NpgsqlConnection Connection, NpgsqlCommand Insert)> _connections = [];

    private BareCommits(string server, string name)
    {
        _server = server;
        _name = name;
    }

    public static async Task<BareCommits> StartAsync(string server, int connections)
    {
        var name = $"tablorn_bench_{Guid.NewGuid():N}";
        await SharedSql.RunAsync(server, $"CREATE DATABASE {name}");
        var bare = new BareCommits(server, name);
        try
        {
            var database = new NpgsqlConnectionStringBuilder(server) { Database = name }.ConnectionString;
            await SharedSql.RunAsync(database, "CREATE TABLE rows (value INTEGER)");
            for (var n = 0; n < connections; n++)
            {
                var connection = new NpgsqlConnection(database);
                await connection.OpenAsync();
                var insert = new NpgsqlCommand("INSERT INTO rows VALUES (1)", connection);
                bare._connections.Add((connection, insert));
                await insert.PrepareAsync();
            }
            return bare;
        }
        catch
        {
            await bare.DisposeAsync();
            throw;
        }
    }

    /// <summary>Commits for the length on every connection at once.</summary>
    /// <returns>Commits a second.</returns>
    public async Task<double> CommitAsync(TimeSpan length)
    {
        var watch = Stopwatch.StartNew();
        var commits = await Task.WhenAll(
            _connections.Select(async pair =>
            {
                var count = 0;
                while (watch.Elapsed < length)
                    count += await pair.Insert.ExecuteNonQueryAsync();
                return count;
            })
        );
        return commits.Sum() / watch.Elapsed.TotalSeconds;
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var (connection, insert) in _connections)
        {
            await insert.DisposeAsync();
            await connection.DisposeAsync();
        }
        NpgsqlConnection.ClearAllPools();
        await SharedSql.RunAsync(_server, $"DROP DATABASE IF EXISTS {_name} WITH (FORCE)");
    }
}
