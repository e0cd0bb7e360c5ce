/*
 * Answers the game's two questions about offers by turning the shelf's answers into protocol
 * responses. Neither handler records anything; buying goes through OfferShelf.Sell, which the
 * store calls.
 */
using Tablorn.Protocol;
using Tablorn.Protocol.Events;
using Tablorn.Server.Accounts;
using Tablorn.Server.Http;
using static Tablorn.Protocol.ServiceConstants;

namespace Tablorn.Server.Offers;

/// <summary>The first-charge offer and the game sales, as far as this player may buy them.</summary>
internal sealed class OfferRoutes(OfferShelf shelf) : IFeature
{
    public void Map(Routes routes)
    {
        routes.Get(ServiceConstants.GET_ACTIVITY_INFO, DescribeFirstCharge);
        routes.Get(ServiceConstants.GET_ACTIVITY_LIST, ListSales);
    }

    private ActivityInfoResponse DescribeFirstCharge(Player player, Fields fields)
    {
        // Only id 1 passes, and any other activity is refused before a response is built.
        if (fields.Int(ActivityFields.Activity) != OfferCatalogue.FirstChargeId)
            throw Fields.Bad(
                ActivityFields.Activity,
                $"must be {OfferCatalogue.FirstChargeId}, the first-charge offer"
            );

        return new ActivityInfoResponse
        {
            data = new ActInfo
            {
                user_activity_info = new UserActInfoData
                {
                    max_times = shelf.Catalogue.FirstCharge.TimesPerPlayer,
                    current_times = shelf.FirstChargesBought(player),
                },
                activity_info = shelf.DescribeFirstCharge(),
            },
        };
    }

    private SalesListResponse ListSales(Player player, Fields fields)
    {
        // Read only to hold the page size to 1 to 5; the value is dropped, since the paging below
        // works from the fields themselves.
        _ = fields.OptionalInt(PageFields.PageSize, min: 1, max: OfferCatalogue.MostSalesAtOnce);
        // Each sale travels with the window found for it, so the row's times and its count of
        // purchases belong to the same week.
        var sales = shelf.OpenSales(player).Select(open => shelf.DescribeSale(player, open.Sale, open.Window));
        return new SalesListResponse { data = fields.Page<SalesRespData, SalesData>(sales) };
    }
}
