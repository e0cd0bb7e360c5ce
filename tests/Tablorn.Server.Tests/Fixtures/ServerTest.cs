namespace Tablorn.Server.Tests.Fixtures;

/// <summary>A test with a server of its own, a clock that it can move, and one guest who is logged in.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected string Folder { get; } = Directory.CreateTempSubdirectory("tablorn-server-").FullName;
    protected ManualTime Time { get; } = new();
    protected TablornServer Server { get; private set; } = null!;
    protected Client Player { get; private set; } = null!;

    /// <summary>A client that has not logged in.</summary>
    protected Client Stranger => new(Server.Address);

    /// <summary>Whether the server credits test purchases.</summary>
    protected virtual bool SandboxStore => false;

    /// <summary>The PostgreSQL database of the server, where the tests run on one; otherwise null, for SQLite.</summary>
    private SharedDatabase? _shared;

    public async Task InitializeAsync()
    {
        _shared = await SharedDatabase.ForServerTestAsync(Folder);
        Server = await TablornServer.StartAsync(
            Configure(
                new ServerOptions(Folder)
                {
                    Time = Time,
                    Seed = 1,
                    SandboxStore = SandboxStore,
                    Database = _shared?.ConnectionString,
                    NewAccountsPerHour = null,
                }
            )
        );
        Player = await Client.Guest(Server.Address, "first-device");
    }

    /// <summary>Changes how the server of the test is started.</summary>
    protected virtual ServerOptions Configure(ServerOptions options) => options;

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        try
        {
            // Whatever a test has done, the books must balance.
            Database.AssertBalancesMatchLedger(Folder);
        }
        finally
        {
            Directory.Delete(Folder, recursive: true);
            await SharedDatabase.EndServerTestAsync(Folder, _shared);
        }
    }

    protected Task Give(Grant what, long value) => Server.GrantAsync(Player.UserId, what, value);

    protected sealed class ManualTime : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 12, 26, 12, 0, 0, TimeSpan.Zero);

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
