using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;
using Tablorn.Server.Accounts;
using Tablorn.Server.Http;

namespace Tablorn.Server.Boxes;

/// <summary>Boxes on sale. A bought box never waits in a slot: what it holds is drawn and granted at once.</summary>
internal sealed class BoxShop(Catalogue catalogue)
{
    public IEnumerable<BaseBoxModel> List => catalogue.Boxes.Sold.Select(Describe);

    /// <returns>What the box cost, and what it held.</returns>
    public (Wallet.Money Cost, List<BaseRewardModel> Rewards) Buy(Player player, int id)
    {
        if (catalogue.Boxes.FindSold(id) is not { } box)
            throw new RefusalException(RefusalCode.Refused, "This box is not for sale.");

        player.Purse.Spend(box.Price.Currency, box.Price.Amount, $"box {box.Id}");
        var contents = catalogue.Boxes.ContentsOf(box.Rank);
        var cues = BoxDraw.CuesFor(catalogue.Shop, contents, catalogue.Clubs, clubLevel: null);
        return (box.Price, player.Boxes.Grant(BoxDraw.Draw(player, contents, cues), $"bought box {box.Id}"));
    }

    private static BaseBoxModel Describe(SoldBox box) =>
        new()
        {
            id = box.Id,
            name = box.Name,
            rank = box.Rank,
            type = box.IsMaster ? MallConstants.BOX_MASTER : MallConstants.BOX_HONOUR,
            cost_type = (int)box.Price.Currency,
            cost = box.Price.Amount,
        };
}
