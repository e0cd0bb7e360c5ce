namespace Tablorn.Game.App.Messaging;

/// <summary>What a notification bound in the game's command table does. Each notification gets a fresh one.</summary>
public abstract class SimpleCommand
{
    public abstract void Execute(Notification notification);
}

/// <summary>What a notification without a body does, bound in the game's command table.</summary>
public abstract class Command : SimpleCommand
{
    public sealed override void Execute(Notification notification) => Execute();

    protected abstract void Execute();
}

/// <summary>What a notification with a body does, bound in the game's command table.</summary>
public abstract class Command<TBody> : SimpleCommand
{
    public sealed override void Execute(Notification notification) => Execute(notification.Read<TBody>());

    protected abstract void Execute(TBody body);
}
