using Tablorn.Game.Events;
using Tablorn.Game.Services.Analytics;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Home.Prompts;

/// <summary>Decides when a day's play, or a run of losses, earns the player an offer.</summary>
public static class SalePopups
{
    /// <summary>The level from which a player is shown the game sales.</summary>
    public const int GameSalesLevel = 3;

    private const int MatchesForOffer = 5;
    private const int ChampionshipGamesForOffer = 2;
    private const int LossesForOffer = 3;
    private const int LossesForFestivalOffer = 6;

    // The sales' analytics number the occasions so.
    private const int OpenedByItself = 2;
    private const int AfterLosses = 3;
    private const int AfterPlay = 4;

    /// <param name="isPay">The first-charge offer is used up.</param>
    public static void checkSaleDialog(bool isPay)
    {
        if (Saves.GetDayPvpDoneTimes() == MatchesForOffer || Saves.GetDayChampDoneTimes() == ChampionshipGamesForOffer)
        {
            Offer(isPay, AfterPlay);
            Saves.SetDayPvpDoneTimes(0);
            Saves.SetDayChampDoneTimes(0);
        }
        else if (Saves.getPvpTotalLostTimes() == LossesForOffer)
        {
            Offer(isPay, AfterLosses);
            Saves.clearPvpTotalLostTimes();
        }
    }

    /// <summary>The festival's menu makes the first-charge offer too, unless it has been made.</summary>
    public static void CheckFestivalOffer()
    {
        var isDue =
            Saves.getPvpFinishTimes() == MatchesForOffer || Saves.getPvpTotalLostTimes() == LossesForFestivalOffer;
        // An offer that has been bought is not offered again.
        var isOpen = Saves.getFirstChargeActInfo()?.data?.IsOpen() == true;
        if (isDue && isOpen && !Saves.IsHomeOrPvpMenuShowBigSale())
            showBigSale(EventsSurface.POP_TYPE_POP_AUTO);
    }

    private static void Offer(bool isPay, int occasion)
    {
        if (!isPay && !Saves.IsHomeOrPvpMenuShowBigSale())
        {
            showBigSale(occasion == AfterPlay ? EventsSurface.POP_TYPE_AFTER_PLAY : EventsSurface.POP_TYPE_POP_AUTO);
            return;
        }

        EventsSurface.PopUpGameSales();
        ServicePointRequest.instance.MoreSales(OpenedByItself, occasion, buyActId: 0, succActId: 0);
    }

    private static void showBigSale(int popType)
    {
        Saves.SaveIsHomeOrPvpMenuShowBigSale(true);
        EventsSurface.OpenFirstCharge(popType);
    }
}
