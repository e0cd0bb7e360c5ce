namespace Tablorn.Engine.Time;

/// <summary>Which of a clock's two times something follows.</summary>
public enum TimeMode
{
    /// <summary>Game time, which <see cref="Clock.TimeScale"/> speeds up or stops.</summary>
    Scaled,
    Unscaled,
}
