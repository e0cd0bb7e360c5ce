using SkiaSharp;
using Tablorn.Engine;
using Tablorn.Engine.Hosting;
using Tablorn.Engine.Rendering;
using Tablorn.Engine.Time;
using Tablorn.Game.App;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Saves;
using Tablorn.Server;

namespace Tablorn.Drive;

/// <summary>
/// The whole game and its server with no window, on a virtual clock that waits for the requests in flight. Any fault of
/// the game, such as a script that throws or a missing asset, ends the call under way in a <see cref="DriveException"/>.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    /// <summary>How many seconds a wait for something lasts unless it says otherwise.</summary>
    public const float DefaultPatience = 30;

    private readonly DriveOptions _options;
    private readonly DataFolder _data;
    private readonly List<Fault> _faults = [];

    public GameDriver(DriveOptions? options = null)
    {
        _options = options ?? new DriveOptions();
        _data = _options.DataFolder is { } path ? DataFolder.Claim(path) : DataFolder.Temporary();
        Calendar = new VirtualCalendar(_options.StartTime);
        _link = LinkFor(_options);
        _serverAddress = _options.Server is { } remote ? Task.FromResult(remote) : (_ownServer = StartServer()).Address;
        World = Launch();
    }

    /// <summary>Raised after every frame that had no fault.</summary>
    public event Action? Stepped;

    public int Seed => _options.Seed;
    public World World { get; private set; }

    /// <summary>The date and time of both the game and its own server.</summary>
    public VirtualCalendar Calendar { get; }
    public ScreenReader Screen => new(World);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _options.PlayFrame(World);
            ThrowOnFault();
            Stepped?.Invoke();
        }
    }

    public void Wait(double seconds) => Step(FramesIn(seconds));

    public void Until(Target target, double seconds = DefaultPatience) =>
        Until(() => Screen.Shows(target), $"{target} to show", seconds);

    /// <param name="isDone">Asked before each frame.</param>
    /// <param name="what">Completes "Waited 30 s for ...".</param>
    /// <param name="seconds">How long to wait at most.</param>
    public void Until(Func<bool> isDone, string what, double seconds = DefaultPatience)
    {
        for (var left = FramesIn(seconds); !isDone(); left--)
        {
            if (left <= 0)
                throw Failure($"Waited {seconds:0.##} s for {what}.");
            Step();
        }
    }

    public void Notify(string name)
    {
        World.MakeCurrent();
        Facade.Send(name);
        Step();
    }

    /// <summary>Sets a balance or the level of the signed-in account, and has the game fetch its record again.</summary>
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
        Step();
        Notify(NoticeType.REFRESH_USER_COINS);
    }

    /// <summary>Opens a panel or dialog by its name, with nothing set up.</summary>
    public void Open(string panel)
    {
        World.MakeCurrent();
        UILayer.instance.addPanel(panel);
        Step(2);
    }

    public void Resize(int width, int height)
    {
        World.Get<Viewport>().Resize(width, height);
        Step();
    }

    /// <summary>Draws a frame and throws it away. Drawing can fail too, and a driven game is not drawn unasked.</summary>
    public void Draw()
    {
        World.MakeCurrent();
        var size = World.Get<Viewport>().PixelSize;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        World.Get<Renderer>().Draw(surface.Canvas);
        ThrowOnFault();
    }

    public void SavePicture(string file)
    {
        World.MakeCurrent();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, World.Get<Renderer>().CapturePng());
        ThrowOnFault();
    }

    /// <summary>Quits the game wherever it is and starts it again on the same data. The server keeps running.</summary>
    public void Relaunch()
    {
        World.Dispose();
        World = Launch();
        ThrowOnFault();
    }

    /// <summary>An error that also says what the screen shows.</summary>
    public DriveException Failure(string message) => new($"{message} On screen: {string.Join(" | ", Screen.Texts())}");

    public void Dispose()
    {
        World.Dispose();
        _link.Dispose();
        _ownServer?.Dispose();
        _data.Dispose();
    }

    private static int FramesIn(double seconds) => (int)Math.Round(seconds * Clock.FramesPerSecond);

    private World Launch()
    {
        var world = new World(
            new WorldOptions
            {
                DataFolder = _data.FullName,
                TemplateAssembly = typeof(GameMain).Assembly,
                Calendar = Calendar,
                Seed = _options.Seed,
                Lockstep = _options.Lockstep,
            }
        );
        world.Faults.Raised += _faults.Add;
        world.Set(new BackendSettings(_serverAddress) { Handler = _link });
        GameMain.Launch(world);
        return world;
    }

    private void ThrowOnFault()
    {
        if (_faults.Count == 0)
            return;
        var report = string.Join(Environment.NewLine, _faults);
        _faults.Clear();
        throw new DriveException(report);
    }
}
