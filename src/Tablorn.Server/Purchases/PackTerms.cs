using Tablorn.Protocol.Shop;
using Tablorn.Server.Accounts;
using Tablorn.Server.Shop;

namespace Tablorn.Server.Purchases;

/// <summary>
/// What a pack gives a player now: twice its amount the first time, its promotion's amount inside the weekend after
/// that, else its own. The list and the purchase both ask here, so that a purchase credits what the row showed.
/// </summary>
internal static class PackTerms
{
    public const int FirstPurchaseFactor = 2;

    public static string FirstPurchaseKey(CurrencyPack pack) => $"first-purchase/{pack.Id}";

    public static bool HasBoughtBefore(Player player, CurrencyPack pack) =>
        player.Claims.Count(FirstPurchaseKey(pack)) > 0;

    public static long Credit(Player player, CurrencyPack pack)
    {
        if (!HasBoughtBefore(player, pack))
            return FirstPurchaseFactor * (long)pack.Amount;
        return pack.Weekend is { } weekend && IsInside(Weekend(player.Clock), player.Clock.UnixSeconds)
            ? weekend.AmountOf(pack)
            : pack.Amount;
    }

    public static CoinsOrCashModel Describe(Player player, CurrencyPack pack)
    {
        var row = new CoinsOrCashModel
        {
            id = pack.Id,
            c_id = pack.Id,
            coin_type = (int)pack.Currency,
            value = pack.Amount,
            base_value = pack.Amount,
            price = pack.Dollars,
            title = pack.Tag,
            finished_first_recharge = HasBoughtBefore(player, pack),
        };
        if (pack.Weekend is { } promotion)
        {
            (row.pmt_st, row.pmt_et) = Weekend(player.Clock);
            row.pmt_value = (int)promotion.AmountOf(pack);
            row.pmt_title = promotion.Title;
        }
        return row;
    }

    /// <summary>This weekend, or the next one on a weekday: from Saturday 00:00 to Sunday 23:59:59, both included.</summary>
    public static (long Start, long End) Weekend(ServerClock clock)
    {
        var today = clock.Today;
        var saturday = today.DayOfWeek switch
        {
            DayOfWeek.Sunday => today.AddDays(-1),
            var day => today.AddDays(DayOfWeek.Saturday - day),
        };
        return (
            clock.StartOf(saturday).ToUnixTimeSeconds(),
            clock.StartOf(saturday.AddDays(2)).ToUnixTimeSeconds() - 1
        );
    }

    private static bool IsInside((long Start, long End) window, long now) => window.Start <= now && now <= window.End;
}
