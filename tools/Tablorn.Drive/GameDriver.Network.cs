using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Modes.Online.Transport;
using Tablorn.Protocol.Configuration;
using Tablorn.Server;

namespace Tablorn.Drive;

// The server, and all that can go wrong between it and the game.
public sealed partial class GameDriver
{
    /// <summary>Game time stands still for a request, so a busy machine must not look like a silent server.</summary>
    private static readonly TimeSpan RequestPatience = TimeSpan.FromMinutes(2);

    private readonly ServerLink _link;
    private readonly Task<Uri> _serverAddress;
    private HostedServer? _ownServer;

    private HostedServer? _dataServer;

    /// <summary>
    /// The run's own server, the one it shares, or one opened on the data of a server that runs alone, through which
    /// grants reach that server's accounts.
    /// </summary>
    public TablornServer Server =>
        _ownServer?.Server
        ?? _options.SharedServer
        ?? DataServer()
        ?? throw new DriveException("This needs a server in this process, or --server-data for one that runs alone.");

    private TablornServer? DataServer() =>
        _options.ServerData is { } folder ? (_dataServer ??= new HostedServer(new ServerOptions(folder))).Server : null;

    /// <summary>Whether <see cref="Server"/> reaches the server's data: its books, and grants.</summary>
    public bool HasServerAtHand =>
        _ownServer is not null || _options.SharedServer is not null || _options.ServerData is not null;

    /// <summary>Whether the run started a server of its own, which a second game can share.</summary>
    public bool HasOwnServer => _ownServer is not null;

    public Uri ServerAddress => _serverAddress.GetAwaiter().GetResult();

    public bool IsLockstep => _options.Lockstep;

    /// <summary>Whether the frames keep to the wall clock.</summary>
    public bool IsRealTime => _options.RealTime;

    /// <summary>The data folder of the server that runs alone, if the run was given it.</summary>
    public string? ServerData => _options.ServerData;

    /// <summary>Cuts the device's network, and with it the link to a room, which closes as a lost link does.</summary>
    public void CutNetwork()
    {
        IsOffline = true;
        World.MakeCurrent();
        SocketManager.Instance.DisconnectPVP();
    }

    /// <summary>Whether the device has no network, and knows it.</summary>
    public bool IsOffline
    {
        get => World.Get<Connectivity>().Unplugged;
        set => World.Get<Connectivity>().Unplugged = value;
    }

    public Outage Outage
    {
        get => _link.Outage;
        set => _link.Outage = value;
    }

    /// <summary>The game time for which each reply is under way.</summary>
    public float LagSeconds
    {
        get => World.Get<Connectivity>().LagSeconds;
        set => World.Get<Connectivity>().LagSeconds = value;
    }

    /// <summary>Sets the share of club entries that meet another player on the server, and has the game ask it again.</summary>
    public void SetOnlineShare(double share)
    {
        Server.OnlineShare = share;
        World.MakeCurrent();
        NetworkRequest.Instance.GetPvpConfig(OnSuccess.Data<PvpConfigModel>(SaveManager.Instance.SavePvpConfigModel));
        Step();
    }

    /// <summary>Has the server seat a robot beside a player who waited alone this long, or never.</summary>
    public void SetRobotAfter(TimeSpan? wait) => Server.Rooms.RobotAfter = wait;

    public void RestoreNetwork() => (IsOffline, Outage, LagSeconds) = (false, Outage.None, 0);

    /// <summary>Stops the driver's own server, acts, and starts a new server on the same data.</summary>
    public void WithoutServer(Action act)
    {
        _ = Server;
        _ownServer?.Dispose();
        _ownServer = null;
        Outage = Outage.RequestsLost;
        act();

        _ownServer = StartServer();
        _link.MovedTo = new Uri(Server.Address).Port;
        Outage = Outage.None;
    }

    private static ServerLink LinkFor(DriveOptions options) =>
        new(
            options.Handler
                ?? new SocketsHttpHandler { UseCookies = false, UseProxy = options.Server is { IsLoopback: false } }
        );

    /// <summary>Lets each frame wait for the rooms of a server in this process, as it waits for the requests.</summary>
    private static RoomLink RoomLinkFor(Func<TablornServer> server) =>
        new((client, bytes) => server().Rooms.HasHandled(client, bytes), client => server().Rooms.WrittenTo(client));

    private HostedServer StartServer() =>
        new(
            new ServerOptions(_data.ServerPath)
            {
                Time = Calendar,
                Seed = _options.Seed,
                DeveloperSecret = _developerSecret,
                // Tours and tests make many players on one server, all from loopback.
                NewAccountsPerHour = null,
            }
        );
}
