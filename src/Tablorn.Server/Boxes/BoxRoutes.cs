/*
 * Binds the box requests to the player's own slots, reached through player.Boxes, and the sale
 * list to the shared BoxShop. A slot box is first opened, either by starting its timer or by
 * paying, and then claimed in a second request, which is refused until the box is ready.
 */
using Tablorn.Protocol;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;
using Tablorn.Server.Accounts;
using Tablorn.Server.Http;
using static Tablorn.Protocol.ServiceConstants;

namespace Tablorn.Server.Boxes;

/// <summary>The player's box slots and the boxes on sale. Buying goes through the shop's route.</summary>
internal sealed class BoxRoutes(BoxShop shop) : IFeature
{
    public void Map(Routes routes)
    {
        routes.Get(ServiceConstants.KEY_BOX, List);
        routes.Post(ServiceConstants.KEY_BOX, Open);
        routes.Put(ServiceConstants.KEY_BOX, Claim);
        routes.Get(ServiceConstants.KEY_MALL_BOX, ListSold);
    }

    private static UserBoxResponse List(Player player, Fields fields) =>
        new() { data = [.. player.Boxes.Occupied.Select(player.Boxes.Describe)] };

    private static BaseResponse Open(Player player, Fields fields)
    {
        // Neither branch hands out prizes, so the answer is empty: one sets the end of the unlock,
        // the other spends cash and marks the slot paid.
        var atOnce = fields.Flag(BoxFields.AtOnce);
        var id = fields.Int(BoxFields.Slot);
        if (atOnce)
            player.Boxes.OpenAtOnce(id);
        else
            player.Boxes.StartUnlock(id);
        return new BaseResponse();
    }

    /// <summary>
    /// The prizes were drawn when the box was given, so claiming draws nothing anew.
    /// </summary>
    private static OpenUserBoxResponse Claim(Player player, Fields fields) =>
        new() { data = new RewardDataModel { reward_list = player.Boxes.Claim(fields.Int(BoxFields.Slot)) } };

    private MallBoxResponse ListSold(Player player, Fields fields) =>
        new() { data = fields.Page<MallBoxDataModel, BaseBoxModel>(shop.List) };
}
