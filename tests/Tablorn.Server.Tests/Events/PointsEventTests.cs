using Tablorn.Protocol;
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Levels;
using Tablorn.Protocol.Rewards;

namespace Tablorn.Server.Tests.Events;

/// <summary>The weekend points: a point for each level won on Saturday or Sunday, by the server's own records.</summary>
public sealed class PointsEventTests : ServerTest
{
    private const int FirstTier = 1501;
    private const int SecondTier = 1502;

    private static readonly DateTimeOffset Saturday = new(2026, 12, 26, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Uploads in turn, each "hours after Saturday's midnight@level:stars,level:stars"; the points are read in the
    /// last second of Sunday, while that weekend's window still runs.
    /// </summary>
    [Theory]
    [InlineData("0@1:3", 1)] // the first second of Saturday
    [InlineData("-0.0003@1:3", 0)] // the last second of Friday
    [InlineData("47.9997@1:3", 1)] // the last second of Sunday
    [InlineData("-24@1:3 10@2:1 30@3:2", 2)]
    [InlineData("1@1:3 2@1:1 3@1:3", 3)] // a replayed win earns its point, whatever its stars
    [InlineData("1@1:3,2:2,3:1", 3)] // the whole list after a failed upload: three first clears
    [InlineData("1@1:3 2@1:3,2:2", 2)] // the same, where level 1 had already reached the server
    [InlineData("1@1:3 2@1:3,3:1", 1)] // a list that skips a level is refused whole
    [InlineData("1@2:3", 0)]
    public async Task Each_level_won_inside_the_weekend_earns_a_point(string uploads, int points)
    {
        foreach (var upload in uploads.Split(' '))
        {
            var (hours, results) = (double.Parse(upload.Split('@')[0]), upload.Split('@')[1]);
            Time.Now = Saturday.AddHours(hours);
            await Player.Code(Upload(results));
        }
        Time.Now = Saturday.AddDays(2).AddSeconds(-1);

        var weekend = (await Events()).Of(EActivieyType.InsaneMatching)!;
        Assert.Equal(points, weekend.value);
        Assert.Equal([3.0, 10, 20], weekend.reward_data.Select(tier => tier.target_value));
    }

    [Fact]
    public async Task The_points_start_again_each_weekend_and_the_event_is_gone_on_weekdays()
    {
        Time.Now = Saturday.AddHours(10);
        for (var level = 1; level <= 4; level++)
            await Player.Code(Upload($"{level}:3"));
        var first = (await Events()).Of(EActivieyType.InsaneMatching)!;

        Time.Now = Saturday.AddDays(3);
        await Player.Code(Upload("5:3"));
        var tuesday = (await Events()).Of(EActivieyType.InsaneMatching);
        Time.Now = Saturday.AddDays(7);
        await Player.Code(Upload("6:3"));
        var next = (await Events()).Of(EActivieyType.InsaneMatching)!;

        Assert.Equal((4.0, "1 -1 -1"), (first.value, Statuses(first)));
        Assert.Null(tuesday);
        Assert.Equal((1.0, "-1 -1 -1"), (next.value, Statuses(next)));
        Assert.True(next.start_time > first.end_time);
    }

    [Fact]
    public async Task A_reached_tier_sent_50_times_at_once_pays_once_and_a_tier_not_reached_pays_nothing()
    {
        Time.Now = Saturday.AddHours(10);
        for (var level = 1; level <= 3; level++)
            await Player.Code(Upload($"{level}:1"));
        var before = await Player.User();
        var notReached = await Player.Send<GetAllAwardData>(ClaimTier(SecondTier));
        var claims = Enumerable
            .Range(0, 50)
            .Select(key => new Client(Server.Address) { Cookie = Player.Cookie, RequestKey = $"points-{key}" });
        var replies = await Task.WhenAll(claims.Select(client => client.Send<GetAllAwardData>(ClaimTier(FirstTier))));
        var after = await Player.User();
        var weekend = (await Events()).Of(EActivieyType.InsaneMatching)!;

        Assert.False(notReached.isOk);
        var paid = Assert.Single(replies, reply => reply.isOk);
        Assert.Equal([(1, before.coins + 500)], paid.data.Select(entry => (entry.type, entry.value)));
        Assert.Equal(before.coins + 500, after.coins);
        Assert.Equal([0, -1, -1], weekend.reward_data.Select(tier => tier.status));
    }

    private static string Statuses(rechgrgeData running) =>
        string.Join(' ', running.reward_data.Select(tier => tier.status));

    private Task<RechargeData> Events() => Player.Send<RechargeData>($"GET {ServiceConstants.GET_RECHAGE_INFO}");

    private static string ClaimTier(int tier) => $"GET {ServiceConstants.GET_ACTIVITY_GETAWARD} rw_id={tier}";

    private static string Upload(string results) =>
        $"PUT /bl/pve/gate gate_list={Uri.EscapeDataString(Json.Write(results.Split(',').Select(Result).ToList()))}";

    private static GateModel Result(string result) =>
        new() { gid = int.Parse(result.Split(':')[0]), star = int.Parse(result.Split(':')[1]) };
}
