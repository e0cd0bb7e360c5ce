namespace Tablorn.Game.App.Messaging;

/// <summary>
/// A script that can listen to notifications: from its <c>Listen</c> call until it is destroyed, active or not.
/// </summary>
public abstract class GameScript : Component, IPanel
{
    private readonly Dictionary<string, Action<Notification>> _handlers = [];
    private MediatorCreator? _mediator;

    /// <summary>Whether the script is destroyed, or will be when this frame ends.</summary>
    public bool IsLeaving => IsDestroyed || IsDoomed(Node);

    /// <summary>One script of a name listens at a time.</summary>
    protected virtual string MediatorName => GetType().Name;

    public IReadOnlyCollection<string> ListNotificationInterests() => _handlers.Keys;

    public void HandleNotification(Notification notification)
    {
        if (_handlers.TryGetValue(notification.Name, out var handler))
            handler(notification);
    }

    protected void Listen(Notice notice, Action handler) => Subscribe(notice.Name, _ => handler());

    protected void Listen<TBody>(Notice<TBody> notice, Action<TBody> handler) =>
        Subscribe(notice.Name, notification => handler(notification.Read<TBody>()));

    /// <summary>Handles a notification without reading its body.</summary>
    protected void Listen<TBody>(Notice<TBody> notice, Action handler) => Subscribe(notice.Name, _ => handler());

    /// <summary>Handles a notification without reading its body.</summary>
    protected void Listen(string name, Action handler) => Subscribe(name, _ => handler());

    /// <summary>Handles a notification's first value or, if that is the type asked for, the whole notification.</summary>
    protected void Listen<T>(string name, Action<T> handler) =>
        Subscribe(name, handler as Action<Notification> ?? (notification => handler(notification.Arg<T>())));

    protected void Listen<T1, T2>(string name, Action<T1, T2> handler) =>
        Subscribe(name, notification => handler(notification.Arg<T1>(0), notification.Arg<T2>(1)));

    protected void Listen<T1, T2, T3>(string name, Action<T1, T2, T3> handler) =>
        Subscribe(
            name,
            notification => handler(notification.Arg<T1>(0), notification.Arg<T2>(1), notification.Arg<T3>(2))
        );

    /// <summary>Tells the handler when the game is suspended (true) and when it resumes.</summary>
    protected void ListenToSuspension(Action<bool> handler)
    {
        World.Lifetime.SuspensionChanged += handler;
        Destroyed += () => World.Lifetime.SuspensionChanged -= handler;
    }

    /// <summary>Drops every handler and frees the class's name, for a screen that is deaf while it is hidden.</summary>
    protected void StopListening()
    {
        if (_mediator is null)
            return;

        Facade.Instance.RemoveMediator(_mediator.MediatorName);
        Destroyed -= StopListening;
        _mediator = null;
        _handlers.Clear();
    }

    private static bool IsDoomed(Node? node) => node is not null && (node.IsDoomed || IsDoomed(node.Parent));

    private void Subscribe(string name, Action<Notification> handler)
    {
        _mediator ??= Register();
        _handlers[name] = handler;
        Facade.Instance.AddInterest(_mediator, name);
    }

    private MediatorCreator Register()
    {
        // A screen that was removed lingers until the frame ends, and must not keep the name from its successor.
        if (Facade.Instance.RetrieveMediator(MediatorName)?.ViewComponent is GameScript { IsLeaving: true } leaving)
            leaving.StopListening();

        Destroyed += StopListening;
        return new MediatorCreator(this, MediatorName);
    }
}
