/*
 * Exercises the daily check-in calendar across several days: payment, streaks, reward bubbles, the
 * guide hand and the gift box of day 7. Days pass by suspending the game, and before that the
 * tests close the calendar with Escape so that Open can bring it up again from the home screen.
 * After each step they wait until Calendar.Info holds the expected state, in which days is the
 * streak and interval_days the days since the last check-in.
 */
using Tablorn.Engine.Ui.Graphics;
using Tablorn.Game.App.Rewards;
using Tablorn.Game.Events.Daily;

namespace Tablorn.Game.Tests.Events.Daily;

public sealed class CheckInTests : GameTest
{
    public CheckInTests() => Game.ReachHome();

    /// <summary>
    /// Looked up anew at each use, because the calendar is closed and opened again within a test.
    /// </summary>
    private CheckInDialogScript Calendar => Game.World.Scene.FindComponent<CheckInDialogScript>()!;

    [Fact]
    public void Day_one_pays_once_and_the_next_day_opens_day_two()
    {
        Open();
        var coins = User.coins;
        Game.Tap("checkInDayBtn");
        Game.Until(() => Calendar.Info is { days: 1, interval_days: 0 }, "day 1 to be checked in", 5);
        Assert.Equal(coins + 50, User.coins);
        Assert.Contains("Check-in 1 day", Texts);
        // Poke stands in for Tap here because a tap by name waits for its button to answer, and
        // fails if it never does. The coins must not move a second time.
        Game.Poke("checkInDayBtn");
        Game.Step(30);
        Assert.Equal(coins + 50, User.coins);

        Game.Press(Key.Escape);
        Game.Wait(1);
        Game.Suspend(TimeSpan.FromDays(1));
        Open();
        Game.Until(() => Calendar.Info is { interval_days: 1 }, "the next day", 5);
        Game.Tap("checkInDayBtn");
        Game.Until(() => Calendar.Info is { days: 2 }, "day 2 to be checked in", 5);
    }

    /// <summary>
    /// Day 1 is signed and two days pass, so one day was missed. Watching the video counts the
    /// missed day as kept and today becomes day 3; refusing makes today day 1 again.
    /// </summary>
    [Theory]
    [InlineData("yesBtn", 3)]
    [InlineData("noBtn", 1)]
    public void After_a_missed_day_the_video_keeps_the_streak_and_no_starts_it_again(string answer, int days)
    {
        Open();
        Game.Tap("checkInDayBtn");
        Game.Until(() => Calendar.Info is { days: 1 }, "day 1", 5);
        Game.Press(Key.Escape);
        Game.Wait(1);

        Game.Suspend(TimeSpan.FromDays(2));
        Open();
        Game.Until(() => Calendar.Info is { interval_days: 2 }, "the missed day", 5);
        Game.Tap("checkInDayBtn");
        Game.Tap(answer);
        // The longer limit leaves room for the video to play before the check-in is recorded.
        Game.Until(() => Calendar.Info is { interval_days: 0 } info && info.days == days, "the check-in", 30);
    }

    [Fact]
    public void The_day_to_check_in_tells_its_reward_by_itself_and_a_day_to_come_when_tapped_but_not_a_day_done()
    {
        Open();
        Game.Until(() => Box is { Words: "50 coins" }, "day 1's bubble", 2);
        // OpenBoxIndex counts from 0, so day 1 is 0; -1 means that no bubble is open.
        Assert.Equal(0, Calendar.OpenBoxIndex);

        Game.Tap("CheckGroup4");
        Game.Until(() => Box is { Words: "2 cash" }, "day 4's bubble", 2);
        // A bubble closes by itself, and by now the one for day 4 must be gone.
        Game.Wait(3.2);
        Assert.Equal((null, -1), (Box?.Words, Calendar.OpenBoxIndex));

        Game.Tap("checkInDayBtn");
        Game.Until(() => Calendar.Info is { days: 1 }, "day 1", 5);
        // Checked in, day 1 is done: the next day tells its reward instead.
        Game.Until(() => Box is { Words: "80 coins" }, "day 2's bubble", 2);
        Game.Poke("CheckGroup1");
        Game.Step(10);
        Assert.Equal("80 coins", Box?.Words);
    }

    /// <summary>
    /// Takes the first, a middle and the last day, where the bubble is placed differently against
    /// the edges of the calendar.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(7)]
    public void A_days_bubble_lies_above_the_days_and_below_the_heading(int day)
    {
        Open();
        Game.Tap($"CheckGroup{day}");
        // Waits for both the index and the node, so that another day's bubble, such as the one
        // that opens by itself, is not measured by mistake.
        Game.Until(
            () => Calendar.OpenBoxIndex == day - 1 && World.Scene.Find("checkInBox") is not null,
            "the bubble",
            2
        );
        Game.Step(20);

        var bubble = Bounds(World.Scene.Find("checkInBox")!);
        var cell = Bounds(World.Scene.Find($"CheckGroup{day}")!);
        var heading = Bounds(
            World.Scene.Nodes().OfType<Label>().First(label => label.Text == "Check in for more rewards!")
        );
        // Pixel rows grow downwards, so lying above the day means that the bubble's bottom is at
        // most the day's top.
        Assert.True(bubble.Bottom <= cell.Top, $"the bubble {bubble} reaches into the day {cell}");
        Assert.True(bubble.Top >= heading.Bottom, $"the bubble {bubble} covers the heading {heading}");
    }

    [Fact]
    public void The_guide_hand_points_at_the_first_check_in_and_never_again()
    {
        Open();
        Assert.True(Calendar.IsGuideShown);
        Game.Wait(1);
        var hand = World.Scene.Find("checkInHand")!.SelfAndDescendants().OfType<Widget>().Where(w => w.IsVisible);
        // Equal bounds mean that no visible part of the hand is clipped.
        Assert.All(hand, part => Assert.Equal(part.PixelBounds, part.VisiblePixelBounds));
        Game.Tap("checkInDayBtn");
        Game.Until(() => Calendar.Info is { days: 1 }, "day 1", 5);
        Assert.False(Calendar.IsGuideShown);

        Game.Press(Key.Escape);
        Game.Wait(1);
        Game.Suspend(TimeSpan.FromDays(1));
        Open();
        Game.Until(() => Calendar.Info is { interval_days: 1 }, "the next day", 5);
        Assert.False(Calendar.IsGuideShown);
    }

    [Fact]
    public void A_gift_box_day_opens_its_box_which_ends_at_the_servers_totals()
    {
        // The box comes only with day 7, so a whole unbroken week is played, one suspended day
        // after each check-in.
        for (var day = 1; day <= 7; day++)
        {
            Open();
            // A player who has never checked in has no interval to wait for; the ts case lets the
            // first round through, while later rounds wait until the new day is known.
            Game.Until(() => Calendar.Info is { interval_days: > 0 } or { ts: 0 }, "a day to check in", 5);
            Game.Tap("checkInDayBtn");
            Game.Until(() => Calendar.Info?.days == day, $"day {day}", 5);
            // The calendar stays open on the last day, as the box plays in it.
            if (day == 7)
                break;
            Game.Press(Key.Escape);
            Game.Wait(1);
            Game.Suspend(TimeSpan.FromDays(1));
        }

        Game.Until(() => Calendar.IsPlayingBox, "the gift box", 2);
        Game.Until(() => !Calendar.IsPlayingBox, "the gift box to close", 20);
        var server = Game.Ask<UserResponse>(NetworkRequest.Instance.GetUserInfo).data!;
        // The show must leave the client with the server's balance, and the common award dialog
        // must not appear as well.
        Assert.Equal((server.coins, server.cash), (User.coins, User.cash));
        Assert.False(UILayer.instance.isDisplayPanel(UIAwardDiago.PanelName));
    }

    /// <summary>
    /// Null while no bubble exists; the property patterns in the tests then do not match, so the
    /// waits simply go on.
    /// </summary>
    private CheckInBoxScript? Box => UILayer.instance.Find<CheckInBoxScript>(CheckInBoxScript.PanelName);

    private void Open()
    {
        Game.Tap("checkInBtn");
        // Waits for the last day's cell as the sign that the calendar is up.
        Game.Until("CheckGroup7", 5);
    }
}
