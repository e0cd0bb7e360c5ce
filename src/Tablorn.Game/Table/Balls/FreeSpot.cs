using Tablorn.Game.Table.State;

namespace Tablorn.Game.Table.Balls;

/// <summary>Finds room for a ball that is put on the table. All points are under the node "Balls".</summary>
public static class FreeSpot
{
    private static float Radius => GameController.instance.ballRadius;

    /// <summary>Steps from a spot by whole diameters until no ball is within so many radii of it.</summary>
    public static Vector2 Find(Vector2 spot, Vector2 direction, float clearRadii, IEnumerable<Node> balls)
    {
        var taken = balls.Select(ball => ball.Position.AsVector2()).ToList();
        while (taken.Exists(place => checkBallsDistance(place, spot, clearRadii)))
            spot += direction * 2 * Radius;
        return spot;
    }

    /// <summary>Whether two points are within so many radii of each other.</summary>
    private static bool checkBallsDistance(Vector2 point, Vector2 space, float radii) =>
        Vector2.Distance(point, space) < radii * Radius;
}
