using Tablorn.Game.Ai.Search;
using Tablorn.Game.App;
using Tablorn.Game.Table;
using Tablorn.Game.Table.State;

namespace Tablorn.Game.Ai.Hints;

/// <summary>Finds the most inviting pot on a level's table, whose pocket then gets the bonus marker.</summary>
public static class FindBallRouterUtil
{
    private const float Reach = 10;
    private const float LongestRun = 7;
    private const float Straight = 180;

    /// <summary>The straightest short pot; a ball that hangs in a pocket beats all. Failing any, the first of each.</summary>
    /// <param name="balls">The level's balls, the cue ball among them.</param>
    /// <param name="pockets">The table's pockets.</param>
    public static BallRouteInfo getTheBestBallAndRoute(IReadOnlyList<Node> balls, IReadOnlyList<Node> pockets)
    {
        var cueBall = balls.First(ball => ball.Tag == TagConstants.WHITE_BALL).WorldPosition;
        var objectBalls = balls.Where(ball => ball.IsBall()).ToList();
        var routes =
            from ball in objectBalls
            let position = ball.WorldPosition
            where FirstObstacle(cueBall, position) == ball
            from pocket in pockets
            let dist = Flat.Distance(position, pocket.WorldPosition)
            where dist < LongestRun && !FirstObstacle(position, pocket.WorldPosition).IsBall()
            let angle = Flat.Angle(cueBall - position, pocket.WorldPosition - position)
            select new BallRouteInfo(angle >= 95 && dist <= 0.8f ? Straight : angle, dist, ball, pocket);

        return routes.Reverse().MaxBy(route => route.angle) ?? new BallRouteInfo(0, 0, objectBalls[0], pockets[0]);
    }

    private static Node? FirstObstacle(Vector3 from, Vector3 to) =>
        SimpleObstacle
            .Find(from, TableSpace.Direction(from, to), GameController.instance.ballRadius, Reach, TableLayers.Aim)
            .obstacle;
}
