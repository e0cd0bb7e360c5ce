namespace Tablorn.Game.Modes.Online.Transport;

/// <summary>
/// A loop of the transport that sleeps between passes. In a window it is a background thread on real time; under a
/// lockstep host it is a timer of the world's unscaled clock, so that a run does not depend on the machine.
/// </summary>
internal sealed class TransportLoop : IDisposable
{
    private readonly Func<int> _pass;
    private readonly Thread? _thread;
    private readonly World _world;
    private readonly ManualResetEventSlim _stopped = new();
    private volatile bool _isAlive = true;
    private IDisposable? _timer;

    /// <param name="pass">One pass; it gives the milliseconds to wait before the next.</param>
    public TransportLoop(World world, string name, int firstWait, Func<int> pass)
    {
        _world = world;
        _pass = pass;
        if (world.Jobs.IsLockstep)
        {
            Schedule(firstWait);
            return;
        }
        _thread = new Thread(() => Run(firstWait)) { IsBackground = true, Name = name };
        _thread.Start();
    }

    private void Run(int wait)
    {
        // The wait ends early when the loop is stopped, so that a game that ends leaves no thread behind.
        while (!_stopped.Wait(wait))
            wait = _pass();
    }

    private void Schedule(int wait) =>
        _timer = _world.Timers.After(
            wait / 1000f,
            () =>
            {
                if (_isAlive)
                    Schedule(_pass());
            },
            TimeMode.Unscaled
        );

    public void Dispose()
    {
        _isAlive = false;
        _timer?.Dispose();
        _stopped.Set();
        if (_thread is not null && _thread != Thread.CurrentThread)
            _thread.Join();
        _stopped.Dispose();
    }
}
