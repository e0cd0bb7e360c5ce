namespace Tablorn.Game.App.Timing;

/// <summary>Timers in real time, each under a key. A request under a key that is still running is ignored.</summary>
public sealed class TimerUtil
{
    private readonly Dictionary<string, IDisposable> _running = [];

    public static TimerUtil Instance => World.Current.Get<TimerUtil>();

    /// <summary>Calls an action once. The key is free by then, so the action may use it again.</summary>
    public void Timer(string timerKey, float time, Action action)
    {
        if (_running.ContainsKey(timerKey))
            return;

        _running[timerKey] = World.Current.Timers.After(time, Fire, TimeMode.Unscaled);

        void Fire()
        {
            StopTimer(timerKey);
            action();
        }
    }

    /// <summary>Reports the seconds left once a second, down to 0, and frees the key a second after that.</summary>
    public void Timer(string timerKey, int time, Action<int> action)
    {
        if (_running.ContainsKey(timerKey))
            return;

        _running[timerKey] = World.Current.Timers.Every(1, Tick, TimeMode.Unscaled);

        void Tick()
        {
            if (--time < 0)
                StopTimer(timerKey);
            else
                action(time);
        }
    }

    public void StopTimer(string timerKey)
    {
        if (_running.Remove(timerKey, out var timer))
            timer.Dispose();
    }

    public void StopAllTimer()
    {
        foreach (var timerKey in _running.Keys.ToArray())
            StopTimer(timerKey);
    }
}
