using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Modes.Online.Match.Matching;
using Tablorn.Game.Modes.Online.Match.Service;

namespace Tablorn.Game.Modes.Online.Match.Commands;

/// <summary>Opens the search for another player in a club. Before any login there is nobody to look for.</summary>
public sealed class RealPvpMatchCommand()
    : ScreenCommand<RealPvpMatchScript, ClubEntrance>(RealPvpMatchScript.PanelName, Leaving.Remove)
{
    /// <summary>Searches for another player in the club, over the screen that the body names.</summary>
    [Runs<RealPvpMatchCommand>]
    public static readonly Notice<ClubEntrance> REALPVP_START_MATCH = new("realpvp_start_match");

    protected override void Execute(ClubEntrance entrance)
    {
        if (PVPService.Instance is null)
        {
            Facade.Send(CommandType.PVP_MATCH, entrance);
            return;
        }

        Facade.Send(NoticeType.BG_CHANGE, Background.Hall);
        SoundManage.instance.stopMuisc();
        base.Execute(entrance);
    }

    protected override string? LeftBy(ClubEntrance entrance) => entrance.Left;

    protected override void SetUp(RealPvpMatchScript script, ClubEntrance entrance) =>
        script.SetMatchData(entrance.Club);
}
