using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Timing;

namespace Tablorn.Game.Services.Analytics;

/// <summary>
/// Measures how long the game was away. A window that only loses the focus plays on, so only a suspension counts.
/// </summary>
public sealed class AppFocusListener : GameScript
{
    private long _recordSeconds;

    /// <summary>The length of the last absence, in milliseconds despite the name; 0 while the game is away.</summary>
    public long _eventSeconds { get; set; }

    protected override void OnCreate() => ListenToSuspension(OnSuspensionChanged);

    private void OnSuspensionChanged(bool isSuspended)
    {
        var now = TimeUtils.GetCurrentTimeUnix();
        if (isSuspended)
            (_recordSeconds, _eventSeconds) = (now, 0);
        else if (_recordSeconds > 0)
            _eventSeconds = now - _recordSeconds;
    }
}
