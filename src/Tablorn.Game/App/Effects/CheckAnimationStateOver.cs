namespace Tablorn.Game.App.Effects;

/// <summary>Calls back when an animator has had the time to play its current clip.</summary>
public sealed class CheckAnimationStateOver : Component
{
    /// <summary>Lets a trigger that is fired just after the call take effect first.</summary>
    private const float SettleSeconds = 0.1f;
    private const float SecondsWithoutClip = 0.2f;

    /// <summary>The wait, which is measured once.</summary>
    private float? time_;

    public void action(Animator ani, Action ac) =>
        After(
            SettleSeconds,
            () =>
            {
                time_ ??= ani.State is { } clip ? clip.Seconds / ani.Speed : SecondsWithoutClip;
                if (IsRunning)
                    After(time_.Value, ac);
            }
        );
}
