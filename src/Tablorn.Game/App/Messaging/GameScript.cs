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

    /// <summary>Handles a notification by its name, for the tests that listen as tours do. The game listens to the declared notices.</summary>
    protected void Listen(string name, Action<Notification> handler) => Subscribe(name, handler);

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
