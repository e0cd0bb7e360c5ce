/*
 * Reports balances, the shop, sales offers and ads. Some events go to analytics alone, some to the
 * event endpoint alone, and some to both, where the two records need not hold the same fields. The
 * endpoint knows a value only by its position in the call to Post, so adding an argument anywhere
 * but at the end shifts the meaning of those after it.
 */
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.Services.Analytics.StatisticsConstants;

namespace Tablorn.Game.Services.Analytics;

// Balances, the shop, offers and ads.
public sealed partial class ServicePointRequest
{
    public void Assets_Get(int type, long coins, long cash) =>
        Track(EVENT_ASSETS_GET, ("Get_Type", type), ("Asset_Type_Coins", coins), ("Asset_Type_Cash", cash));

    public void Assets_Cost(Currency Assets_Type, int Get_Type, long Number) =>
        Track(EVENT_ASSETS_COST, ("Asset_Type", Assets_Type), ("Cost_Type", Get_Type), ("Cost_Num", Number));

    public void Coins_Cash(ShortfallStep type, ShortfallSource pos, int rechargeType) =>
        Track(EVENT_COINS_CASH, ("Type", type), ("Location", pos), ("Item_prom", rechargeType));

    public void Shop_Click(int btnName) => TrackClick(EVENT_SHOP_CLICK, btnName);

    public void Shopcues_Click(int btnName) => TrackClick(EVENT_SHOPCUES_CLICK, btnName);

    /// <summary>An owned cue drawn in a list, and whether it is the one in use.</summary>
    public void Bag(int isUse) => Track(EVENT_BAG, ("is_Use", isUse));

    /// <summary>
    /// Each id is followed by a comma, the last one too: cues 3 and 7 give "3,7," with a count of
    /// 2, and an empty list gives an empty text and 0.
    /// </summary>
    public void BagData(IReadOnlyList<CueModel> cueModel) =>
        Track(
            EVENT_BAG_2,
            ("Cue_ID_String", string.Concat(cueModel.Select(cue => $"{cue.cue_id},"))),
            ("Cue_SumNumber", cueModel.Count)
        );

    public void setCueRecommend(int cueType, int payType)
    {
        Post(EVENT_CUE_RECOM, cueType, payType);
        Track(EVENT_CUE_RECOM, ("Cue_LV", cueType), ("is_Click", payType));
    }

    /// <summary>
    /// The endpoint gets the place first, then the cue's id and level, as str_sub1 to str_sub3.
    /// </summary>
    public void cuePay(int pos, int cueId, int cueLv, int cueType)
    {
        Post(EVENT_CUE_CLICK, pos, cueId, cueLv);
        Track(EVENT_CUE_CLICK, ("Cue_ID", cueId), ("Location", pos), ("Cue_LV", cueLv));
    }

    public void getCuePresent(int pos, int isClick) => Post("Free_Cue", pos, isClick);

    public void RVCue(int RvClick, int getCue) => Post("RV_Cue", RvClick, getCue);

    public void BigSale(int showPos, int isClickBuy, int result)
    {
        Post(EVENT_BIG_SALES, showPos, isClickBuy, result);
        Track(EVENT_BIG_SALES, ("is_Click", isClickBuy), ("Sales_Result", result), ("Location", showPos));
    }

    /// <summary>
    /// The location goes only to analytics; the endpoint's str_sub2 and str_sub3 hold the two ids.
    /// </summary>
    public void MoreSales(int type, int location, int buyActId, int succActId)
    {
        Post(EVENT_MORE_SALES, type, buyActId, succActId);
        Track(
            EVENT_MORE_SALES,
            ("Sales_Type", type),
            ("Sales_ID", buyActId),
            ("Pro_Result", succActId),
            ("Sales_Location", location)
        );
    }

    public void BannerAds(int state, int trigger) => Track(EVENT_BANNERADS, ("Type", trigger), ("Location", state));

    /// <summary>
    /// The placement is sent as Location and the step as Type. Placements that share a number
    /// cannot be told apart here: LevelUndo and Preload both arrive as 5.
    /// </summary>
    public void RVAds(VideoPlacement state, AdStep trigger)
    {
        Post(EVENT_RVADS, state, trigger);
        Track(EVENT_RVADS, ("Type", trigger), ("Location", state));
    }
}
