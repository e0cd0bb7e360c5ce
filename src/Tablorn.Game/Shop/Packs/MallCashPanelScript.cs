/*
 * Supplies the currency, title and row type of the cash shop, while PackPanel loads the packs,
 * fills the rows and handles leaving.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Kit.Frames;

namespace Tablorn.Game.Shop.Packs;

/// <summary>The cash packs.</summary>
public sealed class MallCashPanelScript() : PackPanel(Currency.Cash, PanelName)
{
    public const string PanelName = PanelNames.MALL_CASH_START;

    [Template(UILayer.Folder + PanelName)]
    private ScreenFrame Build() => Frame("Cash", index => new MallCashItemScript(index));
}
