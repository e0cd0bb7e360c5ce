using Tablorn.Game.Ai.Search;
using Tablorn.Game.Table.State;

namespace Tablorn.Game.Ai.NineBall;

/// <summary>A computer player of nine-ball, for whom only the lowest ball counts.</summary>
public abstract class SteeringCore(Component owner) : Ai.SteeringCore(owner)
{
    /// <summary>The ball that the cue ball must meet first.</summary>
    public static Node LowestBall =>
        GameController.instance.ballsScripts[NineBallPlayData.Current.playState.currentMinBallNumber].Node;

    /// <summary>Plays one shot.</summary>
    public abstract void action();

    protected static void bow(float power) => CueOrders.Strike(power);

    /// <summary>
    /// Where to aim in order to cut the lowest ball into the first pocket that is on. A side pocket whose jaw is in the
    /// way is still worth a try.
    /// </summary>
    protected Vector3? simpleChooseBall()
    {
        var aims =
            from shot in Sight.getObstacle(LowestBall)
            where shot.ReachesPocket || (shot.obstacle.IsCushion() && shot.choosePotObject?.IsSidePocket() == true)
            orderby shot.ReachesPocket descending
            let aim = Sight.GhostPoint(shot.target, shot._target2Pot)
            where Flat.Angle(shot._target2Pot, aim - Sight.CueBall) < ShotSearch._minAngle
            where Sight.CueBallReaches(shot.target, aim)
            select (Vector3?)aim;
        return aims.FirstOrDefault();
    }
}
