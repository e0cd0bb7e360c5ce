using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Protocol.Clubs;

namespace Tablorn.Game.Modes.Versus.Championship.Matchmaking;

/// <summary>Opens a championship's matchmaking over the panel that asks. The body is that panel's name and the club.</summary>
public sealed class PvpChampionMatchCommand : SimpleCommand
{
    public override void Execute(Notification notification)
    {
        SoundManage.instance.stopMuisc();
        Facade.Send(NoticeType.BG_CHANGE, Background.Hall);
        UILayer.instance.addPanel<PvpChampionMatchPanel>(
            PvpChampionMatchPanel.PanelName,
            panel =>
            {
                panel.SetModel(notification.Arg<CoinsMarketModel>(1));
                panel.SetBackPanel(notification.Arg<string>(0) == CommandType.PVP_CHAMPION_RESULT);
            }
        );
    }
}
