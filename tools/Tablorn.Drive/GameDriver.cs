using System.Diagnostics;
using System.Security.Cryptography;
using Tablorn.Engine;
using Tablorn.Engine.Hosting;
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Services.Ads;
using Tablorn.Game.Services.Bridge;
using Tablorn.Game.Services.Store;
using Tablorn.Game.Start;
using Tablorn.Protocol.Configuration;
using Tablorn.Server;

namespace Tablorn.Drive;

/// <summary>The whole game and its server, on one clock that waits for the requests in flight.</summary>
public sealed partial class GameDriver : WorldDriver
{
    private readonly DriveOptions _options;
    private readonly DataFolder _data;

    /// <summary>What the run's own server asks of a developer request; the game knows it only as a developer.</summary>
    private readonly string _developerSecret = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(25));
    private bool _isDeveloper;

    public GameDriver()
        : this(new DriveOptions()) { }

    public GameDriver(DriveOptions options)
        : base(options.StartTime)
    {
        _options = options;
        _data = _options.DataFolder is { } path ? DataFolder.Claim(path) : DataFolder.Temporary();
        _link = LinkFor(_options);
        _serverAddress = _options switch
        {
            { SharedServer: { } shared } => Task.FromResult(new Uri(shared.Address)),
            { Server: { } remote } => Task.FromResult(remote),
            _ => (_ownServer = StartServer()).Address,
        };
        Launch();
    }

    public int Seed => _options.Seed;

    /// <summary>Sets a balance or the level of the signed-in account, and has the game fetch its record again.</summary>
    /// <summary>Gives pieces of an Honour or Master cue by the server's rules, so that enough of them assemble it.</summary>
    public void GrantPieces(int cueId, int count)
    {
        World.MakeCurrent();
        try
        {
            Server.GrantPiecesAsync(SaveManager.Instance.GetUserInfo().user_id, cueId, count).GetAwaiter().GetResult();
        }
        catch (ArgumentException exception)
        {
            throw new DriveException($"Cannot grant that: {exception.Message}");
        }

        NetworkRequest.Instance.GetUserInfo(
            OnSuccess.Data<Protocol.Accounts.UserModel>(SaveManager.Instance.SaveUserInfo)
        );
        Step();
        Notify(NoticeType.REFRESH_MALL_CUE_BAG);
    }

    public void Grant(Grant what, long value)
    {
        World.MakeCurrent();
        var saves = SaveManager.Instance;
        try
        {
            Server.GrantAsync(saves.GetUserInfo().user_id, what, value).GetAwaiter().GetResult();
        }
        catch (Exception exception) when (exception is ArgumentException or OverflowException)
        {
            throw new DriveException($"Cannot grant that: {exception.Message}");
        }

        NetworkRequest.Instance.GetUserInfo(OnSuccess.Data<Protocol.Accounts.UserModel>(saves.SaveUserInfo));
        // The levels come back to the device as they do at home: by the merge with the server's list.
        if (what == Tablorn.Server.Grant.Levels)
            DataCacheManager.Instance.CachePveData();
        Step();
        Notify(NoticeType.REFRESH_USER_COINS);
    }

    /// <summary>Turns on the developer keys for this run and what follows, as the game's --developer does.</summary>
    public void EnableDeveloper()
    {
        _isDeveloper = true;
        World.MakeCurrent();
        World.Set(new DeveloperAccess(IsOn: true));
        World.Set(World.Require<BackendSettings>() with { GameMasterKey = _ownServer is null ? "" : _developerSecret });
    }

    /// <summary>Sets a balance or the level, or gives a box of rank <paramref name="value"/>.</summary>
    public void Grant(Grantable what, long value)
    {
        if (what == Grantable.Box)
            GrantBox(checked((int)value));
        else
            Grant((Grant)what, value);
    }

    /// <summary>Puts a locked box of a rank in the first free slot, by the server's rules, and has the slots fetched.</summary>
    public void GrantBox(int rank)
    {
        World.MakeCurrent();
        try
        {
            if (Server.GrantBoxAsync(SaveManager.Instance.GetUserInfo().user_id, rank).GetAwaiter().GetResult() is null)
                throw new DriveException("Every box slot is full.");
        }
        catch (ArgumentException exception)
        {
            throw new DriveException($"Cannot grant that box: {exception.Message}");
        }

        Notify(NoticeType.REFRESH_MAIN_BOX);
    }

    /// <summary>Has the game's own ads take this long to load, as a real network's do, until the game is relaunched.</summary>
    public void SetAdLoadSeconds(float seconds)
    {
        World.MakeCurrent();
        World.Get<HouseAds>().LoadSeconds = seconds;
    }

    /// <summary>Has the driver's own server tell this game's version to update, or not. The game asks as it starts.</summary>
    public void AnnounceUpdate(UpdateKind kind)
    {
        var told = Server.Update;
        Server.Update = new UpdateModel
        {
            cid = told.cid,
            mild_update = kind == UpdateKind.None ? 0 : AppInfo.VersionCode,
            force_update = kind == UpdateKind.Forced ? AppInfo.VersionCode : 0,
            title = told.title,
            content = told.content,
            pkg_name = told.pkg_name,
        };
    }

    /// <summary>Makes the game's store and the server's both the test store, or both closed.</summary>
    public void UseStore(StoreKind kind)
    {
        World.MakeCurrent();
        Server.SandboxStore = kind == StoreKind.Sandbox;
        World.Set<IStore>(kind == StoreKind.Sandbox ? new SandboxStore() : new ClosedStore());
    }

    /// <summary>Quits the game wherever it is and starts it again on the same data. The server keeps running.</summary>
    public void Relaunch()
    {
        Kill();
        StartAgain();
    }

    /// <summary>Stops the game wherever it is, as a killed process stops: nothing of it runs until it starts again.</summary>
    public void Kill() => World.Dispose();

    /// <summary>Starts a killed game again on the same data.</summary>
    public void StartAgain()
    {
        Launch();
        ThrowOnFault();
    }

    public override void Dispose()
    {
        base.Dispose();
        _link.Dispose();
        _ownServer?.Dispose();
        _dataServer?.Dispose();
        _data.Dispose();
    }

    protected override void PlayFrame()
    {
        _options.PlayFrame(World);
        if (_options.RealTime)
            KeepToWallClock();
    }

    private readonly Stopwatch _wallClock = Stopwatch.StartNew();
    private long _framesPlayed;

    /// <summary>Waits until the wall clock has caught up with the frames played.</summary>
    private void KeepToWallClock()
    {
        var ahead = TimeSpan.FromSeconds(++_framesPlayed * Engine.Time.Clock.FrameSeconds) - _wallClock.Elapsed;
        if (ahead > TimeSpan.Zero)
            Thread.Sleep(ahead);
    }

    private void Launch()
    {
        CreateWorld(
            new WorldOptions
            {
                DataFolder = _data.FullName,
                Seed = _options.Seed,
                Lockstep = _options.Lockstep,
            }
        );
        World.Set(new BackendSettings(_serverAddress) { Handler = _link, Timeout = RequestPatience });
        if (_options.Lockstep && (_options.SharedServer is not null || _ownServer is not null))
            World.Set(RoomLinkFor(() => _options.SharedServer ?? Server));
        if (_isDeveloper || _options.Developer)
            EnableDeveloper();
        GameMain.Launch(World);
    }
}
