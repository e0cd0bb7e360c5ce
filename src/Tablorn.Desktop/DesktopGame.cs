using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Tablorn.Desktop.Display;
using Tablorn.Engine;
using Tablorn.Engine.Audio;
using Tablorn.Engine.Hosting;
using Tablorn.Engine.Rendering;
using Tablorn.Engine.Time;
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Services.Bridge;
using Tablorn.Game.Services.Store;
using Tablorn.Game.Start;
using Tablorn.Server;

namespace Tablorn.Desktop;

/// <summary>The game in a window, from its opening to its close.</summary>
internal static class DesktopGame
{
    public const string TestServerVariable = "TABLORN_TEST_SERVER";
    public const string GameMasterKeyVariable = "TABLORN_GM_KEY";
    public const string SandboxStoreVariable = "TABLORN_SANDBOX_STORE";

    private const string IconPicture = "Kit/app-icon";

    /// <param name="dataPath">The persistent data folder.</param>
    /// <param name="remoteServer">The server to play on, or null to start one of our own behind the intro.</param>
    /// <param name="developer">Whether the developer keys answer. Our own server then takes a secret of this run.</param>
    /// <exception cref="ServerStartException">Our own server failed, so there is nothing to play on.</exception>
    public static void Run(string dataPath, Uri? remoteServer, bool developer)
    {
        NativeHeap.ReturnFreedMemory();
        using var data = DataFolder.Claim(dataPath);
        using var window = new GameWindow();

        // The intro fades in from the room's darkest shade, which stands in for it while the server and the game load.
        window.ShowPlain(Palette.Ink.ToSkia());
        var plainShown = LifeSoFar();
        var secret = DeveloperSecret(developer, ownsServer: remoteServer is null);
        var isSandbox = Environment.GetEnvironmentVariable(SandboxStoreVariable) == "1";
        using var ownServer = remoteServer is null
            ? new HostedServer(
                new ServerOptions(data.ServerPath) { SandboxStore = isSandbox, DeveloperSecret = secret }
            )
            : null;
        var calendar = new WatchedCalendar(TimeProvider.System);
        using var world = new World(
            new WorldOptions
            {
                DataFolder = data.FullName,
                TemplateAssembly = typeof(GameMain).Assembly,
                Calendar = calendar,
                Seed = RandomNumberGenerator.GetInt32(int.MaxValue),
                Lockstep = false,
            }
        );
        using var speakers = SoundDevice.TryOpen(world.Get<Mixer>(), out var soundReport);
        using var interruption = QuitOn(PosixSignal.SIGINT, world);
        using var termination = QuitOn(PosixSignal.SIGTERM, world);

        world.Faults.Raised += fault => Console.Error.WriteLine(fault);
        var address = ownServer?.Address ?? Task.FromResult(remoteServer!);
        world.Set(Backend(address) with { GameMasterKey = secret ?? "" });
        world.Set(new DeveloperAccess(developer));
        world.Set<IDesktopShell>(new DesktopShell());
        // A server without its own test store still refuses what this one asks for.
        if (isSandbox)
            world.Set<IStore>(new SandboxStore());
        GameMain.Launch(world);
        LogUtils.Info(soundReport);

        if (world.Assets.FindFile(IconPicture, ".png") is { } icon)
            window.SetIcon(icon);
        Play(
            window,
            world,
            calendar,
            until: () => world.Lifetime.IsQuitRequested || address.IsFaulted,
            firstShown: drawn =>
                LogUtils.Info(
                    $"The window showed its first frame {plainShown.TotalMilliseconds:0} ms and the game's own {drawn.TotalMilliseconds:0} ms after the process started"
                )
        );
        if (address.IsFaulted)
            address.GetAwaiter().GetResult();
    }

    private static TimeSpan LifeSoFar() => DateTime.Now - Process.GetCurrentProcess().StartTime;

    private static BackendSettings Backend(Task<Uri> address) =>
        new(address)
        {
            TestAddress = CommandLine.WebAddress(
                TestServerVariable,
                Environment.GetEnvironmentVariable(TestServerVariable)
            ),
        };

    /// <summary>
    /// The secret of the developer calls: none for a player; for a developer on our own server, a fresh one that
    /// only this run knows; on another server, the one that its keeper handed out.
    /// </summary>
    private static string? DeveloperSecret(bool developer, bool ownsServer) =>
        !developer ? null
        : ownsServer ? Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(25))
        : Environment.GetEnvironmentVariable(GameMasterKeyVariable);

    /// <summary>Treats a signal like the window's close button, so that the game still saves.</summary>
    private static PosixSignalRegistration QuitOn(PosixSignal signal, World world) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                context.Cancel = true;
                world.Lifetime.RequestQuit();
            }
        );

    /// <param name="firstShown">Told the age of the process when the game's first frame is on screen.</param>
    private static void Play(
        GameWindow window,
        World world,
        WatchedCalendar calendar,
        Func<bool> until,
        Action<TimeSpan> firstShown
    )
    {
        var isFirst = true;
        var events = new WindowEvents(window, world);
        var pacer = new FramePacer();
        var viewport = world.Get<Viewport>();
        var renderer = world.Get<Renderer>();
        var collector = world.Get<SpareTimeCollector>();

        // The first frame only asks for the intro, and would show the bare background.
        world.Step();
        while (!until())
        {
            var frames = pacer.WaitForFrames();
            var start = Stopwatch.GetTimestamp();
            calendar.CatchUp(world);
            events.Pump();
            var size = window.PixelSize;
            viewport.Resize(size.Width, size.Height);
            while (renderer.IsPresentable && frames-- > 0)
                world.Step();

            if (window.IsMinimised || window.BackBuffer.Begin(size) is not { } surface)
                continue;
            world.Faults.Guard(static frame => frame.renderer.Draw(frame.surface), (renderer, surface), "Drawing");
            collector.TakeIfRoom(Stopwatch.GetElapsedTime(start));
            if (!renderer.IsPresentable)
                continue;
            window.Present();
            if (isFirst)
                firstShown(LifeSoFar());
            isFirst = false;
        }
    }
}
