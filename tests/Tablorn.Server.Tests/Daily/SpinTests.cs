/*
 * Exercises the prize wheel: its layout, the three kinds of spin, the server's weighted draw and
 * the cue it lends. The wheel is read with GET, and a spin is a POST whose swt names the kind: 1
 * for the free daily one, 2 for one earned by video, 3 for a third kind of which a new player has
 * none. A video spin must first be earned through its own route. The reply names the drawn slot by
 * sid, and the tests look it up in the wheel read earlier to work out what should have been paid.
 */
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
        // Slots of type 3 hold a cue and are left out; for the others the pay amount is ten times
        // the free one.
        Assert.All(wheel.config.Where(slot => slot.st != 3), slot => Assert.Equal(10 * slot.num, slot.pay_num));
        Assert.Equal((1, 0, 0), (wheel.free_times, wheel.ad_times, wheel.pay_times));
        Assert.True(wheel.pay_config is { id: 401, price: 1.99, times: 10 });
        Assert.Equal(400, await Player.Code("GET /bl/spin/data num=9"));
    }

    [Fact]
    public async Task A_free_spin_pays_the_slot_it_drew_once_a_day_and_a_video_spin_is_kept_until_spun()
    {
        var wheel = await Player.Data<SpinData>(Wheel);
        var coins = (await Player.User()).coins;
        var spins = await Task.WhenAll(
            Enumerable.Range(0, 50).Select(_ => Player.Send<ActRewardDataResponse>("POST /bl/spin/reward swt=1"))
        );
        var spun = Assert.Single(spins, spin => spin.code == 200).data!;
        // Coins gives 0 for a slot that holds no coins, so after such a draw the balance has to be
        // unchanged.
        Assert.Equal(coins + Coins(wheel, spun.sid, paid: false), spun.coins);

        var earned = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => Player.Code(EarnVideoSpin)));
        Assert.Equal(1, earned.Count(code => code == 200));
        // The free spin is used and one video spin waits. After midnight the free one returns and
        // the video spin is still there, hence (1, 1) below.
        Assert.Equal((0, 1), Left(await Player.Data<SpinData>(Wheel)));

        Time.Now = Time.Now.Date.AddDays(1);
        Assert.Equal((1, 1), Left(await Player.Data<SpinData>(Wheel)));
        Assert.Equal(200, await Player.Code("POST /bl/spin/reward swt=2"));
        Assert.Equal(200, await Player.Code("POST /bl/spin/reward swt=1"));
        Assert.Equal((0, 0), Left(await Player.Data<SpinData>(Wheel)));
    }

    [Fact]
    public async Task The_server_draws_each_slot_by_its_weight_and_a_slot_named_by_the_game_is_not_read()
    {
        var wheel = await Player.Data<SpinData>(Wheel);
        // The largest coin prize is what a cheating game would ask for. Its sid is sent with each
        // spin, and the counts must still follow the weights.
        var best = wheel.config.MaxBy(slot => slot.st == 1 ? slot.num : 0)!;
        var drawn = new Dictionary<int, int>();
        const int Spins = 1500;
        var player = Player;
        for (var spin = 0; spin < Spins; spin++)
        {
            // A free spin a day, and a login now and then, before the session runs out.
            Time.Now = Time.Now.AddDays(1);
            if (spin % 10 == 0)
                player = await Client.Guest(Server.Address, "first-device");
            var won = await player.Data<ActRewardModel>($"POST /bl/spin/reward swt=1&sid={best.sid}");
            drawn[won.sid] = drawn.GetValueOrDefault(won.sid) + 1;
        }

        // Each slot comes up about as often as its weight says, the best one no more than its share.
        Assert.All(
            wheel.config,
            slot => Assert.InRange(drawn.GetValueOrDefault(slot.sid), Least(slot.free_weight), Most(slot.free_weight))
        );
        // The lookup also fails on a drawn sid that is not on the wheel.
        Assert.DoesNotContain(drawn.Keys, sid => wheel.config.Single(slot => slot.sid == sid).free_weight == 0);

        // Allows 40 percent either way, plus ten draws at the top so that chance does not fail a
        // light slot. A weight of 10 expects 150 of 1500 draws and accepts 90 to 220. Weight 0
        // accepts none.
        static int Least(int weight) => weight == 0 ? 0 : (int)(Spins * weight / 100.0 * 0.6);

        static int Most(int weight) => weight == 0 ? 0 : (int)(Spins * weight / 100.0 * 1.4) + 10;
    }

    /// <summary>
    /// A new player has no video or paid spin, which gives 429. An unknown swt or a missing one is
    /// malformed, which gives 400.
    /// </summary>
    [Theory]
    [InlineData("swt=3", 429)]
    [InlineData("swt=2", 429)]
    [InlineData("swt=4", 400)]
    [InlineData("sid=1", 400)]
    public async Task A_spin_that_is_not_left_is_refused_and_changes_nothing(string fields, int code)
    {
        var before = Database.Dump(Folder);
        Assert.Equal(code, await Player.Code($"POST /bl/spin/reward {fields}"));
        Assert.Equal(before, Database.Dump(Folder));
    }

    [Fact]
    public async Task The_cue_slot_lends_its_cue_for_a_day()
    {
        var cue = (await Player.Data<SpinData>(Wheel)).config.Single(slot => slot.st == 3);
        var player = Player;
        // The draw cannot be forced, so the test spins once a day until the cue slot comes up. The
        // limit of 1000 days turns an endless loop into a failure, and the login every tenth day
        // keeps the session alive.
        for (var day = 0; ; day++)
        {
            Assert.True(day < 1000, "The cue slot was never drawn.");
            Time.Now = Time.Now.Date.AddDays(1);
            if (day % 10 == 0)
                player = await Client.Guest(Server.Address, "first-device");
            var won = await player.Data<ActRewardModel>("POST /bl/spin/reward swt=1");
            if (won.sid != cue.sid)
                continue;
            Assert.Equal(cue.item_id, won.cue_id);
            // The loan runs 24 hours from the moment of the spin, which the stopped clock makes
            // exact to the second.
            Assert.Equal(Time.Now.AddHours(24).ToUnixTimeSeconds(), await LoanEnds(player, cue.item_id));
            return;
        }
    }

    private static async Task<long> LoanEnds(Client player, int cue) =>
        (await player.Data<List<CueModel>>("GET /bl/user/item/cues is_show_default=1"))
            .Single(owned => owned.cue_id == cue)
            .free_use_end_time;

    private static long Coins(SpinData wheel, int sid, bool paid)
    {
        var slot = wheel.config.Single(slot => slot.sid == sid);
        return slot.st == 1 ? (paid ? slot.pay_num : slot.num) : 0;
    }

    private static (int Free, int Video) Left(SpinData wheel) => (wheel.free_times, wheel.ad_times);

    private static (int, int, int) Sums(SpinData wheel) =>
        (
            wheel.config.Sum(slot => slot.free_weight),
            wheel.config.Sum(slot => slot.ad_weight),
            wheel.config.Sum(slot => slot.pay_weight)
        );
}
