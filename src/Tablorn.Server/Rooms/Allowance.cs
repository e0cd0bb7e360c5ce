namespace Tablorn.Server.Rooms;

/// <summary>
/// What a member may send of something: so much at once, and then a steady rate, on the room clock. What is taken
/// beyond it is refused.
/// </summary>
internal sealed class Allowance(double atOnce, double perSecond)
{
    private readonly double _atOnce = atOnce;
    private double _left = atOnce;
    private long? _since;

    /// <summary>Takes an amount from the allowance, if that much is left at this time of the room clock.</summary>
    public bool TryTake(long now, long frequency, double amount = 1)
    {
        if (_since is { } since)
            _left = Math.Min(_atOnce, _left + (now - since) * perSecond / frequency);
        _since = now;
        if (_left < amount)
            return false;
        _left -= amount;
        return true;
    }
}

/// <summary>
/// The chat lines that a member may send. The quick chat is a phrase picked from a panel that closes on each pick, so
/// a player sends about one a second at the most; the lines of a game that sends more are dropped.
/// </summary>
internal static class ChatAllowance
{
    public const int AtOnce = 5;
    public const double PerSecond = 2;

    public static Allowance Make() => new(AtOnce, PerSecond);
}

/// <summary>
/// How much a member's connection may send, in frames and in bytes: a game in play sends a few dozen frames a second
/// (its aim, the balls of its shot, its heartbeats), and a few tens of kilobytes; one that sends far more floods the
/// other, and is closed for it.
/// </summary>
public sealed record SendingLimit(
    double FramesAtOnce,
    double FramesPerSecond,
    double BytesAtOnce,
    double BytesPerSecond
)
{
    public static SendingLimit Default { get; } = new(2000, 200, 512 * 1024, 64 * 1024);

    /// <summary>No limit, for a test that sends as fast as it can on a clock that it holds still.</summary>
    public static SendingLimit None { get; } = new(double.PositiveInfinity, 0, double.PositiveInfinity, 0);
}
