/*
 * Serves the level map: two reads, a report of won levels, and two charges for props. Map ties
 * each request to its handler, and the lists go out through fields.Page. A report passes through
 * ReadResults, which checks every entry, before LevelResults applies it, and the reply then
 * carries the account's totals. Both props share Charge and differ only in price and in the reason
 * given to the purse. The class keeps no player state of its own; the catalogue gives the terms
 * and the Player brings the rest.
 */
using Tablorn.Protocol;
using Tablorn.Protocol.Levels;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;
using Tablorn.Server.Accounts;
using Tablorn.Server.Http;
using Tablorn.Server.Wallet;
using static Tablorn.Protocol.ServiceConstants;

namespace Tablorn.Server.Levels;

/// <summary>
/// The level map: the levels that a player has cleared, what each pays, and the props that cost coins. The client's
/// word on stars, doubling and passes cannot be checked, so each star count of a level pays once, in order.
/// </summary>
internal sealed class LevelRoutes(Catalogue catalogue) : IFeature
{
    /// <summary>All levels at 3 stars, with the fields that the client's lists carry, escaped in a query.</summary>
    private const int MaxResultsLength = 32 * 1024;

    /// <summary>
    /// The map's levels, with their rewards and prop prices. They are not catalogue.Levels, which
    /// TakeResults asks for the experience that the player's own next level needs.
    /// </summary>
    private readonly LevelCatalogue _levels = catalogue.Map;

    public void Map(Routes routes)
    {
        routes.Get(ServiceConstants.GET_PVE_GATE, ListCleared);
        routes.Get(ServiceConstants.PUT_PVE_GATE_CONFIG, ListConfigurations);
        routes.Put(ServiceConstants.PUT_PVE_GATE, TakeResults);
        routes.Put(
            ServiceConstants.PUT_PVE_DEDUCT_COINS_4_REVOCATION,
            (player, fields) => Charge(player, fields, _levels.UndoPrice, "undo")
        );
        routes.Put(
            ServiceConstants.PUT_PVE_DEDUCT_COINS_4_RESURGENCE,
            (player, fields) => Charge(player, fields, _levels.RevivePrice, "revive")
        );
    }

    /// <summary>The cleared levels in order, and after them the next level, not yet cleared.</summary>
    private static PveGateResponse ListCleared(Player player, Fields fields)
    {
        var cleared = LevelResults.Cleared(player);
        // The next level's number is the count plus one, which holds only while the cleared levels
        // run from 1 without a gap: with levels 1 to 4 cleared, the added entry is 5. Its star is
        // left unset.
        List<GateModel> gates =
        [
            .. cleared.Select(level => new GateModel { gid = level.LevelId, star = level.Stars }),
            new GateModel { gid = cleared.Count + 1 },
        ];
        return new PveGateResponse { data = fields.Page<PveGateResponse.GateDataModel, GateModel>(gates) };
    }

    private PveConfigResponse ListConfigurations(Player player, Fields fields) =>
        new()
        {
            data = fields.Page<ConfigDataModel, PveConfigModel>(
                _levels.Levels.Select(level => Describe(player, level))
            ),
        };

    private PutGateResponse TakeResults(Player player, Fields fields)
    {
        // ReadResults throws on the first bad entry, so a list with one wrong result is refused
        // whole and Apply never sees any of it.
        var results = ReadResults(fields.Text(LevelResultFields.Results, MaxResultsLength));
        new LevelResults(player, _levels).Apply(results);

        // Read after Apply, so that the totals include what the results have just changed.
        var account = player.Account;
        var totals = new PveRewardModel
        {
            coins = account.Coins,
            exp = account.Experience,
            lv = player.Level.Number,
            cash = account.Cash,
            current_lv_exp = (int)player.Level.Experience,
            next_lv_exp = (int)catalogue.Levels.NextGoal(account.Experience),
        };
        return new PutGateResponse { data = new() { data = totals } };
    }

    /// <summary>A prop may be used on any level that exists, since a player who won offline is ahead of the server.</summary>
    private AwardCoinsResponse Charge(Player player, Fields fields, long price, string prop)
    {
        // The level must lie on the map, but it does not affect the price; it only goes into the
        // reason, such as "level/12/undo".
        var id = fields.Int(LevelFields.Level, min: 1, max: _levels.Count);
        player.Purse.Spend(Currency.Coins, price, $"level/{id}/{prop}");
        return new AwardCoinsResponse { data = new() { coins = player.Purse.Coins } };
    }

    private List<GateModel> ReadResults(string text)
    {
        // The JSON text null parses to no list at all, and is refused here. An empty list passes,
        // as it has no entry to check.
        var results =
            Json.Read<List<GateModel>>(text)
            ?? throw Fields.Bad(LevelResultFields.Results, "is not a JSON list of results");
        foreach (var result in results)
        {
            if (!_levels.Has(result.gid))
                throw Fields.Bad(
                    LevelResultFields.Results,
                    $"names level {result.gid}, but the levels run from 1 to {_levels.Count}"
                );
            if (result.star is < 1 or > 3)
                throw Fields.Bad(
                    LevelResultFields.Results,
                    $"gives level {result.gid} {result.star} stars, but a win earns 1 to 3"
                );
            if (result.is_double is not (0 or 1))
                throw Fields.Bad(
                    LevelResultFields.Results,
                    $"doubles level {result.gid} by {result.is_double}, which is neither 0 nor 1"
                );
        }
        return results;
    }

    private PveConfigModel Describe(Player player, LevelReward level)
    {
        // Stays empty for a level without a gift. A gift always adds a coins entry, and a second
        // entry if it also holds a cue.
        List<GiftPkgModel> gift = [];
        if (level.Gift is { } box)
        {
            gift.Add(new() { type = MallConstants.REWARD_TYPE_COINS, value = box.Coins });
            if (box.Cue is { } cue)
                gift.Add(
                    new()
                    {
                        type = MallConstants.REWARD_TYPE_CUE,
                        value = cue,
                        data = player.Cues.Describe(cue),
                    }
                );
        }
        // Both coins and coins3 carry the three-star amount, so a change to one should keep the
        // other in step.
        return new PveConfigModel
        {
            id = level.Id,
            coins = level.Coins3,
            exp = level.Exp,
            coins1 = level.Coins1,
            coins2 = level.Coins2,
            coins3 = level.Coins3,
            gift_packages = gift,
        };
    }
}
