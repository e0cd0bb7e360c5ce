/*
 * Measures frames on one thread and explains the slow ones by matching them, by time, with runtime
 * events. Watch hooks the world's phases once; then each frame runs BeginFrame, the phase
 * callbacks and EndFrame, which turns the raw stamps into durations and stores the frame.
 * Meanwhile OnEventWritten queues pauses, compilations and lock waits with their times. Report
 * joins the two lists, prints a summary and the most telling frames, and empties the frame list.
 * The object must be created, and its frames begun and ended, on the thread being measured, since
 * thread id, processor time and allocation are read from the calling thread.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;
using Tablorn.Engine;

namespace Tablorn.Bench;

/// <summary>
/// What the frames of a window were made of: the time of each phase of a frame, of its layout and of its drawing, the
/// main thread's own processor time and allocation, and what the runtime did meanwhile (collections that paused every
/// thread, methods compiled on the main thread and on others, and the main thread's waits on locks). It tells the work
/// of a screen from what lands on random frames.
/// </summary>
internal sealed class FrameAnatomy : EventListener
{
    private const string Runtime = "Microsoft-Windows-DotNETRuntime";
    private const long GcKeyword = 0x1;
    private const long JitKeyword = 0x10;
    private const long ContentionKeyword = 0x4000;
    /// <summary>
    /// Linux's number for the clock that counts the processor time of the calling thread alone.
    /// </summary>
    private const int ThreadProcessorClock = 3;
    private const int Shown = 3;
    private const int ShownMethods = 12;

    private static readonly FramePhase[] Phases = Enum.GetValues<FramePhase>();

    /// <summary>
    /// Filled by the runtime's event callbacks while the main thread may be reading it, hence a
    /// concurrent queue. It is not emptied, so readers pick by time.
    /// </summary>
    private readonly ConcurrentQueue<Happening> _happenings = new();
    /// <summary>
    /// Stopwatch stamps indexed by the phase's numeric value, so the values of FramePhase must run
    /// from 0 without gaps.
    /// </summary>
    private readonly long[] _phaseEnds = new long[Phases.Length];
    private readonly List<Frame> _frames = [];
    /// <summary>
    /// The kernel's thread id, which is what events carry in OSThreadId; a managed thread id would
    /// not match. Field initializers run before the base constructor, which may already enable
    /// events.
    /// </summary>
    private readonly int _mainThread = gettid();
    private DateTime _suspended;
    private DateTime _stopped;
    private string _collection = "";
    private long _promoted;
    private DateTime _contended;
    private Frame? _current;

    private enum Kind
    {
        Collection,
        Compiling,
        Waiting,
    }

    /// <summary>
    /// At is when the event was raised: the end of a pause or a wait, but the start of a
    /// compilation.
    /// </summary>
    private sealed record Happening(DateTime At, Kind Kind, bool OnMainThread, double Milliseconds, string What = "");

    /// <summary>
    /// Start and End are UTC times, to compare with event times; Stamp is a Stopwatch reading, for
    /// exact durations. Processor and Allocated are the thread's running totals at the start,
    /// subtracted at the end.
    /// </summary>
    private sealed record Frame(DateTime Start, long Stamp, double Processor, long Allocated)
    {
        public DateTime End { get; set; }
        public double Milliseconds { get; set; }
        public double ProcessorMilliseconds { get; set; }
        public long Bytes { get; set; }
        /// <summary>
        /// Records compare arrays by reference, so no two frames are equal and Except in Report
        /// drops just the longest ones.
        /// </summary>
        public double[] PhaseMilliseconds { get; } = new double[Phases.Length];
        public double LayoutMilliseconds { get; set; }
        public double DrawMilliseconds { get; set; }
    }

    /// <summary>Notes the end of each phase of the world's frames; to be called on its main thread.</summary>
    public void Watch(World world)
    {
        // Each callback overwrites its phase's slot, so if a phase runs twice in a frame, the
        // later end counts.
        foreach (var phase in Phases)
            world.Join(phase, () => _phaseEnds[(int)phase] = Stopwatch.GetTimestamp());
    }

    public void BeginFrame()
    {
        // Zeroed slots lie before any frame's stamp, which is how EndFrame recognises a phase that
        // did not run.
        Array.Clear(_phaseEnds);
        _current = new(DateTime.UtcNow, Stopwatch.GetTimestamp(), ProcessorMilliseconds(), Allocated());
    }

    /// <summary>Ends the frame begun last, whose world stepped until <paramref name="stepped"/>, laid out until <paramref name="laid"/>.</summary>
    public void EndFrame(long stepped, long laid)
    {
        // Without a matching BeginFrame there is nothing to end, and the call does nothing.
        if (_current is not { } frame)
            return;
        var last = frame.Stamp;
        for (var i = 0; i < Phases.Length; i++)
        {
            // A phase lasts from the previous phase's end to its own. One with no end inside the
            // step takes the previous end and counts 0 ms: ends at 2, none and 5 ms give 2, 0 and
            // 3.
            var end = _phaseEnds[i] >= frame.Stamp && _phaseEnds[i] <= stepped ? _phaseEnds[i] : last;
            frame.PhaseMilliseconds[i] = Stopwatch.GetElapsedTime(last, end).TotalMilliseconds;
            last = end;
        }
        // If the world did not step in this frame, stepped may predate it; layout is then counted
        // from the frame's start.
        frame.LayoutMilliseconds = Stopwatch.GetElapsedTime(Math.Max(stepped, frame.Stamp), laid).TotalMilliseconds;
        frame.DrawMilliseconds = Stopwatch.GetElapsedTime(laid).TotalMilliseconds;
        frame.Milliseconds = Stopwatch.GetElapsedTime(frame.Stamp).TotalMilliseconds;
        frame.ProcessorMilliseconds = ProcessorMilliseconds() - frame.Processor;
        frame.Bytes = Allocated() - frame.Allocated;
        frame.End = DateTime.UtcNow;
        _frames.Add(frame);
        _current = null;
    }

    /// <summary>Writes how the frames since the last report went, and what the longest of them were made of.</summary>
    public void Report(string name, TextWriter to)
    {
        if (_frames.Count == 0)
            return;
        var times = _frames.Select(frame => frame.Milliseconds).Order().ToList();
        var processor = _frames.Select(frame => frame.ProcessorMilliseconds).Order().ToList();
        // Limits the queue to the span from the first frame to the last, leaving out events of
        // earlier reports.
        var visit = _happenings.Where(what => what.At >= _frames[0].Start && what.At <= _frames[^1].End).ToList();
        var collections = visit.Where(what => what.Kind == Kind.Collection).ToList();
        var compiledOnMain = visit.Count(what => what.Kind == Kind.Compiling && what.OnMainThread);
        to.WriteLine(
            $"{name}: {times.Count} frames, median {Median(times):0.0} ms, p90 {P90(times):0.0}, "
                + $"{times.Count(time => time > 16)} above 16; main thread's processor median {Median(processor):0.0}, p90 {P90(processor):0.0}; "
                + $"{collections.Count} collections ({string.Join(", ", collections.GroupBy(what => what.What.Split(',')[0]).OrderBy(kind => kind.Key).Select(kind => $"{kind.Count()} {kind.Key}"))}), "
                + $"longest pause {collections.Select(what => what.Milliseconds).DefaultIfEmpty().Max():0.0} ms; "
                + $"{compiledOnMain} methods compiled on the main thread"
        );
        // Ranked by whole duration; the loop after the next ranks the remaining frames by what is
        // left without layout and drawing.
        var longest = _frames.OrderByDescending(frame => frame.Milliseconds).Take(Shown).ToList();
        foreach (var frame in longest)
            to.WriteLine($"{name}: {Describe(frame)}");
        // Under load drawing swamps the longest frames; the game's own work shows in those that spent most elsewhere.
        foreach (var frame in _frames.Except(longest).OrderByDescending(Working).Take(Shown))
            to.WriteLine($"{name}, working: {Describe(frame)}");
        // Starts the next report afresh. A frame that has begun but not ended stays in _current
        // and is counted there.
        _frames.Clear();

        // A frame of 30 ms with 5 of layout and 20 of drawing scores 5.
        static double Working(Frame frame) => frame.Milliseconds - frame.LayoutMilliseconds - frame.DrawMilliseconds;
        // Takes the upper middle of an even count: of 4 values, the third. The list must be sorted
        // and not empty, which the early return in Report ensures.
        static double Median(List<double> sorted) => sorted[sorted.Count / 2];
        // Of 20 values this is index 18; of 10 or fewer it is the largest.
        static double P90(List<double> sorted) => sorted[sorted.Count * 9 / 10];
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        // Verbose is needed because the runtime raises MethodJittingStarted at that level; the
        // switch in OnEventWritten ignores the other events that come with it.
        if (source.Name == Runtime)
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)(GcKeyword | JitKeyword | ContentionKeyword));
    }

    protected override void OnEventWritten(EventWrittenEventArgs happened)
    {
        // The callback need not run on the thread that raised the event, so thread and time are
        // taken from the event itself.
        var onMain = happened.OSThreadId == _mainThread;
        switch (happened.EventName)
        {
            // A pause spans several events, gathered in fields from here to GCRestartEEEnd.
            // Resetting them keeps one pause from reporting the previous one's collection.
            case "GCSuspendEEBegin_V1":
                (_suspended, _stopped, _collection, _promoted) = (happened.TimeStamp, happened.TimeStamp, "", 0);
                break;
            case "GCSuspendEEEnd_V1":
                _stopped = happened.TimeStamp;
                break;
            case "GCStart_V2":
                _collection = Collected(happened, onMain);
                break;
            case "GCHeapStats_V2":
                _promoted = Payload(happened, "TotalPromotedSize0") + Payload(happened, "TotalPromotedSize1");
                break;
            case "GCRestartEEEnd_V1":
                // The runtime also suspends threads for other reasons; with no GCStart in between,
                // the text is empty and the pause is listed as "no collection".
                var what =
                    _collection.Length == 0
                        ? "no collection"
                        : $"{_collection}, {(_stopped - _suspended).TotalMilliseconds:0.0} ms to stop, {_promoted / 1e3:0} kB kept";
                Note(Kind.Collection, (happened.TimeStamp - _suspended).TotalMilliseconds, what);
                break;
            case "MethodJittingStarted_V1":
                // Only the start is observed, so the duration is 0 and compilations are merely
                // counted. Items 4 and 5 are the method's namespace and name, kept for the main
                // thread alone, as Describe prints no others.
                Note(Kind.Compiling, 0, onMain ? $"{happened.Payload![4]}.{happened.Payload[5]}" : "");
                break;
            // One field is enough for the start, because a single thread waits on one lock at a
            // time.
            case "ContentionStart_V2" when onMain:
                _contended = happened.TimeStamp;
                break;
            case "ContentionStop_V1" when onMain:
                Note(Kind.Waiting, (happened.TimeStamp - _contended).TotalMilliseconds);
                break;
        }

        void Note(Kind kind, double milliseconds, string what = "") =>
            _happenings.Enqueue(new(happened.TimeStamp, kind, onMain, milliseconds, what));
    }

    // Which generation, how (blocking or in the background), why, and whether the main thread asked for it.
    private static string Collected(EventWrittenEventArgs started, bool onMain)
    {
        var how = Payload(started, "Type") switch
        {
            1 => "background",
            2 => "foreground",
            _ => "blocking",
        };
        // Reasons without a wording keep their number, so 2 prints as "reason 2".
        var why = Payload(started, "Reason") switch
        {
            0 => "small allocation",
            1 or 7 or 10 => "asked for",
            4 or 6 => "large allocation",
            5 => "out of space",
            var other => $"reason {other}",
        };
        // Report groups collections by the text before the first comma, such as "gen 0 blocking",
        // so that part must stay free of commas and of details that vary.
        return $"gen {Payload(started, "Depth")} {how}, {why} on {(onMain ? "the main thread" : "another")}";
    }

    private static long Payload(EventWrittenEventArgs happened, string name)
    {
        // A field that the event lacks reads as 0 instead of throwing.
        var at = happened.PayloadNames?.IndexOf(name) ?? -1;
        return at < 0 ? 0 : Convert.ToInt64(happened.Payload![at], System.Globalization.CultureInfo.InvariantCulture);
    }

    private string Describe(Frame frame)
    {
        // The runtime's clock and the frame's are read apart; a millisecond of slack keeps what began with the frame.
        var during = _happenings.Where(what => what.At >= frame.Start.AddMilliseconds(-1) && what.At <= frame.End);
        var collections = during.Where(what => what.Kind == Kind.Collection).ToList();
        var compiled = during.Where(what => what.Kind == Kind.Compiling).ToList();
        var waited = during.Where(what => what.Kind == Kind.Waiting).Sum(what => what.Milliseconds);
        // Phases under half a millisecond are left out to keep the line short; layout and drawing
        // are printed even at 0.
        var parts = Phases
            .Where((_, i) => frame.PhaseMilliseconds[i] >= 0.5)
            .Select(phase => $"{phase} {frame.PhaseMilliseconds[(int)phase]:0.0}")
            .Append($"layout {frame.LayoutMilliseconds:0.0}")
            .Append($"drawing {frame.DrawMilliseconds:0.0}");
        return $"{frame.Milliseconds:0.0} ms, processor {frame.ProcessorMilliseconds:0.0}, {frame.Bytes / 1e3:0} kB allocated"
            + $" | {string.Join(", ", parts)}"
            + $" | {collections.Count} collections pausing {collections.Sum(what => what.Milliseconds):0.0} ms"
            + string.Concat(collections.Select(what => $" ({what.What}: {what.Milliseconds:0.0} ms)"))
            + ","
            + $" {compiled.Count(what => what.OnMainThread)} methods compiled on the main thread"
            + (
                compiled.Any(what => what.OnMainThread)
                    ? $" ({string.Join(", ", compiled.Where(what => what.OnMainThread).Select(what => what.What).Take(ShownMethods))})"
                    : ""
            )
            + $" and {compiled.Count(what => !what.OnMainThread)} on others,"
            + $" {waited:0.0} ms waiting on locks";
    }

    private static double ProcessorMilliseconds()
    {
        _ = clock_gettime(ThreadProcessorClock, out var time);
        // 2 s and 500,000,000 ns give 2,500 ms.
        return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
    }

    private static long Allocated() => GC.GetAllocatedBytesForCurrentThread();

    [DllImport("libc")]
    private static extern int gettid();

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    /// <summary>
    /// Must match the C library's timespec, two 64-bit fields in this order on 64-bit Linux, as
    /// clock_gettime writes straight into it.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
