/*
 * Answers requests for the weekly leaderboard and pays last week's prize in cash. Show and
 * ClaimPrize both find the week by the player's clock, and both ask PrizeWaiting what is still to
 * be collected, so the list and the payment follow one rule. The board, the descriptions of its
 * players and the prize table come from the shared Leaderboard; the claims and the purse belong to
 * the player who asks.
 */
using Tablorn.Protocol;
using Tablorn.Protocol.Community;
using Tablorn.Protocol.Shop;
using Tablorn.Server.Accounts;
using Tablorn.Server.Http;
using Tablorn.Server.Wallet;

namespace Tablorn.Server.Ranking;

/// <summary>This week's and last week's leaderboard, and the prize of last week's first places.</summary>
internal sealed class RankingRoutes(Leaderboard leaderboard) : IFeature
{
    private const int Weekly = 1;

    public void Map(Routes routes)
    {
        routes.Get(ServiceConstants.RANKING, Show);
        routes.Put(ServiceConstants.RANKING, ClaimPrize);
    }

    private RankResponse Show(Player player, Fields fields)
    {
        var lastWeek = fields.Int(ServiceConstants.RankingFields.LastWeek, 0, 1) == 1;
        RequireWeekly(fields);
        var weeks = new Weeks(player.Clock);
        var week = weeks.Current - (lastWeek ? 1 : 0);
        // A finished week is read with all 168 hours, the running one with the whole hours gone so
        // far.
        var board = leaderboard.Read(player.Db, week, lastWeek ? RankingCatalogue.HoursAWeek : weeks.HoursGone);
        var top = board.Top();
        var won = Leaderboard.WonBy(player, week);
        var self = leaderboard.Describe(
            new(won, player.Id, null, Leaderboard.Member.Of(player.Account)),
            board.PlaceOf(player.Id, won)
        );
        // The flag for a waiting prize can be raised on this week's board alone; a view of last
        // week gets false.
        return new RankResponse
        {
            data = new()
            {
                countdown = (long)weeks.UntilEnd.TotalSeconds,
                ranking_top_num = leaderboard.Catalogue.Listed,
                reward_list = [.. Prizes()],
                ranking_list = [.. top.Select((entry, index) => leaderboard.Describe(entry, index + 1))],
                self_ranking = self,
                is_can_draw = !lastWeek && PrizeWaiting(player, weeks.Current - 1) > 0,
            },
        };
    }

    private BaseResponse ClaimPrize(Player player, Fields fields)
    {
        RequireWeekly(fields);
        var lastWeek = new Weeks(player.Clock).Current - 1;
        var prize = PrizeWaiting(player, lastWeek);
        if (prize == 0)
            throw new RefusalException(RefusalCode.NotAllowed, "You have no prize from last week to collect.");

        // The key names the week. PrizeWaiting counts claims under this same key, so a prize once
        // taken no longer shows as waiting.
        var key = Leaderboard.PrizeKey(lastWeek);
        player.Claims.TakeOnce(key);
        player.Purse.Earn(Currency.Cash, prize, key);
        return new BaseResponse();
    }

    /// <summary>The cash that last week's place wins and that has not been collected, or 0.</summary>
    private int PrizeWaiting(Player player, int week)
    {
        // A player who won nothing, or has collected already, gets 0 without the board being read.
        var won = Leaderboard.WonBy(player, week);
        if (won <= 0 || player.Claims.Count(Leaderboard.PrizeKey(week)) > 0)
            return 0;
        // A place past the prize list wins 0: with prizes of 50 and 20, place 2 gets 20 and place
        // 3 nothing.
        var place = leaderboard.Read(player.Db, week, RankingCatalogue.HoursAWeek).PlaceOf(player.Id, won);
        return leaderboard.Catalogue.PrizeOf(place);
    }

    private IEnumerable<RankRewardInfo> Prizes() =>
        leaderboard.Catalogue.Prizes.Select(
            (cash, index) =>
                new RankRewardInfo
                {
                    ranking = index + 1,
                    type = MallConstants.REWARD_TYPE_CASH,
                    value = cash,
                }
        );

    private static void RequireWeekly(Fields fields)
    {
        if (fields.Int(ServiceConstants.RankingFields.Type) != Weekly)
            throw Fields.Bad(ServiceConstants.RankingFields.Type, "names no leaderboard but the weekly one (1)");
    }
}
