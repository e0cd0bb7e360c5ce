/*
 * Connects the event endpoints to EventBook, which makes the decisions and raises the refusals.
 * Each handler reads at most one id from the request's fields, calls the book for the given player
 * and wraps the result in the response model.
 */
using Tablorn.Protocol;
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Rewards;
using Tablorn.Server.Accounts;
using Tablorn.Server.Http;
using static Tablorn.Protocol.ServiceConstants;

namespace Tablorn.Server.Events;

/// <summary>The limited-time events: the list, the claims of their tiers, the sign-in, the letters of left rewards
/// and the vouchers of Christmas night.</summary>
internal sealed class EventRoutes(EventBook book) : IFeature
{
    public void Map(Routes routes)
    {
        routes.Get(ServiceConstants.GET_RECHAGE_INFO, (player, _) => book.List(player));
        routes.Post(ServiceConstants.POST_RECHAGE_ALLGET, ClaimAll);
        // This claim pays out although it is a GET, so calling it is not a mere read.
        routes.Get(ServiceConstants.GET_ACTIVITY_GETAWARD, ClaimTier);
        routes.Post(ServiceConstants.POST_SIGN_GETAWARD, SignIn);
        routes.Post(ServiceConstants.POST_ISEMAIL_REWARD, MailLeftovers);
        routes.Get(ServiceConstants.GET_CHRISTMAS_INFO, ListVouchers);
    }

    private GetAllAwardData ClaimAll(Player player, Fields fields) =>
        new() { data = book.ClaimAll(player, fields.Int(RechargeFields.Activity)) };

    private GetAllAwardData ClaimTier(Player player, Fields fields) =>
        new() { data = book.ClaimTier(player, fields.Int(RechargeFields.Tier)) };

    private GetAllAwardData SignIn(Player player, Fields fields) =>
        new() { data = book.SignIn(player, fields.Int(RechargeFields.Activity)) };

    private BaseResponse MailLeftovers(Player player, Fields fields)
    {
        // The number of letters is dropped; the reply is the same whether or not any were written.
        book.MailLeftovers(player);
        return new BaseResponse();
    }

    /// <summary>
    /// Gives the catalogue's whole voucher table, whether or not Christmas night is running.
    /// </summary>
    private ChristmasConfigModel ListVouchers(Player player, Fields fields) =>
        new()
        {
            data = [.. book.Catalogue.Vouchers.Select(club => new chrisconfig { club = club.Club, num = club.PerPot })],
        };
}
