namespace Tablorn.Game.App.Messaging;

/// <summary>
/// Connects a listener to the <see cref="Facade"/> under its class name, so one instance of a class listens at a time.
/// </summary>
public sealed class MediatorCreator
{
    public MediatorCreator(IPanel panel, string? name = null)
    {
        ViewComponent = panel;
        MediatorName = name ?? panel.GetType().Name;
        Facade.Instance.RegisterMediator(this);
    }

    public string MediatorName { get; }

    public IPanel ViewComponent { get; }

    public IReadOnlyCollection<string> ListNotificationInterests() => ViewComponent.ListNotificationInterests();

    public void HandleNotification(Notification notification) => ViewComponent.HandleNotification(notification);
}
