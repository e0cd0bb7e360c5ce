using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Events.Centre;
using Tablorn.Game.Events.Daily;
using Tablorn.Game.Events.Limited;
using Tablorn.Game.Events.Offers;
using Tablorn.Game.Events.Spin;
using Tablorn.Game.Kit.Controls;
using Tablorn.Protocol.Events;

namespace Tablorn.Game.Events;

/// <summary>What the other features may ask of the events: their offers, their dialogs and the event centre.</summary>
public static class EventsSurface
{
    /// <summary>Opens Christmas night over the screen that the body names.</summary>
    public static Notice<string?> UI_ACTIVE_CHRISTMAS => ChristmasCommand.UI_ACTIVE_CHRISTMAS;

    /// <summary>Opens the free rewards and tasks.</summary>
    public static Notice TASK_DIALOG => TaskDialogCommand.TASK_DIALOG;

    /// <summary>Opens the check-in calendar.</summary>
    public static Notice CHECK_IN_DIALOG => CheckInDialogCommand.CHECK_IN_DIALOG;

    /// <summary>Opens the wheel, unless it is open already.</summary>
    public static Notice<SpinOpening> SPIN_DIALOG => SpinDialogCommand.SPIN_DIALOG;

    /// <summary>The occasions on which the first-charge offer opens, as its report tells them apart.</summary>
    public const int POP_TYPE_HOME_CLICK = BigSaleDialogScript.POP_TYPE_HOME_CLICK;
    public const int POP_TYPE_POP_AUTO = BigSaleDialogScript.POP_TYPE_POP_AUTO;
    public const int POP_TYPE_AFTER_SPIN = BigSaleDialogScript.POP_TYPE_AFTER_SPIN;
    public const int POP_TYPE_AFTER_PLAY = BigSaleDialogScript.POP_TYPE_AFTER_PLAY;

    /// <summary>Opens the first-charge offer.</summary>
    public static void OpenFirstCharge(int popType) => BigSaleDialogScript.Open(popType);

    /// <summary>Shows what the first charge, just bought, brought.</summary>
    public static void ShowFirstCharge() => GetBigSaleDialogScript.ShowFirstCharge();

    /// <summary>Opens the game sales by themselves, where the player's level has them.</summary>
    public static void PopUpGameSales() => GameSales.PopUp();

    /// <summary>Opens the game sales of a list, from the shop.</summary>
    public static void OpenGameSalesFromTheShop(SalesListResponse? sales) =>
        GameSales.Open(GameSales.StateOf(sales), index: 0, GameSales.OffersOf(sales), GameSales.FromTheShop);

    /// <summary>Turns a button into the sales' icon, and gives back what shows their latest list.</summary>
    public static Action AttachSales(IconButton button) => button.Attach(new GameSalesGroupScript(button)).RefreshData;

    /// <summary>Closes the game sales, once one is bought, and shows what it brought.</summary>
    public static void ShowGameSaleBought()
    {
        UILayer.instance.removePanel(GameSalesDialogScript.PanelName);
        GetBigSaleDialogScript.Open(GetBigSaleDialogScript.TYPE_GAME_SALES);
    }

    /// <summary>Closes the daily dialogs, the check-in and the spin, that a screen going away leaves open.</summary>
    public static void CloseDailyDialogs()
    {
        UILayer.instance.removePanel(CheckInDialogScript.PanelName);
        UILayer.instance.removePanel(SpinDialogScript.PanelName);
    }

    /// <summary>Opens the event centre on the tab of an event's kind, in place of the calling panel.</summary>
    public static void OpenCentre(EActivieyType tab, string? caller)
    {
        RechageDataInit._Init._openActiveID = (int)tab;
        Facade.Send(RechageCommand.UI_RECHARGE_PANEL, caller);
    }
}
