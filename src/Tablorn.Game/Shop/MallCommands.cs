using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Shop.Cues.Bag;
using Tablorn.Game.Shop.Packs;

namespace Tablorn.Game.Shop;

/// <summary>
/// Opens a shop screen over the one that the body names, which it hides and, as a rule, returns to. The coin and cash
/// shops are never recorded as the way back: a screen opened from one keeps the way back it had, except the other
/// money shop, which takes over that one's way back.
/// </summary>
public abstract class MallCommand<TScript, TBody>(string panel) : ScreenCommand<TScript, TBody>(panel, Leaving.Hide)
    where TScript : BaseLayer
{
    protected override void SetUp(TScript script, TBody body)
    {
        var left = LeftBy(body) ?? UILayer.HomePanel;
        if (left is PanelNames.MALL_CASH_START or PanelNames.MALL_COIN_START)
        {
            if (script is not PackPanel)
                return;
            left = UILayer.instance.Find<BaseLayer>(left)?.mLastPanel ?? UILayer.HomePanel;
        }
        script.saveLastPanel(left);
    }

    /// <summary>
    /// A shortfall in the cue bag at the table takes the bag away with it, so that the shop shows over the table and
    /// leaving it goes back to the game.
    /// </summary>
    protected override void Leave(string left)
    {
        base.Leave(left);
        if (left == UIPageNameConstant.DG_NO_COINS && UILayer.instance.existPanel(GameBagScript.PanelName))
            UILayer.instance.removePanel(GameBagScript.PanelName);
    }
}

/// <summary>Opens the shop's front page.</summary>
public sealed class MallStartCommand() : MallCommand<MallPanelScript, string?>(MallPanelScript.PanelName)
{
    [Runs<MallStartCommand>(ByName = true)]
    public static readonly Notice<string?> MALL_START = new(PanelNames.MALL_START);

    protected override string? LeftBy(string? left) => left;
}
