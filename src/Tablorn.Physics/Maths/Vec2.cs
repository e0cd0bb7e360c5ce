using System.Numerics;

namespace Tablorn.Physics.Maths;

/// <summary>A point or direction in the table's plane, in double precision.</summary>
public readonly record struct Vec2(double X, double Y)
{
    public static Vec2 Zero => default;

    public double LengthSquared => X * X + Y * Y;

    public double Length => Math.Sqrt(LengthSquared);

    /// <summary>The unit vector along this one; zero stays zero.</summary>
    public Vec2 Unit => Length is > 0 and var length ? this / length : Zero;

    /// <summary>This vector turned a quarter turn from +x toward +y.</summary>
    public Vec2 Perpendicular => new(-Y, X);

    public bool IsFinite => double.IsFinite(X) && double.IsFinite(Y);

    public static Vec2 FromDegrees(double degrees) => new(double.CosPi(degrees / 180), double.SinPi(degrees / 180));

    public double Dot(Vec2 other) => X * other.X + Y * other.Y;

    public Vec3 WithZ(double z) => new(X, Y, z);

    public override string ToString() => $"({X}, {Y})";

    public static Vec2 operator +(Vec2 a, Vec2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Vec2 operator -(Vec2 a, Vec2 b) => new(a.X - b.X, a.Y - b.Y);

    public static Vec2 operator -(Vec2 a) => new(-a.X, -a.Y);

    public static Vec2 operator *(Vec2 a, double factor) => new(a.X * factor, a.Y * factor);

    public static Vec2 operator /(Vec2 a, double divisor) => a * (1 / divisor);

    public static implicit operator Vec2(Vector2 vector) => new(vector.X, vector.Y);
}
