namespace Tablorn.Server.Storage;

/// <summary>
/// Items handed from the threads that add them to one thread that takes all that wait at once, in the order that they
/// came, until it is closed and nothing is left.
/// </summary>
internal sealed class Handoff<T>
{
    // The items that wait, and whether more may come; both under this lock.
    private readonly object _lock = new();
    private List<T> _waiting = [];
    private bool _closed;

    /// <returns>False, with nothing added, once it is closed.</returns>
    public bool TryAdd(T item)
    {
        lock (_lock)
        {
            if (_closed)
                return false;
            _waiting.Add(item);
            if (_waiting.Count == 1)
                Monitor.Pulse(_lock);
            return true;
        }
    }

    public void AddRange(List<T> items)
    {
        lock (_lock)
        {
            _waiting.AddRange(items);
            if (_waiting.Count == items.Count)
                Monitor.Pulse(_lock);
        }
    }

    /// <summary>
    /// Waits for items and swaps them all for the empty list given, which the taker clears once it has done with them.
    /// </summary>
    /// <returns>False once it is closed and nothing is left.</returns>
    public bool TakeAll(ref List<T> into)
    {
        lock (_lock)
        {
            while (_waiting.Count == 0 && !_closed)
                Monitor.Wait(_lock);
            if (_waiting.Count == 0)
                return false;
            (into, _waiting) = (_waiting, into);
            return true;
        }
    }

    /// <summary>Takes no more; what waits is still taken.</summary>
    public void Close()
    {
        lock (_lock)
        {
            _closed = true;
            Monitor.Pulse(_lock);
        }
    }
}
