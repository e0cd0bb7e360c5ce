/*
 * Stops the music, switches to the hall background and opens the matchmaking panel with the club
 * that the entrance names.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;

namespace Tablorn.Game.Modes.Versus.Championship.Matchmaking;

/// <summary>Opens a championship's matchmaking over the panel that asks.</summary>
public sealed class PvpChampionMatchCommand : Command<ClubEntrance>
{
    [Runs<PvpChampionMatchCommand>]
    public static readonly Notice<ClubEntrance> PVP_CHAMPION_MATCH = new(PanelNames.PVP_CHAMPION_MATCH);

    protected override void Execute(ClubEntrance entrance)
    {
        SoundManage.instance.stopMuisc();
        Facade.Send(NoticeType.BG_CHANGE, Background.Hall);
        UILayer.instance.addPanel<PvpChampionMatchPanel>(
            PvpChampionMatchPanel.PanelName,
            panel =>
            {
                // The panel draws up its bracket from this club in OnStart, so it has to be set
                // before then.
                panel.SetModel(entrance.Club);
                panel.SetBackPanel(entrance.Left == PanelNames.PVP_CHAMPION_RESULT);
            }
        );
    }
}
