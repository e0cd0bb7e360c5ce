/*
 * Checks the stateless helpers of UtilMethod, such as racks, bearings and replies, along with list
 * moves and the tap guard, which does remember the last accepted tap. Racks are shuffled, so their
 * rules are checked over many draws.
 */
namespace Tablorn.Game.Tests.App.Utilities;

public sealed class UtilityTests : ShellTest
{
    [Fact]
    public void Every_rack_has_its_fixed_balls_in_place_and_none_overlapping()
    {
        var apexBalls = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            var triangle = UtilMethod.instance.getStartBallsPos(1);
            var diamond = UtilMethod.instance.getStartNineBallsPos(1);
            AssertRack(triangle, balls: 15, centre: 8);
            AssertRack(diamond, balls: 9, centre: 9);

            Assert.Equal(Vector2.Zero, diamond[1]);
            // Only the two back corners lie 4 from the axis. One must hold a ball below 8 and the
            // other a ball above it.
            Assert.Single(triangle, ball => Math.Abs(ball.Value.Y) == 4 && ball.Key < 8);
            apexBalls.Add(triangle.Single(ball => ball.Value == Vector2.Zero).Key);
        }

        // Every ball except the 8, which is fixed in the centre, has to reach the apex at some
        // time.
        Assert.Equal(14, apexBalls.Count);
    }

    /// <summary>
    /// The first two methods give a full-circle bearing, with 360 instead of 0 for the same
    /// direction. getAngle ignores the side, so straight down is 90 and not 270.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 45, 45)]
    [InlineData(-1, 0, 180, 180)]
    [InlineData(0, -2, 270, 90)]
    [InlineData(3, 0, 360, 0)]
    public void Bearings_run_round_the_full_circle(float x, float y, double bearing, double unsigned)
    {
        var to = new Vector3(x, y, 0);

        Assert.Equal(bearing, UtilMethod.instance.GetAnglee(Vector3.One, Vector3.One + to), 0.01);
        Assert.Equal(bearing, UtilMethod.instance.AngleGet(Vector3.UnitX, to), 0.01);
        Assert.Equal(unsigned, UtilMethod.instance.getAngle(Vector3.UnitX, to), 0.01);
    }

    /// <summary>
    /// The target index counts after removal, so moving 0 to 3 puts "a" last. Equal, negative and
    /// past-the-end indexes change nothing and return false.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "cabd")]
    [InlineData(0, 3, "bcda")]
    [InlineData(1, 1, "abcd")]
    [InlineData(-1, 0, "abcd")]
    [InlineData(3, 4, "abcd")]
    public void A_list_move_says_whether_it_changed_anything(int from, int to, string order)
    {
        List<char> list = [.. "abcd"];

        Assert.Equal((order != "abcd", order), (list.kkMove(from, to), string.Concat(list)));
    }

    [Fact]
    public void A_refused_tap_does_not_prolong_the_guard()
    {
        bool TapAfter(int milliseconds)
        {
            Game.Calendar.Advance(TimeSpan.FromMilliseconds(milliseconds));
            return UtilMethod.instance.IsFastClick(1200);
        }

        // The third tap comes 1300 ms after the accepted one and passes. Had the refusal at 1000
        // restarted the guard, only 300 would have gone by.
        Assert.Equal([false, true, false, false], (bool[])[TapAfter(0), TapAfter(1000), TapAfter(300), TapAfter(-50)]);
    }

    /// <summary>
    /// Success needs code 200, and unreadable text gives null without throwing.
    /// </summary>
    [Theory]
    [InlineData("""{"code":200,"data":{"cost_num":50}}""", 50)]
    [InlineData("""{"code":202,"data":{"cost_num":50}}""", null)]
    [InlineData("<html>", null)]
    public void A_reply_without_a_record_gives_its_data_only_on_success(string reply, int? cost) =>
        Assert.Equal(cost, (int?)UtilMethod.instance.simpleNetVirification(reply)?["cost_num"]);

    private static void AssertRack(Dictionary<int, Vector2> rack, int balls, int centre)
    {
        Assert.Equal(Enumerable.Range(1, balls), rack.Keys.Order());
        Assert.Equal(new Vector2(3.6f, 0), rack[centre]);
        // Each ball finds only itself closer than 2, so touching neighbours at exactly 2 are
        // allowed.
        Assert.All(rack.Values, ball => Assert.Single(rack.Values, other => Vector2.Distance(ball, other) < 2));
    }
}
