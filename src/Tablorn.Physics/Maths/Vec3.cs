/*
 * Does three-dimensional arithmetic in doubles and meets System.Numerics at its edges: widening a
 * Vector3 loses nothing and is implicit, while narrowing rounds and must be called by name.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tablorn.Physics.Maths;

/// <summary>A point or direction in double precision. The bed is the plane z = 0, and +z points into it.</summary>
public readonly record struct Vec3(double X, double Y, double Z)
{
    public static Vec3 Zero => default;

    public Vec2 Flat => new(X, Y);

    public double LengthSquared => Dot(this);

    public double Length => Math.Sqrt(LengthSquared);

    /// <summary>The unit vector along this one; zero stays zero.</summary>
    public Vec3 Unit => Length is > 0 and var length ? this / length : Zero;

    public bool IsFinite => Flat.IsFinite && double.IsFinite(Z);

    public double Dot(Vec3 other) => X * other.X + Y * other.Y + Z * other.Z;

    /// <summary>
    /// Swapping the operands flips the sign, and parallel vectors give zero, which lets TurnSum
    /// measure by it how far adding two turns strays.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vec3 Cross(Vec3 other) =>
        new(Y * other.Z - Z * other.Y, Z * other.X - X * other.Z, X * other.Y - Y * other.X);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector3 ToVector3() => new((float)X, (float)Y, (float)Z);

    public override string ToString() => $"({X}, {Y}, {Z})";

    public static Vec3 operator +(Vec3 a, Vec3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Vec3 operator -(Vec3 a, Vec3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Vec3 operator *(Vec3 a, double factor) => new(a.X * factor, a.Y * factor, a.Z * factor);

    /// <summary>
    /// One division serves all three components. A zero divisor makes the factor infinite, and zero
    /// times infinity is NaN, so Unit tests the length first.
    /// </summary>
    public static Vec3 operator /(Vec3 a, double divisor) => a * (1 / divisor);

    public static implicit operator Vec3(Vector3 vector) => new(vector.X, vector.Y, vector.Z);
}
