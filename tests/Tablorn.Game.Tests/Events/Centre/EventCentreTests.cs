/*
 * Drives the event centre from the home screen: the Christmas sign-in, the top-up tiers, the
 * everyday goals and their rules, and checks the pure formatting and twinkle functions beside
 * them. The interface tests open the centre with eventsBtn and wait for signBtn, since it opens on
 * the sign-in, before going to another tab. Where a test needs a certain state it edits the saved
 * event data and sets it as the server's reply before opening the centre. Text and Button read the
 * screen by node name.
 */
using Tablorn.Game.App.Rewards;
using Tablorn.Game.Events.Centre;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Events;

namespace Tablorn.Game.Tests.Events.Centre;

public sealed class EventCentreTests : GameTest
{
    public EventCentreTests() => Game.ReachHome();

    /// <summary>
    /// A fresh player signs day 1: only the first tree lights, coins go up, and the button is spent
    /// until tomorrow. The tree is checked while the reward dialog is still open, the text and
    /// button after it closes.
    /// </summary>
    [Fact]
    public void The_events_button_opens_on_the_sign_in_and_signing_lights_todays_tree_once()
    {
        var before = User.coins;
        Game.Tap("eventsBtn");
        Game.Until("signBtn");
        var signIn = Assert.IsType<ChristmasActive>(FactoryModel.Instance!.Selected);
        Assert.Equal("Light up the trees!", Text("signStateText"));
        Assert.False(signIn.IsLit(1));

        Game.Tap("signBtn");
        Game.Until(Target.Text("OK"));
        Assert.True(signIn.IsLit(1));
        Assert.False(signIn.IsLit(2));
        Game.Tap(Target.Text("OK"));
        Game.Until(() => Text("signStateText") == "Keep trying tomorrow!", "the sign-in to be spent");
        Assert.True(User.coins > before);
        Assert.False(Button("signBtn").Interactable);
    }

    [Fact]
    public void A_tap_on_a_day_shows_that_days_rewards_for_a_moment()
    {
        var days = Saves.GetRechageData()!.Of(EActivieyType.Christmas)!.reward_data;
        Game.Tap("eventsBtn");
        Game.Until("signBtn");
        var signIn = Assert.IsType<ChristmasActive>(FactoryModel.Instance!.Selected);

        // Days count from 1 and reward_data from 0, so day 6 is compared with days[5]. Going
        // straight from one day to the next also checks that a new popup replaces the one still
        // showing.
        foreach (var day in new[] { 2, 6, 7 })
        {
            Game.Tap($"signDay{day}");
            Game.Wait(.3);
            Assert.Equal(day, signIn.DayShown);
            Assert.Equal($"Day {day}", Text("dayPopupTitle"));
            var shown = World.Scene.Find("dayPopupRewards")!.SelfAndDescendants().OfType<RewardTile>();
            // Each tile is turned back into a type and value: the type from its caption, the value
            // from its amount without the leading character.
            Assert.Equal(
                days[day - 1].reward.Select(reward => (reward.type, $"{reward.value}")),
                shown.Select(tile => (TypeOf(tile.Caption), tile.Amount[1..]))
            );
        }
        // The popup must have closed by itself by now; DayShown is 0 when no day is shown.
        Game.Wait(2);
        Assert.Equal(0, signIn.DayShown);

        // Single makes the test fail if a caption belongs to no reward kind or to more than one.
        static int TypeOf(string caption) => RewardKind.ByType.Single(kind => kind.Value.Card?.Name == caption).Key;
    }

    [Fact]
    public void The_days_signed_are_drawn_lit_and_todays_sign_in_lights_the_next()
    {
        var events = Saves.GetRechageData()!;
        var record = events.Of(EActivieyType.Christmas)!;
        (record.value, record.be_sigin) = (3, 1);
        foreach (var (index, tier) in record.reward_data.Index())
            tier.status = index < 3 ? (int)AwardItemState.notGet : (int)AwardItemState.waitGet;
        // The edited record is also the server's reply, so loading the events on opening the
        // centre does not bring back the unsigned state.
        Network.Replies[ServiceConstants.GET_RECHAGE_INFO] = Json.Write(events);
        // The value is the new cash total, not the gain: with 5 cash it would read 15. Under the
        // double dollar sign only doubled braces are filled in, and single ones stay as JSON.
        Network.Replies[ServiceConstants.POST_SIGN_GETAWARD] =
            $$"""{"code":200,"data":[{"type":2,"value":{{User.cash + 10}}}]}""";

        Game.Tap("eventsBtn");
        Game.Until("signBtn");
        var signIn = Assert.IsType<ChristmasActive>(FactoryModel.Instance!.Selected);
        Game.Until(() => signIn.IsLit(3), "the signed days to be drawn");
        Assert.Equal([true, true, true, false, false, false, false], Lights());
        Assert.Equal("Light up the trees!", Text("signStateText"));
        // The red dot on the tab follows the open sign-in: shown here, gone once today's tree has
        // been lit.
        Assert.True(World.Scene.Find("eventTab7")!.SelfAndDescendants().OfType<RedDot>().Single().Active);

        Game.Tap("signBtn");
        Game.Until(Target.Text("OK"));
        Assert.Equal([true, true, true, true, false, false, false], Lights());
        Game.Tap(Target.Text("OK"));
        Game.Until(() => Text("signStateText") == "Keep trying tomorrow!", "the sign-in to be spent");
        Assert.False(World.Scene.Find("eventTab7")!.SelfAndDescendants().OfType<RedDot>().Single().Active);

        // Reads the trees in day order, so the first entry is day 1.
        bool[] Lights() => [.. Enumerable.Range(1, ChristmasActive.Days).Select(signIn.IsLit)];
    }

    [Fact]
    public void Each_tab_shows_the_icon_of_what_its_event_counts()
    {
        Game.Tap("eventsBtn");
        Game.Until("signBtn");

        (EActivieyType Kind, string Icon)[] expected =
        [
            (EActivieyType.Christmas, Icons.Gift),
            (EActivieyType.Recharge, Icons.Cash),
            (EActivieyType.Coinconsume, Icons.Coin),
            (EActivieyType.Cashconsume, Icons.Cash),
            (EActivieyType.Matching, Icons.Trophy),
        ];
        // The expected list is compared with itself after each icon name is replaced by the one
        // found on the tab, so a failure shows which event has the wrong icon. Single also
        // requires exactly one icon in each tab.
        Assert.Equal(
            expected,
            expected.Select(tab =>
                (
                    tab.Kind,
                    World
                        .Scene.Find($"eventTab{(int)tab.Kind}")!
                        .SelfAndDescendants()
                        .OfType<Icon>()
                        .Single()
                        .Picture!.Name
                )
            )
        );
    }

    [Fact]
    public void A_reached_top_up_tier_is_collected_once_and_stays_collected()
    {
        // Buying the first-charge offer in the sandbox store is what reaches the first top-up
        // tier; the second must still ask for a top-up.
        Game.UseStore(StoreKind.Sandbox);
        Game.Tap("firstChargeBtn");
        Game.Until("offerImage");
        Game.Tap("buyBtn");
        Game.Tap("confirmBuyBtn");
        Game.Until(Target.Text("Thank you!"));
        Game.Tap("okBtn");
        Game.Wait(1.5);

        Game.Tap("eventsBtn");
        Game.Until("signBtn");
        Game.Tap("eventTab1");
        Game.Until(() => Text("topUpTier1") == "Collect", "the first tier to be reached");
        Assert.Equal("Top up", Text("topUpTier2"));
        var before = User.coins;
        Game.Tap("collectAllBtn");
        Game.Until(Target.Text("OK"));
        Game.Tap(Target.Text("OK"));
        Game.Until(() => Text("topUpTier1") == "Collected", "the tier to be collected");
        var paid = User.coins;
        Assert.True(paid > before);

        // Leaving and opening the centre again shows whether the collected state survives a
        // reload. The waits give late replies time to arrive, so a tier offered again or coins
        // paid twice would be seen.
        Game.Tap("backBtn");
        Game.Until("eventsBtn");
        Game.Wait(1.5);
        Game.Tap("eventsBtn");
        Game.Until("signBtn");
        Game.Tap("eventTab1");
        Game.Wait(1.5);
        Assert.Equal("Collected", Text("topUpTier1"));
        Assert.False(Button("collectAllBtn").Interactable);
        Assert.Equal(paid, User.coins);
    }

    [Fact]
    public void The_everyday_rules_name_every_day_and_the_events_content()
    {
        Game.Tap("eventsBtn");
        Game.Until("signBtn");
        Game.Tap("eventTab2");
        Game.Tap("everydayRulesBtn");
        Game.Until("rulesText");

        var rules = Text("rulesText");
        // Only the two ends of the text are fixed: the coloured heading, and the description from
        // the saved event data.
        Assert.StartsWith("<color=#FFE094>EVENT TIME: Every Day\nEVENT CONTENT:\n</color>", rules);
        Assert.EndsWith(Saves.GetRechageData()!.Of(EActivieyType.Coinconsume)!.descr, rules);
    }

    [Fact]
    public void A_collected_everyday_row_shakes_and_takes_a_second_to_leave_while_the_rows_below_move_up()
    {
        var events = Saves.GetRechageData()!;
        var tiers = events.Of(EActivieyType.Coinconsume)!.reward_data;
        // A tier with status Get is one that can be collected, which its button shows as
        // "Collect". The change is both saved and set as the server's reply, so both sources
        // agree.
        tiers[0].status = (int)AwardItemState.Get;
        Saves.SaveRechageData(events);
        Network.Replies[ServiceConstants.GET_RECHAGE_INFO] = Json.Write(events);
        Network.Replies[ServiceConstants.GET_ACTIVITY_GETAWARD] =
            $$"""{"code":200,"data":[{"type":1,"value":{{User.coins + 100}}}]}""";
        var collected = $"everydayTier{tiers[0].rw_id}Row";
        var next = $"everydayTier{tiers[1].rw_id}Row";

        Game.Tap("eventsBtn");
        Game.Until("signBtn");
        Game.Tap("eventTab2");
        Game.Until(() => Text($"everydayTier{tiers[0].rw_id}") == "Collect", "the first tier to be reached");
        // Both heights are read before collecting, since the lower row has to end up where the
        // upper one was.
        var (place, below) = (World.Scene.Find(collected)!.WorldPosition.Y, World.Scene.Find(next)!.WorldPosition.Y);
        Game.Tap($"everydayTier{tiers[0].rw_id}");
        Game.Until(Target.Text("OK"));
        Game.Tap(Target.Text("OK"));
        // At 0.8 s the collected row must still exist and the next one be on its way, strictly
        // between the two places. Min and Max keep the check independent of which way Y grows.
        Game.Wait(.8);

        Assert.NotNull(World.Scene.Find(collected));
        var moving = World.Scene.Find(next)!.WorldPosition.Y;
        Assert.InRange(moving, Math.Min(place, below) + .01f, Math.Max(place, below) - .01f);
        // Two seconds after the dialog was closed the row is gone, and the next row stands in its
        // place to one decimal.
        Game.Wait(1.2);
        Assert.Null(World.Scene.Find(collected));
        Assert.Equal(place, World.Scene.Find(next)!.WorldPosition.Y, 1);
    }

    [Fact]
    public void Once_every_tree_is_lit_each_tree_in_turn_shines_brightest_and_the_others_dim()
    {
        for (var day = 1; day <= ChristmasActive.Days; day++)
        {
            // The cycle is split evenly, and each day peaks at the start of its share: day 1 at 0,
            // day 3 at 2/7.
            var moment = (day - 1) / (float)ChristmasActive.Days;
            var shine = ChristmasItem.Twinkle(moment, day);
            // Putting the actual scale into the expected pair leaves only the alpha to be
            // compared, which must be exactly 1.
            Assert.Equal((1f, shine.Scale), shine);
            Assert.True(shine.Scale > 1);
            for (var other = 1; other <= ChristmasActive.Days; other++)
                if (other != day)
                    Assert.True(
                        ChristmasItem.Twinkle(moment, other).Alpha < shine.Alpha,
                        $"day {other} at {day}'s turn"
                    );
        }
    }

    /// <summary>
    /// The format changes at 86400 seconds: below it hours, minutes and seconds are shown, from it
    /// on days, hours and minutes. So 90061, a day plus 3661 seconds, loses its last second, and a
    /// negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(86399, "23h 59m 59s")]
    [InlineData(86400, "01d 00h 00m")]
    [InlineData(3661, "01h 01m 01s")]
    [InlineData(90061, "01d 01h 01m")]
    [InlineData(993600, "11d 12h 00m")]
    [InlineData(-5, "00h 00m 00s")]
    public void Times_left_read_in_days_from_a_day_on_and_never_below_zero(long seconds, string shown) =>
        Assert.Equal(shown, ActivityUtils.FormatTime(seconds));

    /// <summary>
    /// A kind without a text of its own, such as 9, gives an empty goal rather than an error.
    /// </summary>
    [Theory]
    [InlineData(4, 5, "Play 5 games in 1 on 1")]
    [InlineData(3, 30, "30 cashs consumed")]
    [InlineData(2, 1000, "1000 coins consumed")]
    [InlineData(9, 1, "")]
    public void Each_daily_goal_is_written_by_its_kind(int kind, double target, string goal) =>
        Assert.Equal(goal, EverydayActivity.GoalText(kind, target));

    /// <summary>
    /// IsType also fails on null, so a missing node is reported here and not as a null reference in
    /// the caller.
    /// </summary>
    private Tablorn.Game.Kit.Controls.Button Button(string name) =>
        Assert.IsType<Tablorn.Game.Kit.Controls.Button>(World.Scene.Find(name));

    /// <summary>
    /// Takes the first label in the node or below it, so for a node with several labels only the
    /// leading text is checked.
    /// </summary>
    private string Text(string name) =>
        World.Scene.Find(name)!.SelfAndDescendants().OfType<Engine.Ui.Graphics.Label>().First().Text;
}
