using System.Runtime.CompilerServices;
using SkiaSharp;
using Tablorn.Engine;
using Tablorn.Engine.Rendering;
using Tablorn.Engine.Time;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Start;

namespace Tablorn.Drive;

/// <summary>
/// Runs a world of the game with no window, on a virtual clock. Any fault in it, such as a script that throws or a
/// missing asset, ends the call under way in a <see cref="DriveException"/>.
/// </summary>
public abstract partial class WorldDriver(DateTimeOffset startTime) : IDisposable
{
    /// <summary>How many seconds a wait for something lasts unless it says otherwise.</summary>
    public const float DefaultPatience = 30;

    private readonly List<Fault> _faults = [];
    private readonly Reach? _reach = Reach.IfKept();
    private ScreenReader? _screen;

    /// <summary>Raised after every frame that had no fault.</summary>
    public event Action? Stepped;

    public World World { get; private set; } = null!;

    /// <summary>The date and time, which pass with the frames and can be moved on.</summary>
    public VirtualCalendar Calendar { get; } = new(startTime);

    public ScreenReader Screen => _screen?.World == World ? _screen : _screen = new(World);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            PlayFrame();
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
    public void Until(
        Func<bool> isDone,
        [CallerArgumentExpression(nameof(isDone))] string what = "",
        double seconds = DefaultPatience
    )
    {
        for (var left = FramesIn(seconds); !isDone(); left--)
        {
            if (left <= 0)
                throw Failure($"Waited {seconds:0.##} s for {what}.");
            Step();
        }
    }

    /// <summary>Sends a notification by its name, without a body, and steps a frame.</summary>
    public void Notify(string name)
    {
        World.MakeCurrent();
        Facade.Instance.SendNotification(name);
        Step();
    }

    public void Notify(NoticeName notice) => Notify(notice.Name);

    /// <summary>Opens a panel or dialog by its name, with nothing set up.</summary>
    public void Open(string panel)
    {
        World.MakeCurrent();
        UILayer.instance.addPanel(panel);
        Step(2);
    }

    /// <summary>Puts the machine to sleep for a time, in which no frame is played.</summary>
    public void Suspend(TimeSpan time)
    {
        World.Faults.Guard(World.Lifetime.ReportSuspension, true);
        Calendar.Advance(time);
        World.Faults.Guard(World.Lifetime.ReportSuspension, false);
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

    /// <summary>An error that also says what the screen shows.</summary>
    public DriveException Failure(string message) => new($"{message} On screen: {string.Join(" | ", Screen.Texts())}");

    /// <summary>Throws the faults that have been raised since the last frame.</summary>
    public void ThrowOnFault()
    {
        if (_faults.Count == 0)
            return;
        var report = string.Join(Environment.NewLine, _faults);
        _faults.Clear();
        throw new DriveException(report);
    }

    public virtual void Dispose()
    {
        _reach?.Save();
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Makes a world with the game's templates, and drives that one from now on.</summary>
    protected void CreateWorld(WorldOptions options)
    {
        World = new World(options with { TemplateAssembly = typeof(GameMain).Assembly, Calendar = Calendar });
        World.Faults.Raised += _faults.Add;
        _reach?.Watch(World);
    }

    protected virtual void PlayFrame() => World.Step();

    private static int FramesIn(double seconds) => (int)Math.Round(seconds * Clock.FramesPerSecond);
}
