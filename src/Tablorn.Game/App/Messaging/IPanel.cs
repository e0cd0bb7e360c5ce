namespace Tablorn.Game.App.Messaging;

/// <summary>A listener to notifications. Scripts get it ready-made from <see cref="GameScript"/>.</summary>
public interface IPanel
{
    IReadOnlyCollection<string> ListNotificationInterests();

    void HandleNotification(Notification notification);
}
