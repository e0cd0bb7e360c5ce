using System.Numerics;

namespace Tablorn.Rules.Tables;

/// <summary>Finds room for a ball that is put on the table. All points are under the balls' node.</summary>
public static class FreeSpot
{
    /// <summary>Steps from a spot by whole diameters until no ball is within so many radii of it.</summary>
    public static Vector2 Find(Vector2 spot, Vector2 direction, float clearRadii, IEnumerable<Vector2> balls)
    {
        var taken = balls.ToList();
        while (taken.Exists(place => Vector2.Distance(place, spot) < clearRadii * TableFrame.BallRadius))
            spot += direction * 2 * TableFrame.BallRadius;
        return spot;
    }
}
