namespace Tablorn.Game.Ai.Search;

/// <summary>Distances and angles in the table's plane. Angles are in degrees, and exact enough to aim a long pot.</summary>
public static class Flat
{
    public static float Distance(Vector3 a, Vector3 b) => Vector2.Distance(a.AsVector2(), b.AsVector2());

    /// <summary>The angle between two directions, from 0 to 180.</summary>
    public static float Angle(Vector3 a, Vector3 b) => (float)Math.Abs(SignedAngle(a, b));

    /// <summary>The shorter turn from one direction to another; anticlockwise is positive.</summary>
    public static double SignedAngle(Vector3 from, Vector3 to) =>
        double.RadiansToDegrees(Math.Atan2(from.X * to.Y - from.Y * to.X, from.X * to.X + from.Y * to.Y));

    /// <summary>The anticlockwise turn from one direction to another, made <paramref name="overshoot"/> too far.</summary>
    public static double Turn(Vector3 from, Vector3 to, double overshoot = 0)
    {
        var angle = SignedAngle(from, to);
        return angle > 0 ? angle + overshoot : 360 + angle - overshoot;
    }

    /// <summary>A direction turned a quarter turn anticlockwise.</summary>
    public static Vector3 Left(Vector3 direction) => new(-direction.Y, direction.X, 0);
}
