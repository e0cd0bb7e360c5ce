namespace Tablorn.Rules.Online;

/// <summary>
/// How the numbers of a shot travel: as whole numbers of a fixed fraction, cut toward zero, so that both devices and
/// the room read the same value from the same message.
/// </summary>
public static class WireUnits
{
    /// <summary>Positions and angles of the balls, and the heading of the cue.</summary>
    public const float Fine = 100000;

    /// <summary>The pull, the hit point and the power.</summary>
    public const float Coarse = 1000;

    /// <summary>The cue ball in hand.</summary>
    public const float Hand = 100;

    public static int ToWire(float value, float factor) => (int)(value * factor);

    public static float FromWire(int value, float factor) => value / factor;

    /// <summary>The value that a receiver reads back from what is sent for <paramref name="value"/>.</summary>
    public static float AtWire(float value, float factor) => FromWire(ToWire(value, factor), factor);
}
