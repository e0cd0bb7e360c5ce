namespace Tablorn.Game.App.Timing;

/// <summary>A tick for every second of game time, for as long as its named scene object lives.</summary>
public sealed class CountDownBase : Component
{
    /// <summary>A receiver for the two <c>action</c> operations, attached to nothing.</summary>
    public static CountDownBase instance => World.Current.Get<CountDownBase>();

    /// <summary>Counts <paramref name="lerp"/> seconds down, reporting each as "hh:mm:ss" and as a number.</summary>
    public CountDownBase action(long lerp, Action<string, long>? callback, string name = "Default-CountDown")
    {
        var countdown = Spawn(name);
        countdown.Every(
            1,
            () =>
            {
                if (--lerp <= 0)
                    countdown.stop();
                callback?.Invoke(TimeUtils.SecondFormatHhMmSs(Math.Max(lerp, 0)), lerp);
            }
        );
        return countdown;
    }

    /// <summary>Ticks until it is stopped.</summary>
    public CountDownBase action(Action callback, string name)
    {
        var ticker = Spawn(name);
        ticker.Every(1, callback);
        return ticker;
    }

    public void stop() => Node.Destroy();

    private static CountDownBase Spawn(string name) => World.Current.Scene.Spawn(name, new CountDownBase());
}
