using Tablorn.Engine.Animation;
using Tablorn.Engine.Assets;
using Tablorn.Engine.Scenes;
using Tablorn.Engine.Storage;
using Tablorn.Engine.Time;

namespace Tablorn.Engine;

/// <summary>
/// Everything that one running game owns. A new world becomes <see cref="Current"/> for the code that made it, and
/// again whenever it steps.
/// </summary>
public sealed class World : IDisposable
{
    private static readonly AsyncLocal<World?> Ambient = new();

    private readonly ServiceSet _services = new();
    private readonly List<Action>[] _phases = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    private readonly DirectoryInfo? _temporaryFolder;
    private bool _isDisposed;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Ambient.Value = this;
        DataFolder = options.DataFolder ?? (_temporaryFolder = Directory.CreateTempSubdirectory("tablorn-")).FullName;
        Clock = new Clock(options.Calendar);
        Random = new Chance(options.Seed);
        Preferences = new Preferences(Path.Combine(DataFolder, "preferences.json"), Faults);
        Assets = new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets"), Faults);
        Jobs = new Jobs(options.Lockstep, Faults);
        Timers = new Timers(Clock, Faults);
        Tweens = new Tweens(Clock, Faults);
        Scene = new Scene(this);
        Templates = new Templates(options.TemplateAssembly, Scene);

        // A tap may remove one screen and ask for the next: the old one must have cleaned up before the new one arrives.
        Join(FramePhase.Deliveries, Scene.DestroyDoomed);
        Join(FramePhase.Deliveries, Jobs.Deliver);
        Join(FramePhase.Starts, Scene.StartComponents);
        Join(FramePhase.Updates, Scene.UpdateComponents);
        Join(FramePhase.Animation, Timers.Advance);
        Join(FramePhase.Animation, Tweens.Advance);
        Join(FramePhase.LateUpdates, Scene.LateUpdateComponents);
        Join(FramePhase.Destruction, Scene.DestroyDoomed);
        Join(FramePhase.Presentation, Preferences.SaveInBackground);
    }

    public static World Current => Ambient.Value ?? throw new InvalidOperationException("No world is running here.");

    public string DataFolder { get; }
    public Faults Faults { get; } = new();
    public Lifetime Lifetime { get; } = new();
    public Clock Clock { get; }
    public Chance Random { get; }
    public Preferences Preferences { get; }
    public AssetStore Assets { get; }
    public Templates Templates { get; }
    public Jobs Jobs { get; }
    public Timers Timers { get; }
    public Tweens Tweens { get; }
    public Scene Scene { get; }

    /// <summary>The world's one <typeparamref name="T"/>, made on first use and disposed with the world.</summary>
    public T Get<T>()
        where T : class, new() => _services.Find<T>() ?? _services.Put(new T());

    /// <inheritdoc cref="Get{T}()"/>
    public T Get<T>(Func<World, T> create)
        where T : class => _services.Find<T>() ?? _services.Put(create(this));

    /// <summary>The world's <typeparamref name="T"/> if it has one already.</summary>
    public T? Find<T>()
        where T : class => _services.Find<T>();

    /// <summary>A service that the host must have supplied through <see cref="Set"/>.</summary>
    public T Require<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"The world has no {typeof(T).Name}.");

    public T Set<T>(T service)
        where T : class => _services.Put(service);

    /// <summary>Runs an action in one phase of every frame, after those that joined the phase before it.</summary>
    public void Join(FramePhase phase, Action action) => _phases[(int)phase].Add(action);

    public void MakeCurrent() => Ambient.Value = this;

    /// <summary>Whether a frame is being played: what runs now is the world's own work, not its host's.</summary>
    public bool IsStepping { get; private set; }

    /// <summary>Plays one frame of <see cref="Clock.FrameSeconds"/>. Drawing it is the host's business.</summary>
    public void Step()
    {
        MakeCurrent();
        IsStepping = true;
        try
        {
            Clock.Tick();
            foreach (var phase in _phases)
                for (var i = 0; i < phase.Count; i++)
                    Faults.Guard(phase[i]);
        }
        finally
        {
            IsStepping = false;
        }
    }

    public void Dispose()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;

        MakeCurrent();
        Jobs.Dispose();
        Scene.DestroyAll();
        _services.Dispose();
        Preferences.Save();
        _temporaryFolder?.Delete(recursive: true);
    }
}
