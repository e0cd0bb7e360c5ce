using System.Globalization;
using Tablorn.Server.Rooms;

namespace Tablorn.Server;

/// <summary>How to run a server.</summary>
/// <param name="DataFolder">Where the database and the event log are kept. It is created when missing.</param>
public sealed record ServerOptions(string DataFolder)
{
    private const string StandaloneUrls = "http://127.0.0.1:5080";

    /// <summary>The addresses to listen on, joined by semicolons. By default a free port of the loopback interface.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>The clock behind every expiry and daily limit. Its local midnight starts a new day.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Makes everything that a player can see repeatable. Cookies stay unpredictable.</summary>
    public int? Seed { get; init; }

    /// <summary>Credits the packs that a player buys, for nothing. Off, the store refuses every purchase.</summary>
    public bool SandboxStore { get; init; }

    /// <summary>Where the archives of the resource packs lie.</summary>
    public string PackFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "packs");

    private const string SandboxSwitch = "--sandbox-store";

    /// <summary>Where rooms listen, as "HOST:PORT". By default the host of the first address and the next port.</summary>
    public RoomEndpoint? Rooms { get; init; }

    /// <summary>What the room lookup tells players to connect to, such as a proxy. By default where rooms listen.</summary>
    public RoomEndpoint? RoomsPublic { get; init; }

    /// <summary>How long a lone player waits before a robot that its game plays is seated. Null seats none.</summary>
    public TimeSpan? RobotAfter { get; init; }

    /// <summary>
    /// The share of coin-club entries, from 0 to 1, that the games send to meet another player. A server that a game
    /// starts for itself has nobody to meet, so the default is 0; a server run alone has 1.
    /// </summary>
    public double OnlineShare { get; init; }

    /// <summary>
    /// The connections, HTTP and rooms together, that the server holds open at once; past them it answers that it is
    /// full. Null takes as many as the process's limit of open files leaves room for.
    /// </summary>
    public int? MaxConnections { get; init; }

    /// <summary>What watches the database's commands. A test puts a fault here.</summary>
    internal IReadOnlyList<Microsoft.EntityFrameworkCore.Diagnostics.IInterceptor> StoreInterceptors { get; init; } =
    [];

    /// <summary>The environment variable that holds the connection string when the command line names none.</summary>
    public const string DatabaseVariable = "TABLORN_DATABASE";

    /// <summary>
    /// A PostgreSQL connection string, for a database that several servers share. Null keeps a SQLite file in the
    /// data folder. The environment variable PGPASSWORD, or a password file, keeps the password off the command line.
    /// </summary>
    public string? Database { get; init; }

    /// <summary>
    /// How many new accounts one address may make in an hour; null for no limit. Logins of existing accounts are never
    /// limited. Tests and benchmarks that make many players from loopback set what they need.
    /// </summary>
    public int? NewAccountsPerHour { get; init; } = DefaultNewAccountsPerHour;

    public const int DefaultNewAccountsPerHour = 20;

    /// <summary>
    /// The proxies in front of the server whose forwarded address of a client is believed. From any other peer the
    /// peer's own address counts.
    /// </summary>
    public IReadOnlyList<System.Net.IPAddress> TrustedProxies { get; init; } = [];

    /// <summary>The environment variable that holds the developer secret when the command line names none.</summary>
    public const string DeveloperSecretVariable = "TABLORN_DEVELOPER_SECRET";

    /// <summary>What a developer request must carry to be served. Null or empty refuses every one.</summary>
    public string? DeveloperSecret { get; init; }

    /// <summary>Reads the options, each followed by its value, and the switch "--sandbox-store", in any order.</summary>
    internal static ServerOptions? FromCommandLine(string[] args, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var sandbox = args.Count(arg => arg == SandboxSwitch) switch
        {
            0 => false,
            1 => true,
            _ => (bool?)null,
        };
        if (sandbox is null)
            return null;

        args = [.. args.Where(arg => arg != SandboxSwitch)];
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Length; i += 2)
        {
            if (i + 1 == args.Length || !KnownOptions.Contains(args[i]) || !values.TryAdd(args[i], args[i + 1]))
                return null;
        }
        if (!values.TryGetValue("--data", out var data))
            return null;

        try
        {
            return new(data)
            {
                Urls = values.GetValueOrDefault("--urls", StandaloneUrls),
                Rooms = values.TryGetValue("--rooms", out var rooms) ? RoomEndpoint.Parse(rooms) : null,
                RoomsPublic = values.TryGetValue("--rooms-public", out var open) ? RoomEndpoint.Parse(open) : null,
                RobotAfter = values.TryGetValue("--robot-after", out var wait) ? Seconds(wait) : null,
                OnlineShare = values.TryGetValue("--online-share", out var share) ? Share(share) : 1,
                SandboxStore = sandbox.Value,
                DeveloperSecret =
                    values.GetValueOrDefault("--developer-secret") ?? environment(DeveloperSecretVariable),
                Database = SharedDatabase(values.GetValueOrDefault("--database") ?? environment(DatabaseVariable)),
                NewAccountsPerHour = values.TryGetValue("--new-accounts-per-hour", out var most)
                    ? AccountsPerHour(most)
                    : DefaultNewAccountsPerHour,
                TrustedProxies = values.TryGetValue("--trusted-proxies", out var proxies) ? Addresses(proxies) : [],
            };
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private static readonly string[] KnownOptions =
    [
        "--data",
        "--urls",
        "--rooms",
        "--rooms-public",
        "--robot-after",
        "--online-share",
        "--developer-secret",
        "--database",
        "--new-accounts-per-hour",
        "--trusted-proxies",
    ];

    /// <summary>A count of accounts an hour, where 0 sets no limit.</summary>
    private static int? AccountsPerHour(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var most)
            ? (most == 0 ? null : most)
            : throw new FormatException($"\"{text}\" is not a count of accounts.");

    private static System.Net.IPAddress[] Addresses(string text) =>
        [
            .. text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                .Select(address =>
                    System.Net.IPAddress.TryParse(address, out var parsed)
                        ? parsed
                        : throw new FormatException($"\"{address}\" is not an IP address.")
                ),
        ];

    /// <summary>Checks that a connection string reads, without saying what it holds: it may hold a password.</summary>
    private static string? SharedDatabase(string? connection)
    {
        if (string.IsNullOrWhiteSpace(connection))
            return null;
        try
        {
            _ = new Npgsql.NpgsqlConnectionStringBuilder(connection);
            return connection;
        }
        catch (ArgumentException)
        {
            throw new FormatException("The connection string of the database does not read.");
        }
    }

    private static TimeSpan Seconds(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds >= 0
            ? TimeSpan.FromSeconds(seconds)
            : throw new FormatException($"\"{text}\" is not a number of seconds.");

    private static double Share(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var share) && share is >= 0 and <= 1
            ? share
            : throw new FormatException($"\"{text}\" is not a share from 0 to 1.");
}
