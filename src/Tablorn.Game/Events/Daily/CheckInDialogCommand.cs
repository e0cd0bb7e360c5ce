using Tablorn.Game.App.Messaging;

namespace Tablorn.Game.Events.Daily;

/// <summary>Opens the check-in calendar from home's button.</summary>
public sealed class CheckInDialogCommand : Command
{
    [Runs<CheckInDialogCommand>]
    public static readonly Notice CHECK_IN_DIALOG = new("check_in_dialog");

    protected override void Execute() => CheckInDialogScript.Open();
}
