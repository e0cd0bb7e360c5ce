/*
 * Answers the task_dialog notice by calling TaskScript.Open, so the sender needs no tie to the
 * dialog.
 */
using Tablorn.Game.App.Messaging;

namespace Tablorn.Game.Events.Daily;

/// <summary>Opens the free rewards and tasks.</summary>
public sealed class TaskDialogCommand : Command
{
    [Runs<TaskDialogCommand>]
    public static readonly Notice TASK_DIALOG = new("task_dialog");

    protected override void Execute() => TaskScript.Open();
}
