using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.Events.Limited;

/// <summary>Opens Christmas night over the screen that the body names, which is where it leads back to.</summary>
public sealed class ChristmasCommand()
    : ScreenCommand<ChristmasPanelScript>(ChristmasPanelScript.PanelName, Leaving.Hide)
{
    /// <summary>Opens Christmas night over the screen that the body names.</summary>
    [Runs<ChristmasCommand>(ByName = true)]
    public static readonly Notice<string?> UI_ACTIVE_CHRISTMAS = new(PanelNames.UI_ACTIVE_CHRISTMAS);

    protected override void SetUp(ChristmasPanelScript script, string? left)
    {
        // From a shop, the way back is the shop's own.
        if (left is not (PanelNames.MALL_CASH_START or PanelNames.MALL_COIN_START))
            script.saveLastPanel(left ?? UILayer.HomePanel);
    }
}
