using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Versus.NineBall;

/// <summary>Opens the matchmaking of a new nine-ball match, or leaves it. Body: open, and then the club.</summary>
public sealed class NineBallMatchCommand : SimpleCommand
{
    public override void Execute(Notification notification)
    {
        if (notification.Arg<bool>())
        {
            setData(notification.Arg<CoinsMarketModel>(1));
            UILayer.instance.addPanel(NineBallMatchPanelScript.PanelName, _ => hide());
            return;
        }

        UILayer.instance.removePanel(NineBallMatchPanelScript.PanelName);
        Facade.Send(CommandType.PVP_NINEBALL_MENU);
    }

    private static void setData(CoinsMarketModel club) =>
        Facade.Instance.RegisterProxy(new NineBallPlayData { coinsMarketModel = club, user = Saves.GetUserInfo() });

    private static void hide()
    {
        UILayer.instance.hidePanel(UILayer.HomePanel);
        UILayer.instance.removePanel(NineBallResultPanelScript.PanelName);
    }
}
