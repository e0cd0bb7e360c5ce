/*
 * Plays the Christmas voucher event from the home screen, which the constructor reaches before
 * each test. The panel tests tap the event's button, wait for text that only a loaded panel shows,
 * and read single labels through Text. Two further tests call the panel's own functions with
 * made-up tiers and an end time, so they pin the arithmetic without any drawing. Network loss and
 * a long sleep are set on the running game, after home is reached.
 */
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Events.Limited;
using Tablorn.Protocol.Events;

namespace Tablorn.Game.Tests.Events.Limited;

public sealed class ChristmasNightTests : GameTest
{
    public ChristmasNightTests() => Game.ReachHome();

    [Fact]
    public void The_panel_counts_the_vouchers_since_the_last_cap_and_a_reached_cap_is_collected_once()
    {
        Game.Grant(Grant.Vouchers, 42);
        var before = User.coins;
        Game.Tap("christmasBtn");
        // The caps 10 and 30 lie below 42, so the tier in progress shows 42 - 30 = 12 of 60 - 30 =
        // 30.
        Game.Until(Target.Text("12/30"));

        Assert.Equal(["Collect", "Collect"], [Text("collectBtn1"), Text("collectBtn2")]);
        Assert.Equal("Locked", Text("christmasTier4/progressText"));

        Game.Tap("collectBtn1");
        Game.Until(Target.Text("OK"));
        Game.Tap(Target.Text("OK"));
        Game.Until(() => Text("collectBtn1") == "Collected", "the cap to be collected");
        Assert.Equal(before + 500, User.coins);

        Game.Tap(RoundButtonBack);
        Game.Until("christmasBtn");
        Game.Wait(1.5); // the home screen ignores a tap that comes hard upon another
        // Opening the panel again proves that the collected state and the single payment outlast
        // the panel that drew them.
        Game.Tap("christmasBtn");
        Game.Until(Target.Text("12/30"));
        Assert.Equal("Collected", Text("collectBtn1"));
        Assert.Equal(before + 500, User.coins);
    }

    /// <summary>
    /// The expected index is that of the first -1. With none left it is 0, and the count is not
    /// clamped: 99 of 10.
    /// </summary>
    [Theory]
    [InlineData("0 0 -1", 42, 2, 12, 30)]
    [InlineData("-1 -1 -1", 4, 0, 4, 10)]
    [InlineData("1 1 1", 99, 0, 99, 10)]
    public void The_tier_in_progress_counts_from_the_cap_before(
        string statuses,
        double value,
        int inProgress,
        double done,
        double needed
    )
    {
        var tiers = statuses
            .Split(' ')
            .Select(
                (status, index) =>
                    new AwardDatas { status = int.Parse(status), target_value = new[] { 10, 30, 60 }[index] }
            )
            .ToList();

        Assert.Equal(inProgress, ChristmasPanelScript.InProgress(tiers));
        Assert.Equal((done, needed), ChristmasNightItem.Progress(tiers, inProgress, value));
    }

    [Fact]
    public void Caps_that_the_lost_network_left_undrawn_offer_nothing_to_collect_until_it_is_back()
    {
        Game.Grant(Grant.Vouchers, 42);
        Game.Until("christmasBtn");
        Game.Outage = Outage.RequestsLost;
        Game.Tap("christmasBtn");
        // A button that must stay away cannot be waited for, so a fixed time passes instead.
        Game.Wait(3);
        Assert.DoesNotContain(Game.Screen.Buttons(), button => button.Name.StartsWith("collectBtn"));

        Game.Outage = Outage.None;
        Game.Tap(RoundButtonBack);
        Game.Until("christmasBtn");
        Game.Wait(1.5);
        Game.Tap("christmasBtn");
        Game.Until(Target.Text("12/30"));
        Assert.Equal("Collect", Text("collectBtn1"));
    }

    [Fact]
    public void After_fifteen_days_asleep_the_night_is_over_and_its_button_gone()
    {
        Game.Until("christmasBtn");
        Game.Suspend(TimeSpan.FromDays(15));
        Game.Until(() => World.Scene.Find("christmasBtn") is null, "the Christmas button to go");

        Assert.Null(RechageDataInit._Init.GetRechgrgeInfo(EActivieyType.ChristmasNight));
        // Another event still stands, so the sleep ended this one and did not just empty the list.
        Assert.NotNull(RechageDataInit._Init.GetRechgrgeInfo(EActivieyType.Coinconsume));
    }

    [Fact]
    public void No_countdown_shows_a_negative_time() =>
        Assert.Equal("0d 0h 0m", ChristmasPanelScript.TimeLeft(endTime: 0));

    private const string RoundButtonBack = "backBtn";

    /// <summary>The first text at or below a node, found by its name or by "ancestor/name".</summary>
    private string Text(string path)
    {
        // Only the first name is sought in the whole scene. Each later one is sought below the
        // node found before it, so "christmasTier4/progressText" cannot pick another tier's label.
        var names = path.Split('/');
        var node = World.Scene.Find(names[0])!;
        foreach (var name in names.Skip(1))
            node = node.SelfAndDescendants().First(below => below.Name == name);
        return node.SelfAndDescendants().OfType<Engine.Ui.Graphics.Label>().First().Text;
    }
}
