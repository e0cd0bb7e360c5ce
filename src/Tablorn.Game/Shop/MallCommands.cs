using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.Shop;

/// <summary>
/// Opens a shop screen over the one that the body names first, which it hides and, as a rule, returns to. The coin
/// and cash shops are never recorded as the way back, since they go back by rules of their own.
/// </summary>
public abstract class MallCommand<TScript>(string panel) : ScreenCommand<TScript>(panel, Leaving.Hide)
    where TScript : BaseLayer
{
    protected override void SetUp(TScript script, Notification notification)
    {
        var left = notification.ArgOr(0, UILayer.HomePanel);
        if (left is not (CommandType.MALL_CASH_START or CommandType.MALL_COIN_START))
            script.saveLastPanel(left);
    }
}

/// <summary>Opens the shop's front page.</summary>
public sealed class MallStartCommand() : MallCommand<MallPanelScript>(MallPanelScript.PanelName);
