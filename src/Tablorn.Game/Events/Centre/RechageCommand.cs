using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.Events.Centre;

/// <summary>Opens the event centre over the screen that the body names, which is where it leads back to.</summary>
public sealed class RechageCommand() : ScreenCommand<FactoryModel>(FactoryModel.PanelName, Leaving.Hide)
{
    [Runs<RechageCommand>(ByName = true)]
    public static readonly Notice<string?> UI_RECHARGE_PANEL = new(PanelNames.UI_RECHARGE_PANEL);

    protected override void SetUp(FactoryModel script, string? left)
    {
        // From a shop, the way back is the shop's own.
        if (left is not (PanelNames.MALL_CASH_START or PanelNames.MALL_COIN_START))
            script.saveLastPanel(left ?? UILayer.HomePanel);
    }
}
