/*
 * Exercises the levels of the single-player mode through the server's routes: uploading results,
 * reading cleared levels, paging the configurations and buying props. Results turns a short
 * notation into the JSON list and Upload wraps it in a request; Gates, Cleared and Configurations
 * read the outcome back. Payment is judged by the difference in the player's coins, and refusals
 * by an unchanged database. The rules under test are that levels open in order, that each star
 * count of a level pays once, and that a list is accepted or refused as a whole.
 */
using Tablorn.Protocol;
using Tablorn.Protocol.Levels;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;

namespace Tablorn.Server.Tests.Levels;

public sealed class LevelTests : ServerTest
{
    /// <summary>
    /// Levels run from 1 to this number; 0 and 61 are used as the nearest invalid ones.
    /// </summary>
    private const int LevelCount = 60;

    /// <summary>Uploads in turn, each a list of "level:stars", with "d" after a doubled one.</summary>
    [Theory]
    [InlineData("1:2", "200", 20, "2")]
    [InlineData("1:2 1:2", "200 200", 20, "2")]
    [InlineData("1:1 1:3", "200 200", 10 + 50, "3")]
    [InlineData("1:3 1:1", "200 200", 50, "3")]
    [InlineData("1:2d 1:2d", "200 200", 40, "2")]
    [InlineData("1:2d 1:3", "200 200", 40 + 50, "3")]
    [InlineData("1:3,2:1,1:3", "200", 50 + 10, "3 1")]
    [InlineData("1:3 3:3", "200 403", 50, "3")]
    [InlineData("1:3,3:3", "403", 0, "")]
    [InlineData("2:1", "403", 0, "")]
    public async Task Each_star_count_of_a_level_pays_once_and_only_in_order(
        string uploads,
        string codes,
        long coins,
        string stars
    )
    {
        var before = (await Player.User()).coins;
        List<int> replies = [];
        // A space separates requests and a comma separates results within one. "1:3 3:3" keeps the
        // 50 coins of its first request when the second skips level 2, while "1:3,3:3" is a single
        // request and pays nothing.
        foreach (var upload in uploads.Split(' '))
            replies.Add(await Player.Code(Upload(Results(upload))));

        Assert.Equal(codes, string.Join(' ', replies));
        // One star pays 10, two pay 20 and three pay 50, each on its own: going from 1 to 3 stars
        // gives 10 + 50, but 3 stars at once give only 50, and a later 1-star result adds nothing.
        Assert.Equal(coins, (await Player.User()).coins - before);
        // The best result stays, so 3 stars followed by 1 still reads 3.
        Assert.Equal(stars, string.Join(' ', (await Cleared()).Select(gate => gate.star)));
    }

    /// <summary>
    /// The rows fail on syntax, on a level, star count or doubling flag out of range, or, in the
    /// last one, on a gap: level 3 is sent while level 2 is not cleared.
    /// </summary>
    [Theory]
    [InlineData("not a list")]
    [InlineData("""[{"gid":1,"star":3}""")]
    [InlineData("""[{"gid":0,"star":3,"is_double":0}]""")]
    [InlineData("""[{"gid":61,"star":3,"is_double":0}]""")]
    [InlineData("""[{"gid":1,"star":4,"is_double":0}]""")]
    [InlineData("""[{"gid":1,"star":0,"is_double":0}]""")]
    [InlineData("""[{"gid":1,"star":3,"is_double":2}]""")]
    [InlineData("""[{"gid":1,"star":3,"is_double":0},{"gid":3,"star":3,"is_double":0}]""")]
    public async Task A_faulty_upload_is_refused_with_its_reason_and_changes_nothing(string list)
    {
        // Level 1 starts with one star, so a faulty 3-star result that was wrongly accepted would
        // raise its stars and alter the dump.
        await Player.Code(Upload(Results("1:1")));
        var before = Database.Dump(Folder);

        var reply = await Player.Send<BaseResponse>(Upload(list));
        Assert.NotEqual(200, reply.code);
        Assert.False(string.IsNullOrWhiteSpace(reply.msg));
        Assert.Equal(before, Database.Dump(Folder));
    }

    [Fact]
    public async Task A_first_clear_sent_50_times_at_once_under_as_many_keys_pays_once()
    {
        var before = (await Player.User()).coins;
        // The clients share one login but each has its own key, so the key check cannot refuse the
        // repeats. The level's own record has to keep the reward from being paid 50 times.
        var clients = Enumerable
            .Range(0, 50)
            .Select(key => new Client(Server.Address) { Cookie = Player.Cookie, RequestKey = $"clear-{key}" });
        var codes = await Task.WhenAll(clients.Select(client => client.Code(Upload(Results("1:3")))));

        Assert.All(codes, code => Assert.Equal(200, code));
        Assert.Equal(50, (await Player.User()).coins - before);
        // pve_total rises with every result sent, hence 50, whereas the other two totals count the
        // level once.
        Assert.True((await Player.User()).pve is { wg_total: 1, star3_total: 1, pve_total: 50 });
    }

    [Fact]
    public async Task The_whole_list_at_3_stars_pays_every_level_its_experience_and_gift_box()
    {
        var configs = await Configurations("page=1&page_size=1000");
        var start = await Player.User();
        var list = string.Join(',', Enumerable.Range(1, LevelCount).Select(level => $"{level}:3"));

        var totals = Assert.IsType<PveRewardModel>(
            (await Player.Data<PutGateResponse.PveRewardDataModel>(Upload(Results(list)))).data
        );
        var gifts = configs.SelectMany(config => config.gift_packages).ToList();
        var giftCoins = gifts.Where(gift => gift.type == MallConstants.REWARD_TYPE_COINS).Sum(gift => gift.value);
        // The reply holds new totals, not increments, so the starting balance is part of the sum,
        // together with the 3-star coins and the coins in gift boxes.
        Assert.Equal(start.coins + configs.Sum(config => config.coins3) + giftCoins, totals.coins);
        Assert.Equal(start.exp + configs.Sum(config => config.exp), totals.exp);

        var user = await Player.User();
        Assert.Equal((user.lv, user.cash, user.next_lv_exp), (totals.lv, totals.cash, totals.next_lv_exp));
        Assert.True(user.lv > start.lv && user.cash > start.cash);
        Assert.True(user.pve is { wg_total: LevelCount, star3_total: LevelCount, pve_total: LevelCount });

        var giftCue = Assert.Single(gifts, gift => gift.type == MallConstants.REWARD_TYPE_CUE);
        var cues = await Player.Data<List<CueModel>>("GET /bl/user/item/cues is_show_default=1");
        Assert.Contains(cues, cue => cue.cue_id == giftCue.value && cue.free_use_end_time == 0);

        var gates = await Gates();
        // The list ends with the next level even after the last one is cleared, so it has 61
        // entries: level 60 with 3 stars, then 61 with none.
        Assert.Equal(Enumerable.Range(1, LevelCount + 1), gates.Select(gate => gate.gid));
        Assert.Equal((3, 0), (gates[^2].star, gates[^1].star));
    }

    [Theory]
    [InlineData("page=1&page_size=1000", "1-60")]
    [InlineData("page=5&page_size=1", "5")]
    [InlineData("page=2&page_size=25", "26-50")]
    [InlineData("page=61&page_size=1", "")]
    public async Task The_configurations_are_paged_in_level_order(string query, string levels)
    {
        // "26-50" becomes Range(26, 25), "5" a single level, and the empty string no levels, which
        // is what a page past the end returns.
        var expected = levels switch
        {
            "" => [],
            _ when levels.Split('-') is [var from, var to] => Enumerable.Range(
                int.Parse(from),
                int.Parse(to) - int.Parse(from) + 1
            ),
            _ => [int.Parse(levels)],
        };
        Assert.Equal(expected, (await Configurations(query)).Select(config => config.id));
    }

    [Fact]
    public async Task Level_5_gives_a_standard_cue_that_a_new_player_lacks_and_no_gift_holds_cash()
    {
        var configs = await Configurations("page=1&page_size=1000");
        Assert.Equal(
            [5, 10, 20, 30, 40, 50, 60],
            configs.Where(config => config.gift_packages.Count > 0).Select(config => config.id)
        );
        Assert.DoesNotContain(
            configs.SelectMany(config => config.gift_packages),
            gift => gift.type == MallConstants.REWARD_TYPE_CASH
        );

        // The configurations come in level order from 1, so index 4 is level 5.
        var cue = Assert.Single(configs[4].gift_packages, gift => gift.type == MallConstants.REWARD_TYPE_CUE);
        Assert.Equal((1, 0), (cue.data?.cat_id, cue.data?.is_buy));
    }

    [Theory]
    [InlineData("undo", 30, 500, 200, 485)]
    [InlineData("restore", 60, 500, 200, 480)]
    [InlineData("undo", 1, 14, 203, 14)]
    [InlineData("restore", 1, 19, 203, 19)]
    [InlineData("restore", 1, 20, 200, 0)]
    [InlineData("undo", 61, 500, 400, 500)]
    [InlineData("undo", 0, 500, 400, 500)]
    public async Task A_prop_costs_its_coins_on_any_level_and_never_more_than_the_player_has(
        string prop,
        int level,
        long coins,
        int code,
        long left
    )
    {
        // The expected remainders are absolute, so the player must hold exactly this many coins
        // afterwards. Undo costs 15 (500 leaves 485) and restore 20 (500 leaves 480). With 20
        // coins restore succeeds and leaves 0; with 19 it answers 203 and takes nothing.
        await Give(Grant.Coins, coins);
        var reply = await Player.Send<AwardCoinsResponse>($"PUT /bl/pve/{prop} gid={level}");
        Assert.Equal(code, reply.code);
        Assert.Equal(left, (await Player.User()).coins);
        if (code == 200)
            Assert.Equal(left, reply.data?.coins);
    }

    /// <summary>
    /// Escaping keeps the quotes, braces and commas of the JSON from being misread as part of the
    /// query.
    /// </summary>
    private static string Upload(string list) => $"PUT /bl/pve/gate gate_list={Uri.EscapeDataString(list)}";

    /// <summary>
    /// "1:2d" becomes level 1 with 2 stars and the doubling flag set; without the "d" the flag is
    /// 0.
    /// </summary>
    private static string Results(string list) =>
        Json.Write(
            list.Split(',')
                .Select(result => result.Split(':'))
                .Select(parts => new GateModel
                {
                    gid = int.Parse(parts[0]),
                    star = int.Parse(parts[1].TrimEnd('d')),
                    is_double = parts[1].EndsWith('d') ? 1 : 0,
                })
                .ToList()
        );

    /// <summary>
    /// The page size exceeds the 61 possible entries, so one page holds them all.
    /// </summary>
    private async Task<List<GateModel>> Gates() =>
        (await Player.Data<PveGateResponse.GateDataModel>("GET /bl/pve/gate page=1&page_size=1000")).data;

    /// <summary>The cleared levels, without the next one that the list always ends with.</summary>
    private async Task<List<GateModel>> Cleared() => (await Gates())[..^1];

    private async Task<List<PveConfigModel>> Configurations(string query) =>
        (await Player.Data<ConfigDataModel>($"GET /bl/pve/gate/config {query}")).data;
}
