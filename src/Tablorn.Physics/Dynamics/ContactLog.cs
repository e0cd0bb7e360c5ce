/*
 * Merges touches by pair as they are added, then compares them with the last report's list, so a
 * pair in both raises nothing.
 */
using System.Runtime.InteropServices;

namespace Tablorn.Physics.Dynamics;

/// <summary>Gathers a step's impacts, one for each pair, and reports which pairs met and which parted.</summary>
internal sealed class ContactLog
{
    private const int Capacity = 128;

    private List<Touch> _current = new(Capacity);
    private List<Touch> _previous = new(Capacity);

    public void Add(Touch touch)
    {
        var index = IndexOf(_current, touch);
        if (index < 0)
        {
            _current.Add(touch);
            return;
        }

        var first = _current[index];
        // The sum keeps the first touch's sense: 3 for (A, B), then -2 for (B, A), makes 5.
        var impulse = first.Ball == touch.Ball ? touch.Impulse : -touch.Impulse;
        _current[index] = first with { Impulse = first.Impulse + impulse };
    }

    public void Report()
    {
        // An empty current list alone is no reason to stop, since the previous pairs have still to
        // part.
        if (_current.Count + _previous.Count == 0)
            return;

        foreach (var touch in _previous)
            if (IndexOf(_current, touch) < 0)
                touch.Raise(entered: false);
        foreach (var touch in _current)
            if (IndexOf(_previous, touch) < 0)
                touch.Raise(entered: true);

        (_previous, _current) = (_current, _previous);
        // After the swap this is the older list; the touches just reported stay for the next
        // comparison.
        _current.Clear();
    }

    private static int IndexOf(List<Touch> touches, in Touch pair)
    {
        var span = CollectionsMarshal.AsSpan(touches);
        for (var i = 0; i < span.Length; i++)
            if (span[i].Joins(pair.Ball, pair.Other))
                return i;
        return -1;
    }
}
