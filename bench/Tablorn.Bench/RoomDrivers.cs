using System.Diagnostics;

namespace Tablorn.Bench;

/// <summary>
/// The threads that play the benchmark's rooms, each a step every 10 ms. A room plays from the moment it is added,
/// as a seated game starts to load at once and does not wait for the rest of the crowd to be seated; each room's
/// clock starts then. The rooms are shared out among the drivers by their number.
/// </summary>
internal sealed class RoomDrivers : IDisposable
{
    private const int Drivers = 4;

    /// <summary>The slices of its rooms that a driver steps one after another in each step of 10 ms.</summary>
    private const int Slices = 10;

    private static readonly TimeSpan Step = TimeSpan.FromMilliseconds(10);
    private static readonly TimeSpan Slice = Step / Slices;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly Share[] _shares;
    private readonly List<Thread> _threads;
    private volatile bool _stopped;

    /// <param name="rooms">The most rooms that will be added.</param>
    public RoomDrivers(int rooms)
    {
        _shares = [.. Enumerable.Range(0, Drivers).Select(_ => new Share(rooms / Drivers + 1))];
        _threads =
        [
            .. _shares.Select(
                (share, d) => new Thread(() => Drive(share, d)) { IsBackground = true, Name = $"bench-driver-{d}" }
            ),
        ];
        _threads.ForEach(thread => thread.Start());
    }

    /// <summary>
    /// Adds a room, whose steps are given the time since now; called from one thread only, which the drivers read
    /// without a lock.
    /// </summary>
    public void Add(int number, Action<TimeSpan> step) => _shares[number % Drivers].Add(step, _clock.Elapsed);

    /// <summary>Stops the drivers, and waits for them.</summary>
    public void Dispose()
    {
        _stopped = true;
        _threads.ForEach(thread => thread.Join());
    }

    /// <summary>
    /// One thread plays its rooms; frames come back on the readers. Its rooms are stepped a slice at a time, the
    /// slices spread over the 10 ms and the drivers' slices between one another's, as games on clocks of their own
    /// send at moments of their own: stepped all at once, a thousand rooms' frames would reach the server together,
    /// and the last would wait for all the others, in any server.
    /// </summary>
    private void Drive(Share share, int driver)
    {
        var next = Slice * driver / Drivers;
        while (!_stopped)
        {
            var count = share.Count;
            for (var slice = 0; slice < Slices; slice++)
            {
                next += Slice;
                for (var room = count * slice / Slices; room < count * (slice + 1) / Slices; room++)
                    share.Steps[room](_clock.Elapsed - share.AddedAt[room]);
                // A sleep is asked for in whole milliseconds, rounded up so that a slice never comes early; one that
                // falls behind the clock comes at once. A driver held up for longer than a step goes on from now, as
                // a game that stalled sends its next frame late rather than all that it would have sent meanwhile:
                // caught up, the rooms of a loaded machine would send bursts that no game sends, and be closed for
                // them.
                var wait = next - _clock.Elapsed;
                if (wait > TimeSpan.Zero)
                    Thread.Sleep((int)Math.Ceiling(wait.TotalMilliseconds));
                else if (-wait > Step)
                    next = _clock.Elapsed;
            }
        }
    }

    /// <summary>A driver's rooms: written by the thread that adds them, each published by the count that follows it.</summary>
    private sealed class Share(int capacity)
    {
        public readonly Action<TimeSpan>[] Steps = new Action<TimeSpan>[capacity];
        public readonly TimeSpan[] AddedAt = new TimeSpan[capacity];
        private int _count;

        public int Count => Volatile.Read(ref _count);

        public void Add(Action<TimeSpan> step, TimeSpan at)
        {
            Steps[_count] = step;
            AddedAt[_count] = at;
            Volatile.Write(ref _count, _count + 1);
        }
    }
}
