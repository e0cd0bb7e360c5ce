/*
 * Writes values through `Saves` and `FileUtils` and reads them back, to pin down what survives
 * damage, a new day or a second save. The tests reach the store, the clock and the data folder
 * through members that `BackendTest` supplies. A new day comes from advancing `Calendar`, not from
 * waiting.
 */
using Tablorn.Game.Backend.Files;
using Tablorn.Game.Backend.Saves;
using Tablorn.Protocol.Levels;

namespace Tablorn.Game.Tests.Backend;

public sealed class SaveTests : BackendTest
{
    [Theory]
    [InlineData("{\"coins\":")]
    [InlineData("{\"coins\":\"many\"}")]
    [InlineData("{\"name\":null}")]
    [InlineData("null")]
    public void ADamagedRecordReadsAsAbsent(string text)
    {
        // One text goes under three keys that are read as different types, so each sample meets a
        // user record, a daily counter and a plain number.
        Saves.SaveString(PrefsConstants.KEY_USER_INFO, text);
        Saves.SaveString(PrefsConstants.KEY_PVP_LOST_TIMES_TODAY, text);
        Saves.SaveString(PrefsConstants.KEY_LAST_INTER_TIME, text);

        Assert.NotNull(Saves.GetUserInfo().cue);
        Assert.Equal(0, Saves.GetPvpLostTimesToday().todayLostTimes);
        Assert.Equal(0, Saves.GetLastInterTime());
    }

    [Fact]
    public void FirstWinCoinsKeepAllTheirDigits()
    {
        // The amount is above the `int` limit of 2,147,483,647, so a 32-bit step anywhere on the
        // way would change it.
        Saves.SaveFirstWinCoins(5_000_000_000);
        Assert.Equal(5_000_000_000, Saves.GetFirstWinCoins());
    }

    [Fact]
    public void DailyCountsStartAfreshTheNextDayAndTotalsGoOn()
    {
        Saves.ResetDailyCounters();
        for (var game = 0; game < 2; game++)
        {
            Saves.SavePvpLostTimesToday();
            Saves.SaveAIGameWinResult(10101);
            Saves.setPvpTotalLostTimes();
        }
        Assert.Equal((2, 2, 2, 2), Counts());

        Calendar.Advance(TimeSpan.FromDays(1));
        Assert.Equal((0, 0, 0, 2), Counts());

        (int Lost, int LostSinceReset, int Won, int WonEver) Counts()
        {
            // The daily checks run before every reading, so the first call also shows that a reset
            // on the same day clears nothing.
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

    [Theory]
    [InlineData(5, false, 5, 1)]
    [InlineData(6, false, 6, 3)]
    [InlineData(2, true, 2, 3)]
    public void LevelProgressOnlyGrowsUnlessForced(int offered, bool force, int expectedCount, int expectedStars)
    {
        // The stars tell which save was kept: 1 from the first, 3 from the second.
        Saves.SavePveGateInfo(Gates(5, stars: 1));
        Saves.SavePveGateInfo(Gates(offered, stars: 3), force);

        Assert.Equal((expectedCount, expectedStars), (Saves.GetPveGateCount(), Saves.GetPveGateInfo().data[0].star));

        static PveGateResponse.GateDataModel Gates(int count, int stars) =>
            new()
            {
                data = [.. Enumerable.Range(1, count).Select(level => new GateModel { gid = level, star = stars })],
            };
    }

    [Fact]
    public void AShorterTextLeavesNoTail()
    {
        FileUtils.CreateTxtFile(World.DataFolder, "layout.txt", "a long line");
        // Overwriting without cutting the file would leave "shortg line".
        FileUtils.CreateTxtFile(World.DataFolder, "layout.txt", "short");

        Assert.Equal("short", FileUtils.GetTxtFile(World.DataFolder, "layout.txt"));
    }
}
