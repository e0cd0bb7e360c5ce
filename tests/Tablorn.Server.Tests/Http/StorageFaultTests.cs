/*
 * Runs a server whose database commands pass through an interceptor that can fail on demand, and
 * checks that a failed write answers 503, stores nothing and succeeds when sent again. The test
 * and the server share one FullDisk instance: the test sets Failing, and the interceptor reads it
 * on each command and commit. Each test gets its own folder and server, and the balances are
 * checked against the ledger once the server has stopped.
 */
using System.Data.Common;
using System.Net;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore.Diagnostics;
using SQLitePCL;
using Tablorn.Protocol;

namespace Tablorn.Server.Tests.Http;

/// <summary>A disk that fills up under a running server: the writes fail as SQLite fails them when it is full.</summary>
public sealed class StorageFaultTests : IAsyncLifetime
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tablorn-server-").FullName;
    private readonly FullDisk _disk = new();
    private TablornServer _server = null!;
    private Client _player = null!;

    public async Task InitializeAsync()
    {
        _server = await TablornServer.StartAsync(new ServerOptions(_folder) { StoreInterceptors = [_disk] });
        _player = await Client.Guest(_server.Address, "device");
        await _player.Stake(10101);
    }

    public async Task DisposeAsync()
    {
        // The server goes first, so that it no longer uses the database when the check reads it
        // and the folder is deleted.
        await _server.DisposeAsync();
        Database.AssertBalancesMatchLedger(_folder);
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(FullDisk.Fault.Ledger, "PUT /bl/cash/exchange/coins mid=10101&cash=3")]
    [InlineData(FullDisk.Fault.Ledger, "PUT /bl/coins/market mid=10101&is_win=1&bet=0")]
    [InlineData(FullDisk.Fault.Commit, "POST /bl/coins/market/result/video/reward")]
    [InlineData(FullDisk.Fault.Commit, "POST /bl/user/v2/auth platform=0&system=2&openid=b&device_id=b&token=b")]
    public async Task A_write_that_the_disk_refuses_answers_503_and_keeps_nothing(FullDisk.Fault fault, string call)
    {
        var before = Database.Dump(_folder);
        _disk.Failing = fault;

        // Sent by hand because the HTTP status matters here: unlike an ordinary refusal, this one
        // is 503 in the status line and in the body.
        using var response = await Send(call);
        var reply = Json.Read<BaseResponse>(await response.Content.ReadAsStringAsync());
        Assert.Equal(HttpStatusCode.ServiceUnavailable, response.StatusCode);
        Assert.Equal((503, "The server cannot save right now. Try again in a moment."), (reply?.code, reply?.msg));
        Assert.Equal(before, Database.Dump(_folder));

        // Once there is room again, the same request goes through.
        _disk.Failing = FullDisk.Fault.None;
        Assert.Equal(200, await _player.Code(call));
        Assert.NotEqual(before, Database.Dump(_folder));
    }

    private async Task<HttpResponseMessage> Send(string call)
    {
        // A call without fields, such as the video reward, splits into two parts only, hence the
        // fallback to an empty string.
        var parts = call.Split(' ', 3);
        var isPost = parts[0] == "POST";
        var fields = parts.ElementAtOrDefault(2) ?? "";
        var request = new HttpRequestMessage(
            new HttpMethod(parts[0]),
            $"{_server.Address}{parts[1]}?{(isPost ? "" : fields)}"
        );
        request.Headers.Add("Cookie", _player.Cookie);
        // Empty entries are dropped so that a call without fields gives an empty form; otherwise
        // the lone empty pair would have no second element to read.
        if (isPost)
            request.Content = new FormUrlEncodedContent(
                fields
                    .Split('&', StringSplitOptions.RemoveEmptyEntries)
                    .Select(pair => pair.Split('=', 2))
                    .Select(pair => KeyValuePair.Create(pair[0], pair[1]))
            );
        return await Client.Http.SendAsync(request);
    }

    /// <summary>Fails what a full disk fails: the row that needs a new page, or the commit.</summary>
    public sealed class FullDisk : DbCommandInterceptor, IDbTransactionInterceptor
    {
        public enum Fault
        {
            None,
            Ledger,
            Commit,
        }

        /// <summary>
        /// Starts as None, so the login and the stake during setup go through.
        /// </summary>
        public Fault Failing { get; set; }

        /// <summary>
        /// Throwing here stops the command before SQLite sees it; handing back the result unchanged
        /// lets it run.
        /// </summary>
        public override InterceptionResult<DbDataReader> ReaderExecuting(
            DbCommand command,
            CommandEventData eventData,
            InterceptionResult<DbDataReader> result
        ) => Fails(command) ? throw Full() : result;

        public override InterceptionResult<int> NonQueryExecuting(
            DbCommand command,
            CommandEventData eventData,
            InterceptionResult<int> result
        ) => Fails(command) ? throw Full() : result;

        /// <summary>
        /// By this point the statements of the transaction have run, so this case shows that work
        /// already done is undone as well.
        /// </summary>
        public InterceptionResult TransactionCommitting(
            DbTransaction transaction,
            TransactionEventData eventData,
            InterceptionResult result
        ) => Failing == Fault.Commit ? throw Full() : result;

        /// <summary>
        /// Matches the quoted table name in the generated SQL. If the table were renamed, the
        /// ledger fault would no longer strike.
        /// </summary>
        private bool Fails(DbCommand command) =>
            Failing == Fault.Ledger && command.CommandText.Contains("INSERT INTO \"Ledger\"", StringComparison.Ordinal);

        /// <summary>
        /// Carries SQLite's own code for a full database, so the server meets the same exception
        /// type and code as with a real one.
        /// </summary>
        private static SqliteException Full() => new("database or disk is full", raw.SQLITE_FULL);
    }
}
