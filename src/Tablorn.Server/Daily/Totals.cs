using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;
using Tablorn.Server.Accounts;
using Tablorn.Server.Wallet;

namespace Tablorn.Server.Daily;

/// <summary>The new totals of the currencies that a claim paid, one entry each, as the award dialog reads them.</summary>
internal static class Totals
{
    public static GetAllAwardData Of(Player player, IEnumerable<Currency> paid) =>
        new()
        {
            data =
            [
                .. paid.Distinct()
                    .Order()
                    .Select(currency => new getAllData
                    {
                        type =
                            currency == Currency.Coins
                                ? MallConstants.REWARD_TYPE_COINS
                                : MallConstants.REWARD_TYPE_CASH,
                        value = currency == Currency.Coins ? player.Purse.Coins : player.Purse.Cash,
                    }),
            ],
        };
}
