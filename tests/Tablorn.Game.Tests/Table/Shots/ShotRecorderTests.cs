/*
 * Checks that the record of a game is gathered shot by shot and sent to the server as one event.
 * The recorder is shared and must be given a kind of game before it records. Shots come as pairs
 * of a strike and a stop, and upload turns what was gathered into a request that the test server
 * keeps.
 */
using System.Text.Json.Nodes;
using Tablorn.Game.Table.Shots;
using static Tablorn.Game.Table.Shots.AnalysisConst;

namespace Tablorn.Game.Tests.Table.Shots;

public sealed class ShotRecorderTests : BackendTest
{
    private static AnalysisCore Recorder => AnalysisCore.instance;

    [Fact]
    public void A_game_reaches_the_event_endpoint_with_its_totals_and_its_pots()
    {
        // These values come back in the event: the id as uid, the paying flag as str_usertype and
        // the level as str_sub2.
        Saves.SaveUserInfo(
            new()
            {
                user_id = 7,
                lv = 4,
                is_pay = 1,
            }
        );
        Table.clubId = 10102;
        Recorder.initalize(AnalysisCore.ANALYSISTYPE.PVP_PLAY);
        Shoot(isFoul: true);

        Recorder.record(PVP_START);
        Shoot(isFoul: true);
        PVPOnceBowData.Current.intoPots(11, "PotUpLeft");
        Shoot(isFoul: false);
        Match.EndGame(playerWon: true);
        GamePlayPointData.Current.playTime = 95;
        Recorder.record(PVP_END);
        Recorder.upload();
        // The request goes out only as the game runs on, so one step is needed before the server
        // is asked.
        Game.Step();

        var request = Assert.Single(Server.Requests);
        var record = JsonNode.Parse(request.Body)!;
        Assert.Equal("/game/event/request?gamename=Tablorn&platform=android", request.Url);
        Assert.Equal(
            ("playAnalysis", "7", "1"),
            ($"{record["event"]}", $"{record["uid"]}", $"{record["str_usertype"]}")
        );
        // Comparing raw JSON also checks the types: a number sent as text would show its quotes.
        Assert.Equal(
            ["4", "true", "10102", "2", "1", "95"],
            Enumerable.Range(2, 6).Select(n => record[$"str_sub{n}"]!.ToJsonString())
        );

        // str_sub1 is a string that itself holds JSON, so it is parsed a second time. Its list has
        // an entry for each of the three stops, including the one before PVP_START.
        var outcomes = JsonNode.Parse($"{record["str_sub1"]}")!["roundStopList"]!.AsArray();
        Assert.Equal(
            [null, "PotUpLeft", "PotUpLeft"],
            outcomes.Select(outcome => (string?)outcome!["intoBalls"]!["11"])
        );
    }

    [Fact]
    public void A_championship_played_first_has_no_recorder()
    {
        // No recorder exists for this kind of game, so the calls below must pass without an error
        // and send nothing.
        Recorder.initalize(AnalysisCore.ANALYSISTYPE.CHAMPION_PLAY);
        Recorder.record(PVP_START);
        Recorder.upload();
        Game.Step();

        Assert.Empty(Server.Requests);
    }

    private static void Shoot(bool isFoul)
    {
        Recorder.record(PVP_ONCE_BOW, Vector3.UnitX, Vector3.Zero);
        Recorder.record(PVP_ONCE_STOP, isFoul);
    }
}
