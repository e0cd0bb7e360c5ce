using System.Globalization;

namespace Tablorn.Server;

/// <summary>
/// The connections that the process holds open at once, HTTP and rooms together. Each is a file descriptor, and a
/// process that runs out of them fails wherever it next opens one: a database file, a thread's handle, a listener's
/// accept. So connections past the budget are answered that the server is full and closed, and those already open
/// keep what they have; what the budget leaves of the descriptors is kept for everything else.
/// </summary>
public sealed class ConnectionBudget
{
    /// <summary>Where the operating system gives no limit of its own, as on Windows.</summary>
    private const int DefaultLimit = 16_384;

    /// <summary>Connections being answered that the server is full, at most, each a descriptor of its own too.</summary>
    private const int MostRefusing = 64;

    private int _open;
    private int _refusing;

    public ConnectionBudget(int limit)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(limit);
        Limit = limit;
    }

    /// <summary>The connections that may be open at once. Tests lower it to fill the server.</summary>
    public int Limit
    {
        get => Volatile.Read(ref field);
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            Volatile.Write(ref field, value);
        }
    }

    /// <summary>The connections open now.</summary>
    public int Open => Volatile.Read(ref _open);

    /// <summary>A budget that leaves a tenth of the process's descriptors, and at least 512, to all but connections.</summary>
    public static ConnectionBudget ForThisProcess()
    {
        var descriptors = DescriptorLimit() ?? DefaultLimit;
        return new ConnectionBudget(Math.Max(0, descriptors - Math.Max(512, descriptors / 10)));
    }

    /// <summary>Takes a place for a new connection; false when the budget is spent.</summary>
    public bool TryOpen() => TryTake(ref _open, Limit);

    /// <summary>Gives back the place of a connection that has closed.</summary>
    public void Close() => Interlocked.Decrement(ref _open);

    /// <summary>
    /// Takes a place to answer a connection that the budget refused; false when so many are being answered that this
    /// one is closed at once.
    /// </summary>
    public bool TryRefuse() => TryTake(ref _refusing, MostRefusing);

    public void Refused() => Interlocked.Decrement(ref _refusing);

    private static bool TryTake(ref int count, int most)
    {
        if (Interlocked.Increment(ref count) <= most)
            return true;
        Interlocked.Decrement(ref count);
        return false;
    }

    /// <summary>The soft limit of open files, as Linux states it for the process; null elsewhere.</summary>
    private static int? DescriptorLimit()
    {
        const string Limits = "/proc/self/limits";
        if (!OperatingSystem.IsLinux() || !File.Exists(Limits))
            return null;
        foreach (var line in File.ReadLines(Limits))
        {
            if (!line.StartsWith("Max open files", StringComparison.Ordinal))
                continue;
            var soft = line["Max open files".Length..].TrimStart().Split(' ')[0];
            return int.TryParse(soft, NumberStyles.None, CultureInfo.InvariantCulture, out var limit) ? limit : null;
        }
        return null;
    }
}
