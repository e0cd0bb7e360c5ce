using Tablorn.Game.Events.Daily;

namespace Tablorn.Game.Tests.Events.Daily;

public sealed class CheckInTests : GameTest
{
    public CheckInTests() => Game.ReachHome();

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
        Game.Until(() => Calendar.Info is { interval_days: 0 } info && info.days == days, "the check-in", 30);
    }

    private void Open()
    {
        Game.Tap("checkInBtn");
        Game.Until("CheckGroup7", 5);
    }
}
