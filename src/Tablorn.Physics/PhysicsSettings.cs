namespace Tablorn.Physics;

/// <summary>The cloth, the cushions and the pockets. The recorded breaks must be recorded anew when one changes.</summary>
public sealed record PhysicsSettings
{
    /// <summary>How fast the cloth slows a sliding ball, in units a second squared, whatever its speed.</summary>
    public double SlidingDeceleration { get; init; } = 2.75;

    /// <summary>How fast the cloth slows a rolling ball, in units a second squared, whatever its speed.</summary>
    public double RollingDeceleration { get; init; } = 0.45;

    /// <summary>How fast the cloth takes away spin about the vertical, in radians a second squared.</summary>
    public double SideSpinDeceleration { get; init; } = 8;

    public double BallRestitution { get; init; } = 0.95;

    public double CushionRestitution { get; init; } = 0.87;

    public double CushionFriction { get; init; } = 0.22;

    /// <summary>A rolling ball falls asleep below this speed, once its side spin is below <see cref="SleepSpin"/>.</summary>
    public double SleepSpeed { get; init; } = 0.04;

    public double SleepSpin { get; init; } = 3;

    /// <summary>The acceleration of a ball in a pocket's mouth toward the pocket's centre.</summary>
    public double PocketPull { get; init; } = 8;

    public double Gravity { get; init; } = 9.81;
}
