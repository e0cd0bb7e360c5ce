namespace Tablorn.Game.App.Messaging;

/// <summary>What a notification bound in the game's command table does. Each notification gets a fresh one.</summary>
public abstract class SimpleCommand
{
    public abstract void Execute(Notification notification);
}
