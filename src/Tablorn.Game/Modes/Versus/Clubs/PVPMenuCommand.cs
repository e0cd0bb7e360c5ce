namespace Tablorn.Game.Modes.Versus.Clubs;

/// <summary>Opens the eight-ball clubs. A second value in the body is the id of the club to start on.</summary>
public sealed class PVPMenuCommand() : ClubMenuCommand(CommandType.PVP_MENU)
{
    public override void Execute(Notification notification)
    {
        SaveManager.Instance.SaveEnterPvpClubDefault($"{notification.ArgOr<object>(1, "")}");
        base.Execute(notification);
    }
}
