/*
 * Plays events through the reporting singletons for a known player and reads back the journal file
 * they leave in the world's data folder. The constructor saves the player before it initialises
 * StatisticsUtils, so the tests start with an identity to stamp on events. A test then parses the
 * journal as one JSON document and looks under "data", or checks the file's absence or size. The
 * last test leaves the journal aside and checks how a focus listener counts time away.
 */
using System.Text.Json.Nodes;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Bridge;

namespace Tablorn.Game.Tests.Services.Analytics;

public sealed class AnalyticsTests : ShellTest
{
    public AnalyticsTests()
    {
        // The coin balance is larger than an int can hold, so the test reads num_gold back as a
        // long.
        Saves.SaveUserInfo(
            new()
            {
                user_id = 7,
                coins = 5_000_000_000,
                is_pay = 1,
            }
        );
        StatisticsUtils.Instance.Init();
    }

    private string Journal => Path.Combine(World.DataFolder, TelemetryFile.FileName);

    [Fact]
    public void An_event_is_stamped_with_the_player_but_not_with_the_key_to_the_account()
    {
        ServicePointRequest.instance.BagData([new() { cue_id = 101 }, new() { cue_id = 205 }]);

        var data = JsonNode.Parse(File.ReadAllText(Journal))!["data"]!;
        Assert.Equal("101,205,", (string?)data["Cue_ID_String"]);
        Assert.Equal((7, 3, 5_000_000_000), ((int)data["uid"]!, (int)data["channal"]!, (long)data["num_gold"]!));
        Assert.DoesNotContain(SDKCore.instance.getDeviceId(), File.ReadAllText(Journal));
    }

    [Fact]
    public void A_report_of_a_real_time_match_names_its_club_and_the_join_its_delay()
    {
        var reports = ServicePointRequest.instance;
        (reports.OnlineClubId, reports.OnlineDelay) = (10105, () => 87);

        reports.RealPVPJoinRoomResult(1);
        var data = JsonNode.Parse(File.ReadAllText(Journal))!["data"]!;
        Assert.Equal((1, 87, 10105), ((int)data["rp_join_room_result"]!, (int)data["delayTime"]!, (int)data["Club"]!));

        // Parse accepts a single JSON value, so the first report is removed before the second is
        // written and read.
        File.Delete(Journal);
        reports.RealPVPGameError(6);
        data = JsonNode.Parse(File.ReadAllText(Journal))!["data"]!;
        Assert.Equal((1, 10105), ((int)data["rp_game_error_6"]!, (int)data["Club"]!));
    }

    [Fact]
    public void A_clashing_map_an_empty_combo_and_debug_mode_send_nothing()
    {
        StatisticsUtils.Instance.OnEvent("Clash", new() { ["uid"] = 1 });
        ServicePointRequest.instance.Combo(0, 1, 1, -1, 10101);
        Saves.SetIsDebug(true);
        // Init runs again after the debug flag is set; the two calls below are then made in debug
        // mode. One check of the file at the end covers all the calls, since any event sent would
        // have created it.
        StatisticsUtils.Instance.Init();
        StatisticsUtils.Instance.OnEvent("Start");
        StatisticsUtils.Instance.Login("7");

        Assert.False(File.Exists(Journal));
    }

    [Fact]
    public void The_journal_does_not_grow_without_end()
    {
        // Forty events of 50,000 characters come to about 2,000,000. The sum below takes in files
        // whose names merely start with the journal's, and its lower bound fails a journal that is
        // simply emptied.
        for (var i = 0; i < 40; i++)
            StatisticsUtils.Instance.OnEvent("Big", new() { ["text"] = new string('x', 50_000) });

        var kept = new DirectoryInfo(World.DataFolder).GetFiles(TelemetryFile.FileName + "*").Sum(file => file.Length);
        Assert.InRange(kept, TelemetryFile.MaxBytes / 2, 2 * TelemetryFile.MaxBytes);
    }

    [Fact]
    public void Only_a_suspension_counts_as_time_away()
    {
        var listener = World.Scene.Spawn("Listener", new AppFocusListener());

        // 65 seconds of suspension give the expected 65,000; the loss of focus that follows must
        // add nothing.
        Game.Suspend(TimeSpan.FromSeconds(65));
        World.Lifetime.ReportFocus(false);

        Assert.Equal(65_000, listener._eventSeconds);
    }
}
