/*
 * Covers the saved player data by storing values through `Saves`, moving `Game.Calendar` where a
 * day must pass, and comparing what the getters then return. Damaged text must give defaults,
 * daily figures must clear while totals stay, and level progress must shrink only when forced. The
 * last test leaves `Saves` aside and checks the text files of `FileUtils`.
 */
using Tablorn.Game.Backend.Files;
using Tablorn.Protocol.Levels;

namespace Tablorn.Game.Tests.Backend.Saving;

public sealed class SaveTests : BackendTest
{
    [Theory]
    [InlineData("{\"coins\":")]
    [InlineData("{\"coins\":\"many\"}")]
    [InlineData("{\"name\":null}")]
    [InlineData("null")]
    public void A_damaged_record_reads_as_absent(string text)
    {
        Saves.SaveString(PrefsConstants.KEY_USER_INFO, text);
        Saves.SaveString(PrefsConstants.KEY_PVP_LOST_TIMES_TODAY, text);
        Saves.SaveString(PrefsConstants.KEY_LAST_INTER_TIME, text);

        Assert.NotNull(User.cue);
        Assert.Equal(0, Saves.GetPvpLostTimesToday().todayLostTimes);
        Assert.Equal(0, Saves.GetLastInterTime());
    }

    [Fact]
    public void First_win_coins_keep_all_their_digits()
    {
        // Five billion does not fit in 32 bits, so it comes back whole only if both saving and
        // reading use a wider type.
        Saves.SaveFirstWinCoins(5_000_000_000);
        Assert.Equal(5_000_000_000, Saves.GetFirstWinCoins());
    }

    [Fact]
    public void Daily_counts_start_afresh_the_next_day_and_totals_go_on()
    {
        Saves.ResetDailyCounters();
        for (var game = 0; game < 2; game++)
        {
            Saves.SavePvpLostTimesToday();
            Saves.SaveAIGameWinResult(10101);
            Saves.setPvpTotalLostTimes();
        }
        Assert.Equal((2, 2, 2, 2), Counts());

        Game.Calendar.Advance(TimeSpan.FromDays(1));
        // Only the wins of all time outlive the day; the loss total read here is cleared by the
        // daily reset too.
        Assert.Equal((0, 0, 0, 2), Counts());

        (int Lost, int LostSinceReset, int Won, int WonEver) Counts()
        {
            // These calls do the day's clearing, so they must come before the values are read.
            // Within the same day they leave the counts at 2.
            Saves.ResetDailyCounters();
            Saves.CheckPvpAIGameFirstWin(10101);
            var wins = Saves.GetDataByMkId(Saves.GetAIGameWinResult(), 10101);
            return (
                Saves.GetPvpLostTimesToday().todayLostTimes,
                Saves.getPvpTotalLostTimes(),
                wins.todayWinTimes,
                wins.totalWinTimes
            );
        }
    }

    [Fact]
    public void Checking_a_list_of_clubs_starts_each_earlier_day_afresh_and_adds_no_club()
    {
        Saves.SaveAIGameWinResult(10101);
        Game.Calendar.Advance(TimeSpan.FromDays(1));
        Saves.SaveAIGameWinResult(10102);

        // Club 10101 last won the day before, so its count for today drops to 0 and its total
        // stays 1; the next win makes them 1 and 2. Club 10102 won today and keeps 1 and 1. Club
        // 10103 has no record and must not gain one from being checked.
        Saves.CheckPvpAIGameFirstWin([new() { id = 10101 }, new() { id = 10102 }, new() { id = 10103 }]);
        Saves.SaveAIGameWinResult(10101);

        Assert.Equal(
            [(10101, 1, 2), (10102, 1, 1)],
            Saves.GetAIGameWinResult().Select(club => (club.mkId, club.todayWinTimes, club.totalWinTimes))
        );
    }

    [Theory]
    [InlineData(5, false, 5, 1)]
    [InlineData(6, false, 6, 3)]
    [InlineData(2, true, 2, 3)]
    public void Level_progress_only_grows_unless_forced(int offered, bool force, int expectedCount, int expectedStars)
    {
        Saves.SavePveGateInfo(Gates(5, stars: 1));
        // Offering the same 5 levels is refused, so level 1 keeps 1 star; 6 levels, or 2 with
        // force, replace the record and bring 3 stars.
        Saves.SavePveGateInfo(Gates(offered, stars: 3), force);

        Assert.Equal((expectedCount, expectedStars), (Saves.GetPveGateCount(), Saves.GetPveGateInfo().data[0].star));

        static PveGateResponse.GateDataModel Gates(int count, int stars) =>
            new()
            {
                data = [.. Enumerable.Range(1, count).Select(level => new GateModel { gid = level, star = stars })],
            };
    }

    [Fact]
    public void A_shorter_text_leaves_no_tail()
    {
        FileUtils.CreateTxtFile(World.DataFolder, "layout.txt", "a long line");
        FileUtils.CreateTxtFile(World.DataFolder, "layout.txt", "short");

        Assert.Equal("short", FileUtils.GetTxtFile(World.DataFolder, "layout.txt"));
    }
}
