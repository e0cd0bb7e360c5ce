namespace Tablorn.Game.Modes.Versus.Championship;

/// <summary>Calls back when the game returns from a minute or more of suspension: nobody waits that long for a player.</summary>
public sealed class LongAbsence(Action returned) : Component
{
    private const long LimitMs = 60_000;

    private long? _suspendedAt;

    protected override void OnCreate() => World.Lifetime.SuspensionChanged += OnSuspensionChanged;

    protected override void OnDestroy() => World.Lifetime.SuspensionChanged -= OnSuspensionChanged;

    private void OnSuspensionChanged(bool isSuspended)
    {
        var now = TimeUtils.GetCurrentTimeUnix();
        var isLate = !isSuspended && now - _suspendedAt >= LimitMs;
        _suspendedAt = isSuspended ? now : null;
        if (isLate)
            returned();
    }
}
