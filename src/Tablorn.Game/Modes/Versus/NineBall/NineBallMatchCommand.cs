/*
 * Starts nine-ball matchmaking or leaves it. To open, it registers the play data before adding the
 * panel, because the panel reads NineBallPlayData.Current as soon as it is made. To leave, it
 * removes the panel and sends the nine-ball menu notice.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Versus.NineBall;

/// <summary>Opens the matchmaking of a new nine-ball match, or leaves it.</summary>
public sealed class NineBallMatchCommand : Command<NineBallMatchCall>
{
    protected override void Execute(NineBallMatchCall call)
    {
        // An open call without a club fails this pattern and is handled as leaving.
        if (call is { Open: true, Club: { } club })
        {
            setData(club);
            UILayer.instance.addPanel(NineBallMatchPanelScript.PanelName, _ => hide());
            return;
        }

        UILayer.instance.removePanel(NineBallMatchPanelScript.PanelName);
        Facade.Send(NineBallMenuCommand.PVP_NINEBALL_MENU);
    }

    /// <summary>
    /// Fresh data for each match keeps the last opponent, outcome and gains out of the new one.
    /// </summary>
    private static void setData(CoinsMarketModel club) =>
        Facade.Instance.RegisterProxy(new NineBallPlayData { coinsMarketModel = club, user = Saves.GetUserInfo() });

    private static void hide()
    {
        UILayer.instance.hidePanel(UILayer.HomePanel);
        UILayer.instance.removePanel(NineBallResultPanelScript.PanelName);
    }
}
