using System.Numerics;

namespace Tablorn.Engine.Ui.Layout;

/// <summary>Lets one piece of layout code serve both directions.</summary>
public static class AxisExtensions
{
    public static Axis Other(this Axis axis) => axis == Axis.X ? Axis.Y : Axis.X;

    public static bool Has(this Axes axes, Axis axis) => ((int)axes & (1 << (int)axis)) != 0;

    public static float Along(this Vector2 vector, Axis axis) => axis == Axis.X ? vector.X : vector.Y;

    /// <summary>How far a movement on the canvas goes in reading order: rightwards, or downwards.</summary>
    public static float Forwards(this Vector2 movement, Axis axis) => axis == Axis.X ? movement.X : -movement.Y;

    public static bool RunsAlong(this Vector2 movement, Axis axis) =>
        Math.Abs(movement.Along(axis)) >= Math.Abs(movement.Along(axis.Other()));
}
