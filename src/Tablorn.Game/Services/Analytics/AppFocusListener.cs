using Tablorn.Game.App;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Timing;

namespace Tablorn.Game.Services.Analytics;

/// <summary>
/// Measures how long the game was away, and tells each time it returns. A window that only loses the focus plays on,
/// so only a suspension counts.
/// </summary>
/// <param name="returned">What to do with the length of an absence as the game comes back from it.</param>
public sealed class AppFocusListener(Action<TimeSpan>? returned = null) : GameScript
{
    private static readonly TimeSpan ChampionshipPatience = TimeSpan.FromMilliseconds(
        GlobalConstant.CHAMPIONSHIP_UNFOCUS_SECONDS
    );

    private long _recordSeconds;

    /// <summary>The length of the last absence, in milliseconds despite the name; 0 while the game is away.</summary>
    public long _eventSeconds { get; set; }

    /// <summary>Watches a championship screen only for an absence that the other entrants would not have sat out.</summary>
    public static AppFocusListener TooLong(Action returned) =>
        new(away =>
        {
            if (away >= ChampionshipPatience)
                returned();
        });

    protected override void OnCreate() => ListenToSuspension(OnSuspensionChanged);

    private void OnSuspensionChanged(bool isSuspended)
    {
        var now = TimeUtils.GetCurrentTimeUnix();
        if (isSuspended)
        {
            (_recordSeconds, _eventSeconds) = (now, 0);
            return;
        }
        if (_recordSeconds <= 0)
            return;

        _eventSeconds = now - _recordSeconds;
        _recordSeconds = 0;
        returned?.Invoke(TimeSpan.FromMilliseconds(_eventSeconds));
    }
}
