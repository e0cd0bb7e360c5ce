using Tablorn.Game.App.Messaging;

namespace Tablorn.Game.Events.Daily;

/// <summary>Opens the free rewards and tasks.</summary>
public sealed class TaskDialogCommand : Command
{
    protected override void Execute() => TaskScript.Open();
}
