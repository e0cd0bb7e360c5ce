/*
 * Tests the weekly leaderboard, where simulated players and real ones share a board and last
 * week's winner collects cash. The clock decides nearly everything: which week is current, how
 * much the simulated players have earned, and when a prize may be claimed. Tests therefore set or
 * advance it between requests and compare the boards. The player's own score is made by staking
 * and settling club games. Coins reduces a board to names and scores for comparison.
 */
using Tablorn.Protocol.Community;

namespace Tablorn.Server.Tests.Ranking;

public sealed class RankingTests : ServerTest
{
    /// <summary>
    /// An is_week of 0 asks for the running week and 1 for the one before.
    /// </summary>
    private const string ThisWeek = "GET /bl/ranking is_week=0&type=1";
    private const string LastWeek = "GET /bl/ranking is_week=1&type=1";
    private const string ClaimPrize = "PUT /bl/ranking type=1";

    [Fact]
    public async Task A_newcomer_sees_the_simulated_players_in_order_and_is_not_placed()
    {
        var board = await Player.Data<RankData>(ThisWeek);

        // The clock stands at Saturday noon: the week ends on Monday at midnight.
        Assert.Equal((long)TimeSpan.FromHours(36).TotalSeconds, board.countdown);
        // A player without winnings gets a row of their own with rank 0, meaning unplaced, rather
        // than no row.
        Assert.Equal((100, 0, 0L), (board.ranking_top_num, board.self_ranking?.ranking, board.self_ranking?.coins));
        Assert.Equal([(1, 100), (2, 50), (3, 25)], board.reward_list.Select(prize => (prize.ranking, prize.value)));
        Assert.Equal(100, board.ranking_list.Count);
        // Comparing the scores with their own sorted copy allows ties, which a strict comparison
        // of neighbours would not.
        Assert.Equal(
            board.ranking_list.Select(row => row.coins).OrderDescending(),
            board.ranking_list.Select(row => row.coins)
        );
        Assert.Equal(Enumerable.Range(1, 100), board.ranking_list.Select(row => row.ranking));
        Assert.All(
            board.ranking_list,
            row =>
            {
                Assert.Equal(1, row.is_robot);
                Assert.InRange(row.avatar_id, 1, 16);
                Assert.InRange(row.lv, 5, 60);
                Assert.NotEmpty(row.country);
            }
        );
        Assert.InRange(board.ranking_list[0].coins, 100_000, 300_000);
        Assert.False(board.is_can_draw);
    }

    [Fact]
    public async Task The_simulated_players_earn_hour_by_hour_and_two_requests_within_an_hour_agree()
    {
        // Ten minutes into the new week no full hour has passed, so no simulated player has earned
        // anything and the list is empty.
        Time.Now = new DateTimeOffset(2026, 12, 28, 0, 10, 0, TimeSpan.Zero);
        Assert.Empty((await Player.Data<RankData>(ThisWeek)).ranking_list);

        Time.Now = new DateTimeOffset(2026, 12, 30, 15, 5, 0, TimeSpan.Zero);
        var early = Coins(await Player.Data<RankData>(ThisWeek));
        // From 15:05 this reaches 15:55, still the same hour, so the scores must be identical. The
        // next ten minutes reach 16:05 and a new hour.
        Time.Now += TimeSpan.FromMinutes(50);
        Assert.Equal(early, Coins(await Player.Data<RankData>(ThisWeek)));
        Time.Now += TimeSpan.FromMinutes(10);
        var later = Coins(await Player.Data<RankData>(ThisWeek));
        // A row at 0 may stay there, while one with a score must grow. The lookup by name also
        // requires that nobody from the earlier board has dropped out of the later one.
        Assert.All(early, row => Assert.True(later[row.Key] > row.Value || row.Value == 0));

        // Last week is the same computation at the week's end.
        Time.Now = new DateTimeOffset(2027, 1, 4, 9, 0, 0, TimeSpan.Zero);
        var ended = Coins(await Player.Data<RankData>(LastWeek));
        Assert.All(later, row => Assert.True(ended[row.Key] >= row.Value));
    }

    [Fact]
    public async Task The_same_seed_gives_the_same_boards()
    {
        var board = await Player.Data<RankData>(ThisWeek);
        var folder = Directory.CreateTempSubdirectory("tablorn-server-").FullName;
        try
        {
            // The twin shares the clock and the seed but has its own folder and player, so equal
            // boards can come only from seed and time. It is disposed at the end of the try block,
            // before its folder is deleted.
            await using var twin = await TablornServer.StartAsync(new ServerOptions(folder) { Time = Time, Seed = 1 });
            var other = await Client.Guest(twin.Address, "twin-device");
            Assert.Equal(Coins(board), Coins(await other.Data<RankData>(ThisWeek)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task Club_prizes_won_this_week_place_the_player_and_a_new_week_starts_again_at_0()
    {
        Time.Now = new DateTimeOffset(2026, 12, 28, 6, 0, 0, TimeSpan.Zero); // early on a Monday
        await Give(Grant.Level, 10);
        await Give(Grant.Coins, 1000);
        for (var game = 0; game < 2; game++)
        {
            await Player.Stake(10102);
            await Player.Settle(10102, won: true); // the first-win reward does not count
        }
        await Player.Stake(10102);
        await Player.Settle(10102, won: false);

        var board = await Player.Data<RankData>(ThisWeek);
        // The rank is one more than the number of rows with a higher score: with 40 rows above 800
        // the player is 41st. The two wins make up the 800, and the lost game takes nothing off.
        var above = board.ranking_list.Count(row => row.coins > 800);
        Assert.Equal((800L, above + 1), (board.self_ranking?.coins, board.self_ranking?.ranking));
        Assert.Contains(board.ranking_list, row => row.is_robot == 0 && row.coins == 800);

        Time.Now += TimeSpan.FromDays(7);
        var week = await Player.Data<RankData>(ThisWeek);
        var last = await Player.Data<RankData>(LastWeek);
        Assert.Equal((0L, 0), (week.self_ranking?.coins, week.self_ranking?.ranking));
        Assert.Equal(800, last.self_ranking?.coins);
        // The list may be too short to show the player. With all 100 rows above 800 the left side
        // is 101, so a true rank of, say, 130 is capped to 101 to match. A missing rank becomes 0
        // and fails, as the left side is at least 1.
        Assert.Equal(
            last.ranking_list.Count(row => row.coins > 800) + 1,
            Math.Min(last.self_ranking?.ranking ?? 0, 101)
        );
    }

    [Fact]
    public async Task Last_weeks_first_place_collects_its_prize_once_and_no_one_else_can()
    {
        var other = await Client.Guest(Server.Address, "second-device");
        await Give(Grant.Level, 60);
        await Give(Grant.Coins, 250_000);
        await Player.Stake(10108);
        await Player.Settle(10108, won: true);
        // The week is still running, so even its leader cannot claim yet.
        Assert.Equal(403, await Player.Code(ClaimPrize));

        // Exactly one week on, the winning week has become last week and its prize can be drawn.
        Time.Now += TimeSpan.FromDays(7);
        var board = await Player.Data<RankData>(ThisWeek);
        Assert.True(board.is_can_draw);
        Assert.Equal(1, (await Player.Data<RankData>(LastWeek)).self_ranking?.ranking);
        var cash = (await Player.User()).cash;

        var codes = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => Player.Code(ClaimPrize)));
        Assert.Single(codes, code => code == 200);
        // The 100 matches the first entry of the board's reward list, and is paid once despite the
        // 50 simultaneous claims.
        Assert.Equal(cash + 100, (await Player.User()).cash);
        Assert.False((await Player.Data<RankData>(ThisWeek)).is_can_draw);
        Assert.Equal(403, await other.Code(ClaimPrize));
    }

    /// <summary>
    /// Covers values just outside the allowed ones, missing parameters, and a number too large for
    /// a 32-bit integer, which must be answered as a bad request and not as a server error.
    /// </summary>
    [Theory]
    [InlineData("GET /bl/ranking is_week=2&type=1")]
    [InlineData("GET /bl/ranking is_week=-1&type=1")]
    [InlineData("GET /bl/ranking is_week=0&type=2")]
    [InlineData("GET /bl/ranking is_week=0")]
    [InlineData("GET /bl/ranking type=1")]
    [InlineData("PUT /bl/ranking type=0")]
    [InlineData("PUT /bl/ranking type=99999999999")]
    public async Task Other_weeks_and_kinds_are_refused(string call)
    {
        var reply = await Player.Send<Protocol.BaseResponse>(call);
        Assert.Equal(400, reply.code);
        Assert.NotEmpty(reply.msg);
    }

    [Fact]
    public async Task The_leaderboard_needs_a_login() => Assert.Equal(401, await Stranger.Code(ThisWeek));

    /// <summary>
    /// Keyed by name, so a board with two rows of the same name throws and fails the test.
    /// </summary>
    private static Dictionary<string, long> Coins(RankData board) =>
        board.ranking_list.ToDictionary(row => row.name, row => row.coins);
}
