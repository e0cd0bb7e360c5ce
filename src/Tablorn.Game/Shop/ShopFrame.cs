using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Money;
using Tablorn.Game.App.Offline;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;

namespace Tablorn.Game.Shop;

/// <summary>
/// The frame of a shop's screen: its title, the way back and the money bar, whose "+" buttons open the coin and the
/// cash packs over the screen.
/// </summary>
public static class ShopFrame
{
    /// <param name="panel">The screen's name, which the packs go back to.</param>
    /// <param name="leading">What stands after the way back, such as a help button.</param>
    public static ScreenFrame Of(
        string title,
        string panel,
        Action back,
        Widget body,
        out TopMoneyGroupScript money,
        params IReadOnlyList<Node> leading
    )
    {
        var frame = new ScreenFrame
        {
            Title = title,
            Back = RoundButton.Back().OnClick(back),
            Leading = leading,
            Trailing = [TopMoneyGroupScript.Create(out money)],
            Body = body,
        };
        money.GetCoinsAdd().WhenOnline(() => CommandType.Open(PanelNames.MALL_COIN_START, panel), null);
        money.GetCashAdd().WhenOnline(() => CommandType.Open(PanelNames.MALL_CASH_START, panel), null);
        return frame;
    }
}
