using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Tablorn.Bench;

/// <summary>
/// The processor time that this process has used, all of it and that of its threads of one name, as the system counts
/// it: a figure per request moves less with the machine's load than a latency does.
/// </summary>
internal static partial class ProcessorTime
{
    private const int ThisThreadsClock = 3;

    // The system keeps a thread's name to 15 characters.
    private const int NameLength = 15;

    // What the system counts a thread's time in.
    private static readonly TimeSpan Tick = TimeSpan.FromSeconds(1.0 / 100);

    public static TimeSpan OfProcess()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    /// <summary>
    /// The time of the calling thread to the microsecond, or null where the system does not tell it: fine enough for one
    /// frame, and unlike the frame's own duration, not lengthened while the thread waits for a core.
    /// </summary>
    public static TimeSpan? OfThisThread() =>
        OperatingSystem.IsLinux() && clock_gettime(ThisThreadsClock, out var time) == 0
            ? TimeSpan.FromSeconds(time.Seconds) + TimeSpan.FromTicks(time.Nanoseconds / 100)
            : null;

    /// <summary>The time of another process of this machine, or null where the system does not tell it.</summary>
    public static TimeSpan? OfOtherProcess(int id)
    {
        try
        {
            return TicksIn(File.ReadAllText($"/proc/{id}/stat")) * Tick;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The process has ended, or is not this machine's.
            return null;
        }
    }

    /// <summary>The time of this process's threads named <paramref name="name"/>, or zero where the system tells none.</summary>
    public static TimeSpan OfThreads(string name)
    {
        var shown = name.Length > NameLength ? name[..NameLength] : name;
        var total = TimeSpan.Zero;
        if (!Directory.Exists("/proc/self/task"))
            return total;
        foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            try
            {
                if (File.ReadAllText(Path.Combine(task, "comm")).TrimEnd('\n') != shown)
                    continue;
                total += TicksIn(File.ReadAllText(Path.Combine(task, "stat"))) * Tick;
            }
            catch (IOException)
            {
                // The thread ended while it was read.
            }
        }
        return total;
    }

    /// <summary>The user and system time in a line of the system's status of a process or thread, in its ticks.</summary>
    private static long TicksIn(string stat)
    {
        // The name, in brackets, may hold spaces; the user and system times are the 12th and 13th fields after it.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[11], CultureInfo.InvariantCulture)
            + long.Parse(fields[12], CultureInfo.InvariantCulture);
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int clock_gettime(int clock, out Timespec time);

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Timespec
    {
        public readonly long Seconds;
        public readonly long Nanoseconds;
    }
}
