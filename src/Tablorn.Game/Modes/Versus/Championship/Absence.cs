using Tablorn.Game.App;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Timing;

namespace Tablorn.Game.Modes.Versus.Championship;

/// <summary>Tells, each time the game returns from a suspension, how long it was away.</summary>
public sealed class Absence(Action<TimeSpan> returned) : GameScript
{
    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(GlobalConstant.CHAMPIONSHIP_UNFOCUS_SECONDS);

    private long? _suspendedAt;

    /// <summary>Watches only for an absence that the other entrants would not have sat out.</summary>
    public static Absence TooLong(Action returned) =>
        new(away =>
        {
            if (away >= Patience)
                returned();
        });

    protected override void OnCreate() => ListenToSuspension(OnSuspensionChanged);

    private void OnSuspensionChanged(bool isSuspended)
    {
        var now = TimeUtils.GetCurrentTimeUnix();
        var away = isSuspended ? null : now - _suspendedAt;
        _suspendedAt = isSuspended ? now : null;
        if (away is { } milliseconds)
            returned(TimeSpan.FromMilliseconds(milliseconds));
    }
}
