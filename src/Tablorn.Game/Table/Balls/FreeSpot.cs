namespace Tablorn.Game.Table.Balls;

/// <summary>Finds room for a ball that is put on the table. All points are under the node "Balls".</summary>
public static class FreeSpot
{
    /// <summary>Steps from a spot by whole diameters until no ball is within so many radii of it.</summary>
    public static Vector2 Find(Vector2 spot, Vector2 direction, float clearRadii, IEnumerable<Node> balls)
    {
        var radius = GameController.instance.ballRadius;
        var taken = balls.Select(ball => ball.Position.AsVector2()).ToList();
        while (taken.Exists(place => Vector2.Distance(place, spot) < clearRadii * radius))
            spot += direction * 2 * radius;
        return spot;
    }
}
