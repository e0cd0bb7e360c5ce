namespace Tablorn.Game.App.Messaging;

/// <summary>
/// The exchange through which scripts talk. A notification runs its command, then reaches its listeners in the order
/// in which they registered, all inside the sender's call; each of them may send further ones.
/// </summary>
public sealed class Facade
{
    private readonly Faults _faults = World.Current.Faults;
    private readonly Dictionary<string, Func<SimpleCommand>> _commands = [];
    private readonly Dictionary<string, Action<string?>> _byName = [];
    private readonly Dictionary<string, MediatorCreator> _mediators = [];
    private readonly Dictionary<string, Proxy> _proxies = [];

    // The arrays are replaced, never changed, so a delivery is not disturbed by listeners that come and go during it.
    private readonly Dictionary<string, MediatorCreator[]> _listeners = [];

    public static Facade Instance => World.Current.Get<Facade>();

    /// <summary>Raised with the name of each notification as it is sent, before anything receives it.</summary>
    public event Action<string>? Sent;

    public static void Send(Notice notice) => Instance.SendNotification(notice.Name);

    public static void Send<TBody>(Notice<TBody> notice, TBody body) => Instance.SendNotification(notice.Name, body);

    /// <summary>
    /// Sends by name, for the driver and the tests, which know a notification by the name that tours use. The game
    /// sends the declared notices.
    /// </summary>
    public void SendNotification(string name, object? body = null, string? type = null)
    {
        Sent?.Invoke(name);
        var notification = new Notification(name, body, type);
        var listeners = _listeners.GetValueOrDefault(name, []);

        if (_commands.TryGetValue(name, out var createCommand))
            Deliver(createCommand(), notification);
        foreach (var listener in listeners)
            Deliver(listener, notification);
    }

    public void RegisterCommand(Notice notice, Func<Command> create) => _commands[notice.Name] = create;

    public void RegisterCommand<TBody>(Notice<TBody> notice, Func<Command<TBody>> create) =>
        _commands[notice.Name] = create;

    internal void RegisterCommand(NoticeName notice, Func<SimpleCommand> create) => _commands[notice.Name] = create;

    /// <summary>Binds a command by name, for the tests that stand in for one.</summary>
    public void RegisterCommand<TCommand>(string name)
        where TCommand : SimpleCommand, new() => _commands[name] = () => new TCommand();

    public bool HasCommand(string name) => _commands.ContainsKey(name);

    /// <summary>The names of the notices that run a command.</summary>
    public IReadOnlyCollection<string> CommandNames => _commands.Keys;

    /// <summary>Lets a screen be opened by its name alone, in place of the screen that the call is given.</summary>
    internal void RegisterByName(string screen, Action<string?> open) => _byName[screen] = open;

    /// <summary>Opens a screen that was bound to be opened by its name alone; false if none was.</summary>
    internal bool OpenByName(string screen, string? left)
    {
        if (!_byName.TryGetValue(screen, out var open))
            return false;
        open(left);
        return true;
    }

    /// <summary>Subscribes a mediator to its interests, unless another one holds its name.</summary>
    public void RegisterMediator(MediatorCreator mediator)
    {
        if (!_mediators.TryAdd(mediator.MediatorName, mediator))
            return;

        foreach (var name in mediator.ListNotificationInterests())
            AddInterest(mediator, name);
    }

    public MediatorCreator? RetrieveMediator(string mediatorName) => _mediators.GetValueOrDefault(mediatorName);

    public void RemoveMediator(string mediatorName)
    {
        if (!_mediators.Remove(mediatorName, out var mediator))
            return;

        foreach (var name in mediator.ListNotificationInterests())
            _listeners[name] = Array.FindAll(_listeners.GetValueOrDefault(name, []), other => other != mediator);
    }

    /// <summary>Shares a record, in place of any other of its name.</summary>
    public void RegisterProxy(Proxy proxy) => _proxies[proxy.ProxyName] = proxy;

    public Proxy? RetrieveProxy(string proxyName) => _proxies.GetValueOrDefault(proxyName);

    /// <summary>The record that is shared under the name of its class.</summary>
    public TProxy? RetrieveProxy<TProxy>()
        where TProxy : Proxy => RetrieveProxy(typeof(TProxy).Name) as TProxy;

    public void RemoveProxy(string proxyName) => _proxies.Remove(proxyName);

    /// <summary>Subscribes a mediator that holds its name to one more notification.</summary>
    internal void AddInterest(MediatorCreator mediator, string name)
    {
        var listeners = _listeners.GetValueOrDefault(name, []);
        if (RetrieveMediator(mediator.MediatorName) == mediator && !listeners.Contains(mediator))
            _listeners[name] = [.. listeners, mediator];
    }

    // A receiver that throws is reported, and stops neither the sender nor the other receivers.
    private void Deliver(SimpleCommand command, Notification notification) =>
        _faults.Guard(command.Execute, notification, command);

    private void Deliver(MediatorCreator listener, Notification notification) =>
        _faults.Guard(
            static call => call.listener.HandleNotification(call.notification),
            (listener, notification),
            listener.ViewComponent
        );
}
