using Tablorn.Protocol.Configuration;
using Tablorn.Server.Accounts;
using Tablorn.Server.Analytics;
using Tablorn.Server.Avatars;
using Tablorn.Server.Boxes;
using Tablorn.Server.Clubs;
using Tablorn.Server.Configuration;
using Tablorn.Server.Daily;
using Tablorn.Server.Developer;
using Tablorn.Server.Events;
using Tablorn.Server.Http;
using Tablorn.Server.Levels;
using Tablorn.Server.LuckyShot;
using Tablorn.Server.Mail;
using Tablorn.Server.Offers;
using Tablorn.Server.Packs;
using Tablorn.Server.Pages;
using Tablorn.Server.Purchases;
using Tablorn.Server.Ranking;
using Tablorn.Server.Rewards;
using Tablorn.Server.Rooms;
using Tablorn.Server.Shop;
using Tablorn.Server.Storage;
using Tablorn.Server.Wallet;

namespace Tablorn.Server;

/// <summary>A running back-end, alone in its process or inside the game's.</summary>
public sealed class TablornServer : IAsyncDisposable
{
    private const int MaxRequestBytes = 1024 * 1024;
    private const int MaxRequestLineBytes = 64 * 1024;

    private readonly WebApplication _web;
    private readonly IStore _store;
    private readonly Catalogue _catalogue = new();
    private readonly ServerClock _clock;
    private readonly Random _random;
    private readonly SandboxStore _sandboxStore;
    private readonly EventBook _events;
    private readonly ConfigurationRoutes _configuration;

    private TablornServer(ServerOptions options)
    {
        _clock = new ServerClock(options.Time);
        // Requests draw side by side: on a shared database all of them, on SQLite those that start on a read
        // connection (a login that registers a guest draws its name there first).
        _random = new LockedRandom(options.Seed);
        var random = _random;
        void MakeRobots(Storage.GameDb db) => RobotMaker.MakeOnce(db, _catalogue.Ranking, random);
        // Made as the store opens, before any request is served: the leaderboard reads them once, and their draws
        // come first from a seeded generator.
        _store = options.Database is { } shared
            ? new SharedStore(shared, options.StoreInterceptors, MakeRobots)
            : new Store(options.DataFolder, options.StoreInterceptors, MakeRobots);
        Connections = options.MaxConnections is { } most
            ? new ConnectionBudget(most)
            : ConnectionBudget.ForThisProcess();
        _web = BuildHost(options, Connections);
        Rooms = new RoomServer(
            options.Rooms ?? RoomEndpoint.BesideHttp(options.Urls),
            options.RoomsPublic,
            options.RobotAfter,
            options.Time,
            _web.Services.GetRequiredService<ILoggerFactory>().CreateLogger<RoomServer>(),
            options.Seed is { } roomSeed ? new Random(roomSeed) : new Random(),
            _store,
            shared: options.Database is not null,
            Connections
        );

        var door = new ClubDoor(_catalogue.Clubs);
        var leaderboard = new Leaderboard(_catalogue.Ranking, _catalogue.Levels);
        var postbox = new Postbox(_catalogue.Mail, leaderboard);
        var daily = _catalogue.Daily;
        var free = new FreeRewardRoutes(daily, random);
        var tasks = new TaskRoutes(daily, _catalogue.Levels.Levels.Count);
        var wheel = new SpinRoutes(daily.Wheel, random);
        var events = _events = new EventBook(_catalogue.Events, postbox);
        var offers = new OfferShelf(_catalogue.Offers, _catalogue.Shop);
        IFeature[] features =
        [
            new AccountRoutes(
                _store,
                new Registrar(_catalogue, _clock, random, postbox, options.NewAccountsPerHour),
                _catalogue,
                _clock,
                new ClientAddresses(options.TrustedProxies)
            ),
            new ProfileRoutes(),
            new MailRoutes(postbox),
            new RankingRoutes(leaderboard),
            _configuration = new ConfigurationRoutes(_catalogue, _clock, options.OnlineShare),
            new ClubRoutes(_catalogue.Clubs, door),
            new MatchRoutes(_catalogue.Clubs, door, Rooms, events),
            new RewardRoutes(_catalogue, postbox, new DailyDots(free, tasks, wheel), events),
            free,
            tasks,
            wheel,
            new CheckInRoutes(daily.CheckIn, _catalogue.Shop),
            new LevelRoutes(_catalogue),
            new LuckyShotRoutes(_catalogue),
            new ShopRoutes(_catalogue.Shop, new BoxShop(_catalogue)),
            new BoxRoutes(new BoxShop(_catalogue)),
            new AvatarRoutes(_catalogue.Avatars),
            _sandboxStore = new SandboxStore(_catalogue.Shop, offers, wheel, options.SandboxStore),
            new PackRoutes(options.PackFolder),
            new EventRoutes(events),
            new OfferRoutes(offers),
            new PageRoutes(),
            new AnalyticsRoutes(new EventLog(options.DataFolder)),
            new RoomLookupRoutes(Rooms, _catalogue.Shop),
            new DeveloperRoutes(_catalogue, options.DeveloperSecret),
        ];
        var routes = new Routes(_web, _store, _catalogue, _clock, random);
        foreach (var feature in features)
            feature.Map(routes);
    }

    /// <summary>The base address, without a trailing slash.</summary>
    public string Address => _web.Urls.First();

    /// <summary>Whether test purchases are credited. This is for tours and tests; a server is started with it or not.</summary>
    public bool SandboxStore
    {
        get => _sandboxStore.IsOpen;
        set => _sandboxStore.IsOpen = value;
    }

    /// <summary>The share of coin-club entries that meet another player. This is for tours and tests, as above.</summary>
    public double OnlineShare
    {
        get => _configuration.OnlineShare;
        set => _configuration.OnlineShare = Math.Clamp(value, 0, 1);
    }

    /// <summary>The update that the games hear of as they start. This is for tours and tests, as above.</summary>
    public UpdateModel Update
    {
        get => _configuration.Update;
        set => _configuration.Update = value;
    }

    /// <summary>The connections that HTTP and the rooms hold open, and how many they may.</summary>
    public ConnectionBudget Connections { get; }

    /// <summary>The rooms of online play, which start and stop with the server.</summary>
    public RoomServer Rooms { get; }

    /// <summary>Completes when the database is open. Requests that need it wait for it by themselves.</summary>
    public Task Ready => _store.Opened;

    /// <summary>Starts a server off the caller's thread and returns as soon as it listens.</summary>
    public static Task<TablornServer> StartAsync(ServerOptions options) =>
        Task.Run(async () =>
        {
            var server = new TablornServer(options);
            try
            {
                await server._web.StartAsync();
                // The rooms end the games that they held when they last stopped, which needs the database open: a
                // damaged one stops the start here, with its own error, before any room can run.
                await server.Ready;
                server.Rooms.Start();
                return server;
            }
            catch
            {
                await server.DisposeAsync();
                throw;
            }
        });

    /// <summary>Sets a balance or the level of an account. This is for tours and tests: no route leads here.</summary>
    public Task GrantAsync(int userId, Grant what, long value) =>
        _store.TransactAsync(db =>
        {
            var account = db.Accounts.Find(userId) ?? throw new ArgumentException("No such account.", nameof(userId));
            var player = new Player(db, account, _catalogue, _clock, _random);
            if (what == Grant.Level)
                account.Experience = _catalogue.Levels.Numbered(checked((int)value)).Experience;
            else if (what == Grant.Levels)
                LevelResults.Grant(player, _catalogue.Map, checked((int)value));
            else if (what == Grant.Vouchers)
                _events.GrantVouchers(player, checked((int)value));
            else
                player.Purse.Set(what == Grant.Coins ? Currency.Coins : Currency.Cash, value, "grant");
            return account;
        });

    /// <summary>Gives pieces of an Honour or Master cue by the rules of pieces, so that enough of them assemble it.</summary>
    public Task<Protocol.Shop.CueModel> GrantPiecesAsync(int userId, int cueId, int count) =>
        _store.TransactAsync(db =>
        {
            var account = db.Accounts.Find(userId) ?? throw new ArgumentException("No such account.", nameof(userId));
            return new Player(db, account, _catalogue, _clock, _random).Pieces.Grant(cueId, count, "grant");
        });

    /// <summary>Puts a locked box of a rank in the first free slot, as a win would. This is for tours and tests.</summary>
    /// <returns>The box, or null when every slot is full.</returns>
    public Task<Protocol.Rewards.BaseBoxModel?> GrantBoxAsync(int userId, int rank) =>
        _store.TransactAsync(db =>
        {
            var account = db.Accounts.Find(userId) ?? throw new ArgumentException("No such account.", nameof(userId));
            return new Player(db, account, _catalogue, _clock, _random).Boxes.Give(rank, "grant");
        });

    /// <summary>An account's balances beside the sums of its ledger. This is for tours and tests: no route leads here.</summary>
    public Task<Books> BooksAsync(int userId) =>
        _store.TransactAsync(db =>
        {
            var account = db.Accounts.Find(userId) ?? throw new ArgumentException("No such account.", nameof(userId));
            var ledger = db.Ledger.Where(entry => entry.AccountId == userId);
            return new Books(
                new(account.Coins, account.Cash),
                new(
                    ledger.Where(entry => entry.Asset == Asset.Coins).Sum(entry => entry.Amount),
                    ledger.Where(entry => entry.Asset == Asset.Cash).Sum(entry => entry.Amount)
                )
            );
        });

    public async ValueTask DisposeAsync()
    {
        await Rooms.DisposeAsync().ConfigureAwait(false);
        await _web.StopAsync().ConfigureAwait(false);
        await _web.DisposeAsync().ConfigureAwait(false);
        await _store.DisposeAsync().ConfigureAwait(false);
    }

    private static WebApplication BuildHost(ServerOptions options, ConnectionBudget connections)
    {
        // The empty builder reads no settings files and watches no folders, which keeps the start short.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(options.Urls);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Limits.MaxRequestBodySize = MaxRequestBytes;
            // The level results travel in the query: all of them come to some 8 KB, the default limit.
            kestrel.Limits.MaxRequestLineSize = MaxRequestLineBytes;
            kestrel.ConfigureEndpointDefaults(listen => listen.Use(ConnectionGate.Guard(connections)));
        });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        // Hosting logs each request at the level of information, and while its log is on at any level it also starts
        // an activity and a log scope for every request, which nothing here reads. A start that fails still throws.
        builder.Logging.AddFilter("Microsoft.AspNetCore.Hosting.Diagnostics", LogLevel.None);
        builder.Logging.AddConsole(console => console.LogToStandardErrorThreshold = LogLevel.Warning);
        return builder.Build();
    }

    /// <summary>Leaves the process's signals to whoever started the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
