using Tablorn.Game.App.Panels;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Versus.Clubs;

/// <summary>Opens the eight-ball clubs, on the club that the body names, if any.</summary>
public sealed class PVPMenuCommand() : ClubMenuCommand(PvpMenuPanel.PanelName)
{
    protected override void Execute(ClubMenuCall? call)
    {
        Saves.SaveEnterPvpClubDefault($"{call?.StartOn}");
        base.Execute(call);
    }
}
