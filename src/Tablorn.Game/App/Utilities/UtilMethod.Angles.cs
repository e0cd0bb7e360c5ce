namespace Tablorn.Game.App.Utilities;

// Angles and directions on the table, in degrees about z.
public sealed partial class UtilMethod
{
    /// <summary>The angle from one vector to another over the full circle: above 0, and 360 if they agree.</summary>
    public float AngleGet(Vector3 from, Vector3 to)
    {
        var angle = getAngle(from, to);
        return Vector3.Cross(from, to).Z > 0 ? angle : 360 - angle;
    }

    /// <summary>The bearing of one point from another: 90 is up, 360 right, and not a number if they coincide.</summary>
    public double GetAnglee(Vector3 startPos, Vector3 endPos)
    {
        double dx = endPos.X - startPos.X;
        double dy = endPos.Y - startPos.Y;
        var cosine = dx / Math.Sqrt(dx * dx + dy * dy);
        return dy > 0 ? double.RadiansToDegrees(Math.Acos(cosine)) : double.RadiansToDegrees(Math.Asin(cosine)) + 270;
    }

    /// <summary>The unsigned angle between two vectors, from 0 to 180.</summary>
    public float getAngle(Vector3 a, Vector3 b) =>
        float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(UnitOrZero(a), UnitOrZero(b)), -1, 1)));

    /// <summary>The unit vector from one point to another, or zero if they coincide.</summary>
    public Vector3 getDir(Vector3 from, Vector3 to) => UnitOrZero(to - from);

    private static Vector3 UnitOrZero(Vector3 vector) => vector == Vector3.Zero ? vector : Vector3.Normalize(vector);
}
