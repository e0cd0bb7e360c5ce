using Tablorn.Game.Ai.Hints;
using Tablorn.Game.Table;

namespace Tablorn.Game.Ai.Search;

/// <summary>Finds where to put a cue ball in hand: straight behind a ball, seen from its pocket.</summary>
public static class FreeBallSpots
{
    private const float _rayMaxDist = 10;
    private const float LeastRoomRadii = 6;

    /// <summary>How much of the room behind the ball is left between it and the cue ball.</summary>
    private const float ShareOfRoom = 0.4f;

    /// <summary>The spots that have room, with their pots, the shortest pot first.</summary>
    public static IEnumerable<(Vector3 Spot, BallRouteInfo Route)> AllFreeBallPosList(
        TableSight sight,
        IEnumerable<Node> balls
    )
    {
        foreach (var route in findFreeBallTarget(sight, balls))
        {
            var ball = route.ball.WorldPosition;
            var behind = sight.Sweep(
                ball,
                TableSpace.Direction(route.potTransForm.WorldPosition, ball),
                reach: _rayMaxDist
            );
            var room = Vector3.Distance(ball, behind.Point);
            if (behind.obstacle is not null && room >= LeastRoomRadii * sight.Radius)
                yield return (ball + behind.direction * (room * ShareOfRoom), route);
        }
    }

    /// <summary>The clear runs into a pocket; when there is none, those that at least no ball blocks.</summary>
    private static IEnumerable<BallRouteInfo> findFreeBallTarget(TableSight sight, IEnumerable<Node> balls)
    {
        var runs = (
            from ball in balls
            from pocket in sight.Pockets
            let route = new BallRouteInfo(0, Vector3.Distance(ball.WorldPosition, pocket.WorldPosition), ball, pocket)
            orderby route.dist
            select (
                Route: route,
                End: sight.getObstacle(ball.WorldPosition, pocket.WorldPosition, reach: _rayMaxDist).obstacle
            )
        ).ToList();

        var clear = runs.FindAll(run => run.End.IsPocket());
        return (clear.Count > 0 ? clear : runs.FindAll(run => run.End.IsCushion())).Select(run => run.Route);
    }
}
