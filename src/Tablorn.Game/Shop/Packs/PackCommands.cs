using Tablorn.Game.App.Messaging;
using Tablorn.Protocol.Clubs;

namespace Tablorn.Game.Shop.Packs;

/// <summary>Opens the coin packs. A second value of the body is the club that the shortfall was for.</summary>
public sealed class MallCoinStartCommand() : MallCommand<MallCoinPanelScript>(MallCoinPanelScript.PanelName)
{
    protected override void SetUp(MallCoinPanelScript script, Notification notification)
    {
        base.SetUp(script, notification);
        script.SetDataFromNoCoinsDialog(notification.ArgOr<CoinsMarketModel?>(1, null));
    }
}

/// <summary>Opens the cash packs.</summary>
public sealed class MallCashStartCommand() : MallCommand<MallCashPanelScript>(MallCashPanelScript.PanelName);
