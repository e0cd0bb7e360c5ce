using System.Runtime.CompilerServices;

namespace Tablorn.Physics.Maths;

/// <summary>Guards the simulation's inputs: one NaN would spread to every ball that it touches.</summary>
internal static class Finite
{
    public static Vec3 Require(Vec3 value, [CallerArgumentExpression(nameof(value))] string? name = null) =>
        value.IsFinite ? value : throw new ArgumentException($"{value} is not a finite vector.", name);
}
