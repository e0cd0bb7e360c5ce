/*
 * Opens the mini games dialog over caches that each test writes itself, and checks whether an
 * entry shows a badge with its tries or a countdown. The caches are written before Open, so that
 * the dialog finds them when it appears. AssertEntry then looks up the badge and the timer by the
 * entry's name with "Count" or "Timer" added.
 */
using Tablorn.Game.App.Timing;

namespace Tablorn.Game.Tests.Home.MiniGames;

public sealed class MiniGamesDialogTests : GameTest
{
    /// <summary>
    /// In milliseconds, although it is stored in distance_seconds: 3,725 whole seconds are 3,600 +
    /// 120 + 5, shown as 01h 02m 05s.
    /// </summary>
    private const long ToReset = 3_725_400;

    public MiniGamesDialogTests() => Game.ReachHome();

    /// <summary>
    /// The wheel's badge is the sum of its three kinds of tries: 1 free, 0 video and 2 paid give
    /// "3", and a single video try gives "1". A null stands for no tries, where the countdown takes
    /// the badge's place.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2, 2, "3", "2")]
    [InlineData(0, 0, 0, 5, null, "5")]
    [InlineData(0, 1, 0, 0, "1", null)]
    public void Each_entry_shows_the_tries_left_or_counts_down_to_the_reset(
        int free,
        int video,
        int paid,
        int shots,
        string? spins,
        string? luckyShots
    )
    {
        Saves.SaveCacheSpinData(
            new()
            {
                data = new()
                {
                    free_times = free,
                    ad_times = video,
                    pay_times = paid,
                },
            }
        );
        Saves.SaveCacheLuckyShot(new() { data = new() { total_times = shots } });
        Saves.SaveCacheServerTime(new() { distance_seconds = ToReset, request_times = TimeUtils.GetCurrentTimeUnix() });
        Open();

        AssertEntry("wheelEntry", spins);
        AssertEntry("luckyShotEntry", luckyShots);
    }

    [Fact]
    public void A_countdown_ticks_each_second_from_the_cached_reset()
    {
        Saves.SaveCacheSpinData(new() { data = new() });
        Saves.SaveCacheServerTime(new() { distance_seconds = ToReset, request_times = TimeUtils.GetCurrentTimeUnix() });
        Open();
        Assert.Contains("01h 02m 05s", Texts);

        Game.Wait(1.05);
        Assert.Contains("01h 02m 05s", Texts);
        Game.Wait(1);
        Assert.Contains("01h 02m 04s", Texts);
        Game.Wait(1);
        Assert.Contains("01h 02m 03s", Texts);
    }

    [Fact]
    public void Without_its_caches_an_entry_shows_neither_badge_nor_countdown()
    {
        Saves.SaveCacheSpinData(null);
        Saves.SaveCacheLuckyShot(null);
        Open();
        AssertEntry("wheelEntry", null, counting: false);
        AssertEntry("luckyShotEntry", null, counting: false);
    }

    [Fact]
    public void Offline_an_entry_closes_the_dialog_and_shows_the_no_network_dialog()
    {
        Open();
        // The connection is cut only once the dialog is up, so it is the tap on the entry that
        // meets it.
        Game.IsOffline = true;
        Game.Tap("wheelEntry");
        Game.Until("GeneralNoNetworkDialog", 1);
        Game.Wait(0.5);
        Assert.False(Game.Screen.Shows("wheelEntry"));
        Assert.DoesNotContain("Coming soon", Texts);
    }

    private void Open()
    {
        Game.Tap("miniGamesBtn");
        Game.Until("wheelEntry");
        Game.Wait(0.5);
    }

    /// <summary>
    /// A null count demands that the badge be absent, and only then is the timer compared with
    /// counting.
    /// </summary>
    private void AssertEntry(string entry, string? count, bool counting = true)
    {
        var badge = Game.Screen.Shows($"{entry}Count");
        Assert.Equal(count is not null, badge);
        if (count is not null)
            Assert.Contains(count, Texts);
        else
            Assert.Equal(counting, Game.Screen.Shows($"{entry}Timer"));
    }
}
