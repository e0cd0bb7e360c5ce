using Tablorn.Game.App.Messaging;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Versus.Clubs;

/// <summary>Opens the eight-ball clubs. A second value in the body is the id of the club to start on.</summary>
public sealed class PVPMenuCommand() : ClubMenuCommand(PvpMenuPanel.PanelName)
{
    public override void Execute(Notification notification)
    {
        Saves.SaveEnterPvpClubDefault($"{notification.ArgOr<object>(1, "")}");
        base.Execute(notification);
    }
}
