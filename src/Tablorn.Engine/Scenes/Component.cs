using Tablorn.Engine.Time;

namespace Tablorn.Engine.Scenes;

/// <summary>
/// A script on a node. It is created when the node comes to life, active or not; it runs while it is enabled on an
/// active node; and it starts once, before its first update. What a callback throws is reported, and the frame goes on.
/// </summary>
public abstract class Component : ISceneObject
{
    private Node? _node;
    private bool _isCreated;

    /// <summary>Raised after <see cref="OnDestroy"/>: the place for a base class to let go of what it holds.</summary>
    protected event Action? Destroyed;

    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is on no node yet.");
    public World World => _node?.World ?? World.Current;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>Whether the component is enabled on a node that is active in the scene.</summary>
    public bool IsRunning { get; private set; }
    public bool HasStarted { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>Takes this component off its node when the frame ends. The node stays.</summary>
    public void Remove() => World.Scene.Doom(this);

    /// <summary>Calls once after a delay, unless the component is destroyed or the result disposed first.</summary>
    public IDisposable After(float seconds, Action action, TimeMode mode = TimeMode.Scaled) =>
        World.Timers.After(seconds, action, mode, this);

    /// <summary>Calls at an interval until the component is destroyed or the result disposed.</summary>
    public IDisposable Every(float seconds, Action action, TimeMode mode = TimeMode.Scaled) =>
        World.Timers.Every(seconds, action, mode, this);

    public override string ToString() => $"{GetType().Name} on {_node?.Path ?? "no node"}";

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    /// <summary>Runs after the frame's updates, timers and tweens: the place to follow something that moves.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    internal void BindTo(Node node) =>
        _node = _node is null ? node : throw new InvalidOperationException($"{this} cannot be attached twice.");

    internal void Create()
    {
        if (_isCreated)
            return;
        _isCreated = true;
        Call(static self => self.OnCreate());
    }

    internal void RefreshActivity()
    {
        var shouldRun = _isCreated && !IsDestroyed && Enabled && Node.IsActiveInScene;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;

        if (shouldRun && !HasStarted)
            World.Scene.QueueStart(this);
        Call(shouldRun ? static self => self.OnEnable() : static self => self.OnDisable());
    }

    internal void Start()
    {
        HasStarted = true;
        Call(static self => self.OnStart());
    }

    internal void Update() => Call(static self => self.OnUpdate());

    internal void LateUpdate() => Call(static self => self.OnLateUpdate());

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        RefreshActivity();
        if (_isCreated)
            Call(static self => self.OnDestroy());
        Call(static self => self.Destroyed?.Invoke());
        _node?.Forget(this);
    }

    private void Call(Action<Component> callback) => World.Faults.Guard(callback, this, this);
}
