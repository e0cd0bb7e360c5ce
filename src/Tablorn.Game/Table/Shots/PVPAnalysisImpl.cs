/*
 * Builds one game's log in _data from named events and hands it to analytics as JSON. The start
 * event creates the log, a stroke adds a start entry, a judged shot adds a stop entry, and the end
 * event fills in the winner and play time, so it must come before upLoad. Entries hold the ball
 * positions at the moment of the call.
 */
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Table.State;
using Tablorn.Protocol;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.Shots;

/// <summary>Records a game of eight-ball. What arrives before the game's start is ignored.</summary>
public class PVPAnalysisImpl : IAnalysis
{
    private PVPAnalysisData? _data;

    public virtual void record(string eventName, object[] args)
    {
        switch (eventName)
        {
            case AnalysisConst.PVP_START:
                initData();
                break;
            // A stroke whose arguments are not exactly two vectors matches no case and is dropped.
            case AnalysisConst.PVP_ONCE_BOW when args is [Vector3 impulse, Vector3 point]:
                bowRecord(impulse, point);
                break;
            case AnalysisConst.PVP_ONCE_STOP:
                stopRecord(args);
                break;
            case AnalysisConst.PVP_END:
                endData();
                break;
        }
    }

    public void upLoad()
    {
        if (_data is not { } game)
            return;

        ServicePointRequest.instance.playAnalysis(
            Json.Write(game),
            game.level,
            game.isWinner,
            game.clubId,
            hitCounts: game.roundStartList.Count,
            foulTimes: game.roundStopList.Count(outcome => outcome.isFouled),
            game.playTime
        );
    }

    /// <summary>
    /// Leaves an empty game rather than null, so later events are still added to it.
    /// </summary>
    public void clear() => _data = new PVPAnalysisData();

    /// <summary>
    /// Only a leading true counts as a foul; empty arguments give false.
    /// </summary>
    protected void AddOutcome(Dictionary<int, string> pocketOfBall, object[] args) =>
        _data?.roundStopList.Add(
            new(getBallsPos(), args is [true, ..], pocketOfBall.ToDictionary(pot => $"{pot.Key}", pot => pot.Value))
        );

    /// <summary>
    /// Potted object balls have left this dictionary and get no position; the cue ball keeps its
    /// entry.
    /// </summary>
    private static Dictionary<string, VectorData> getBallsPos() =>
        GameController.instance.ballsRigidbodies.ToDictionary(
            ball => $"{ball.Key}",
            ball => Written(ball.Value.Node.WorldPosition)
        );

    private static VectorData Written(Vector3 vector)
    {
        var written = new VectorData();
        written.setData(vector);
        return written;
    }

    private void initData() =>
        _data = new PVPAnalysisData
        {
            level = Saves.GetUserInfo().lv,
            aiLevel = Saves.GetAIUserInfo()?.lv ?? 0,
            clubId = GameController.instance.clubId,
        };

    private void bowRecord(Vector3 impulse, Vector3 point) =>
        _data?.roundStartList.Add(new(Match.isTurn2Player_1, getBallsPos(), Written(impulse), Written(point)));

    private void stopRecord(object[] args) => AddOutcome(PVPOnceBowData.Current.ball2pots, args);

    private void endData()
    {
        _data?.isWinner = Match.gameResult == kGameResult.kPWin;
        _data?.playTime = GamePlayPointData.Current.playTime;
        // The closing outcome has no arguments, so it adds a stop entry without raising the foul
        // count.
        stopRecord([]);
    }
}
