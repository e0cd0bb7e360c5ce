using Tablorn.Game.Ai.Search;
using Tablorn.Game.App;
using Tablorn.Game.Table;
using Tablorn.Rules;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Ai.Hints;

/// <summary>Finds the player's easiest pot on an eight-ball table. It sits on the table's root node.</summary>
public sealed class CalculateBallUtil : Component
{
    /// <summary>A ball may squeeze into a side pocket past what a full ball would touch.</summary>
    private const float SidePocketClearance = 0.8f;

    private TableSight Sight
    {
        get => field ?? throw new InvalidOperationException($"{this} has been shown no table.");
        set;
    }

    public void init() => Sight = new TableSight(TableLayers.Opponent, Node);

    /// <summary>The pot to suggest, with the marker at its pocket's centre; when none is easy, any pocket.</summary>
    public FinalBallInfo FindTheFinalTargetInfo()
    {
        var best =
            FindAvailableTarget().FirstOrDefault(IsEasy)
            ?? new FinalBallInfo(null, World.Random.Pick(Sight.Pockets), dist: 10, angle: -1);
        return best with { pot = Sight.CentreOf(best.pot) };
    }

    /// <summary>Where to point a beginner's cue: at the ball with the straightest pot.</summary>
    public Vector3 FindTheFinalTarget() =>
        FindAvailableTarget().FirstOrDefault()?.ball?.WorldPosition ?? TableSpace.DefaultAim;

    private static bool IsEasy(FinalBallInfo pot) =>
        pot is { angle: < 60 } or { angle: < 70, dist: < 6 } or { angle: < 80, dist: < 2 };

    /// <summary>The pots that the cue ball can make, the straightest first.</summary>
    private IEnumerable<FinalBallInfo> FindAvailableTarget() =>
        from pair in ClearRuns()
        let ball = pair.ball.WorldPosition
        let run = TableSpace.Direction(ball, pair.pot.WorldPosition)
        let cut = Flat.Angle(ball - Sight.CueBall, run)
        where cut < ShotSearch._minAngle && Sight.CueBallReaches(pair.ball, Sight.GhostPoint(pair.ball, run))
        orderby cut
        select new FinalBallInfo(pair.ball, pair.pot, Flat.Distance(ball, pair.pot.WorldPosition), cut);

    private IEnumerable<BallAndPotInfo> ClearRuns() =>
        from ball in PlayableBalls.Of(Match.isPlayerSolid ? BallGroup.Solids : BallGroup.Stripes)
        from pocket in Sight.Pockets
        let clearance = pocket.IsSidePocket() ? SidePocketClearance : 1
        where Sight.getObstacle(ball.WorldPosition, pocket.WorldPosition, clearance).obstacle?.Tag == pocket.Tag
        select new BallAndPotInfo(ball, pocket);
}
