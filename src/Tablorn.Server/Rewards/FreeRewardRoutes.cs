/*
 * Lists the free rewards and pays them out. Two limits hold: the wait, which SecondsLeft works out
 * from the ledger, and the daily count, which is taken from the player's claims. Claim checks the
 * wait first, then takes the count, then pays; the payment is booked under the reward's key, and
 * that is the entry the next wait is counted from.
 */
using Tablorn.Protocol;
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Rewards;
using Tablorn.Server.Accounts;
using Tablorn.Server.Http;
using Tablorn.Server.Wallet;

namespace Tablorn.Server.Rewards;

/// <summary>The free rewards: each pays so often a day, and cools down between two claims.</summary>
internal sealed class FreeRewardRoutes(RewardCatalogue rewards) : IFeature
{
    public void Map(Routes routes)
    {
        routes.Get(ServiceConstants.GET_FREE_REWARD_LIST, List);
        routes.Post(ServiceConstants.SEND_FREE_REWARD, Claim);
    }

    /// <summary>
    /// The first list gives each reward its full spacing; the second holds just those still
    /// cooling, with the seconds left.
    /// </summary>
    private RewardResponse List(Player player, Fields fields) =>
        new()
        {
            data =
            [
                .. rewards.Free.Select(reward => new RewardModel
                {
                    rw_id = reward.Id,
                    cd_time = reward.SpacingSeconds,
                }),
            ],
            reward_cd =
            [
                .. rewards
                    .Free.Select(reward => new RewardCdModel
                    {
                        rw_id = reward.Id,
                        cd_time = SecondsLeft(player, reward),
                    })
                    .Where(cooling => cooling.cd_time > 0),
            ],
        };

    private SendRewardResponse Claim(Player player, Fields fields)
    {
        var id = fields.Int("rw_id");
        var reward =
            rewards.Free.FirstOrDefault(reward => reward.Id == id)
            ?? throw new RefusalException(RefusalCode.Unknown, "There is no such reward.");
        if (SecondsLeft(player, reward) is var wait and > 0)
            throw new RefusalException(RefusalCode.DailyLimit, $"This reward is ready again in {wait} s.");

        player.Claims.TakeDaily(reward.Key, reward.TimesADay);
        player.Purse.Earn(reward.Pays, reward.Key);
        var pays = reward.Pays.Currency;
        // The new balance is filled in for the currency paid; the other stays null.
        return new SendRewardResponse
        {
            reward_value = reward.Pays.Amount,
            coins = pays == Currency.Coins ? player.Purse.Coins : null,
            cash = pays == Currency.Cash ? player.Purse.Cash : null,
        };
    }

    /// <summary>The wait until the next claim, counted from the last claim's ledger entry.</summary>
    private static int SecondsLeft(Player player, FreeReward reward)
    {
        // The cast to a nullable makes Max give null, not throw, for a reward never claimed.
        var last = player
            .Db.Ledger.Where(entry => entry.AccountId == player.Id && entry.Reason == reward.Key)
            .Max(entry => (long?)entry.Time);
        // With a claim at 1000 and a spacing of 60, 15 s are left at 1045, and 0 from 1060 on.
        return last is { } time ? (int)Math.Max(0, time + reward.SpacingSeconds - player.Clock.UnixSeconds) : 0;
    }
}
