namespace Tablorn.Game.App.Diagnostics;

/// <summary>What a logged message is.</summary>
public enum LogKind
{
    Error,
    Assert,
    Warning,
    Info,
    Exception,
}

/// <summary>One logged message: its condition, a line break and its stack.</summary>
public sealed record LogEntry(LogKind Kind, string Text);

/// <summary>
/// The messages that the log console shows, kept from the moment it starts. Any thread may add one; the console reads
/// copies, so that a message arriving while it draws changes nothing under it.
/// </summary>
public sealed class LogBook
{
    private readonly Lock _lock = new();
    private readonly List<LogEntry> _all = [];
    private readonly List<LogEntry> _errors = [];
    private readonly List<LogEntry> _warnings = [];
    private readonly List<LogEntry> _infos = [];
    private int _version;

    /// <summary>Rises with every message and every clearing, so that a reader knows when to look again.</summary>
    public int Version => Volatile.Read(ref _version);

    public void Add(LogKind kind, string condition, string stack)
    {
        var entry = new LogEntry(kind, condition + "\n" + stack);
        lock (_lock)
        {
            _all.Add(entry);
            ListOf(kind)?.Add(entry);
            _version++;
        }
    }

    /// <summary>Empties the list of all messages; those of each kind stay.</summary>
    public void Clear()
    {
        lock (_lock)
        {
            _all.Clear();
            _version++;
        }
    }

    /// <param name="kind">The kind whose list to read, or null for all messages.</param>
    public LogEntry[] Read(LogKind? kind)
    {
        lock (_lock)
            return kind is { } only ? [.. ListOf(only) ?? []] : [.. _all];
    }

    private List<LogEntry>? ListOf(LogKind kind) =>
        kind switch
        {
            LogKind.Error or LogKind.Exception => _errors,
            LogKind.Warning => _warnings,
            LogKind.Info => _infos,
            _ => null,
        };
}
