using Tablorn.Protocol.Events;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;

namespace Tablorn.Server.Tests.Daily;

public sealed class SpinTests : ServerTest
{
    private const string Wheel = "GET /bl/spin/data num=10";
    private const string EarnVideoSpin = "GET /bl/spin/ad";

    [Fact]
    public async Task The_wheel_has_ten_slots_whose_weights_each_make_a_hundred()
    {
        var wheel = await Player.Data<SpinData>(Wheel);
        Assert.Equal(10, wheel.config.Select(slot => slot.sid).Distinct().Count());
        Assert.Equal((100, 100, 100), Sums(wheel));
        Assert.All(wheel.config, slot => Assert.Contains(slot.st, new[] { 1, 2, 3 }));
        Assert.All(wheel.config.Where(slot => slot.st != 3), slot => Assert.Equal(10 * slot.num, slot.pay_num));
        Assert.Equal((1, 0, 0), (wheel.free_times, wheel.ad_times, wheel.pay_times));
        Assert.True(wheel.pay_config is { id: 401, price: 1.99, times: 10 });
        Assert.Equal(400, await Player.Code("GET /bl/spin/data num=9"));
    }

    [Fact]
    public async Task A_free_spin_pays_its_slot_once_a_day_and_a_video_spin_is_kept_until_spun()
    {
        var slot = (await Player.Data<SpinData>(Wheel)).config.First(slot => slot.st == 1);
        var coins = (await Player.User()).coins;
        var codes = await Task.WhenAll(
            Enumerable.Range(0, 50).Select(_ => Player.Code($"POST /bl/spin/reward swt=1&sid={slot.sid}"))
        );
        Assert.Equal(1, codes.Count(code => code == 200));
        Assert.Equal(coins + slot.num, (await Player.User()).coins);

        var earned = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => Player.Code(EarnVideoSpin)));
        Assert.Equal(1, earned.Count(code => code == 200));
        Assert.Equal((0, 1), Left(await Player.Data<SpinData>(Wheel)));

        Time.Now = Time.Now.Date.AddDays(1);
        Assert.Equal((1, 1), Left(await Player.Data<SpinData>(Wheel)));
        Assert.Equal(200, await Player.Code($"POST /bl/spin/reward swt=2&sid={slot.sid}"));
        Assert.Equal(200, await Player.Code($"POST /bl/spin/reward swt=1&sid={slot.sid}"));
        Assert.Equal((0, 0), Left(await Player.Data<SpinData>(Wheel)));
        Assert.Equal(coins + 3 * slot.num, (await Player.User()).coins);
    }

    [Theory]
    [InlineData("swt=3&sid=1", 429)]
    [InlineData("swt=2&sid=1", 429)]
    [InlineData("swt=1&sid=99", 404)]
    [InlineData("swt=1&sid=10", 403)]
    [InlineData("swt=4&sid=1", 400)]
    [InlineData("swt=1", 400)]
    public async Task A_spin_that_could_not_have_been_drawn_is_refused_and_changes_nothing(string fields, int code)
    {
        var before = Database.Dump(Folder);
        Assert.Equal(code, await Player.Code($"POST /bl/spin/reward {fields}"));
        Assert.Equal(before, Database.Dump(Folder));
    }

    [Fact]
    public async Task The_cue_slot_lends_its_cue_for_a_day_and_a_day_more_when_it_is_on_loan()
    {
        var cue = (await Player.Data<SpinData>(Wheel)).config.Single(slot => slot.st == 3);
        var start = Time.Now;
        var won = await Player.Data<ActRewardModel>($"POST /bl/spin/reward swt=1&sid={cue.sid}");
        Assert.Equal(cue.item_id, won.cue_id);
        Assert.Equal(start.AddHours(24).ToUnixTimeSeconds(), await LoanEnds(cue.item_id));

        Time.Now = Time.Now.Date.AddDays(1);
        await Player.Data<ActRewardModel>($"POST /bl/spin/reward swt=1&sid={cue.sid}");
        Assert.Equal(start.AddHours(48).ToUnixTimeSeconds(), await LoanEnds(cue.item_id));
    }

    private async Task<long> LoanEnds(int cue) =>
        (await Player.Data<List<CueModel>>("GET /bl/user/item/cues is_show_default=1"))
            .Single(owned => owned.cue_id == cue)
            .free_use_end_time;

    private static (int Free, int Video) Left(SpinData wheel) => (wheel.free_times, wheel.ad_times);

    private static (int, int, int) Sums(SpinData wheel) =>
        (
            wheel.config.Sum(slot => slot.free_weight),
            wheel.config.Sum(slot => slot.ad_weight),
            wheel.config.Sum(slot => slot.pay_weight)
        );
}
