using Tablorn.Game.App.Messaging;

namespace Tablorn.Game.Events.Daily;

/// <summary>Opens the check-in calendar from home's button.</summary>
public sealed class CheckInDialogCommand : Command
{
    protected override void Execute() => CheckInDialogScript.Open();
}
