using System.Diagnostics;
using System.Globalization;

namespace Tablorn.Bench;

/// <summary>
/// The processor time that this process has used, all of it and that of its threads of one name, as the system counts
/// it: a figure per request moves less with the machine's load than a latency does.
/// </summary>
internal static class ProcessorTime
{
    // The system keeps a thread's name to 15 characters.
    private const int NameLength = 15;

    // What the system counts a thread's time in.
    private static readonly TimeSpan Tick = TimeSpan.FromSeconds(1.0 / 100);

    public static TimeSpan OfProcess()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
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
                // The name, in brackets, may hold spaces; the user and system times are the 12th and 13th fields after it.
                var stat = File.ReadAllText(Path.Combine(task, "stat"));
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                var ticks =
                    long.Parse(fields[11], CultureInfo.InvariantCulture)
                    + long.Parse(fields[12], CultureInfo.InvariantCulture);
                total += ticks * Tick;
            }
            catch (IOException)
            {
                // The thread ended while it was read.
            }
        }
        return total;
    }
}
