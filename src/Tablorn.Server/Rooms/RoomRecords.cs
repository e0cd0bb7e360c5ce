using System.Collections.Concurrent;
using Tablorn.Protocol.Rooms;

namespace Tablorn.Server.Rooms;

/// <summary>A game of a room that has ended, by account.</summary>
/// <param name="FinishType">1 when the table decided it, 2 when the loser dropped, 3 when the loser left.</param>
public sealed record RoomGameResult(int WinnerAccountId, int LoserAccountId, GameType GameType, int FinishType);

/// <summary>
/// The games that rooms have ended, as the settlement of each will read them. Each account's last result waits for
/// its next settlement, which spends it unless it is refused; a result whose room has closed is no longer waited for.
/// </summary>
public sealed class RoomRecords
{
    /// <summary>Far more games than end in the minutes before their settlements come.</summary>
    private const int Kept = 10_000;

    private readonly ConcurrentQueue<RoomGameResult> _results = new();
    private readonly Lock _lock = new();
    private readonly Dictionary<int, Outcome> _unsettled = [];

    private sealed record Outcome(object Room, bool Won);

    internal void Add(RoomGameResult result, object room)
    {
        _results.Enqueue(result);
        while (_results.Count > Kept)
            _results.TryDequeue(out _);
        lock (_lock)
        {
            _unsettled[result.WinnerAccountId] = new Outcome(room, Won: true);
            _unsettled[result.LoserAccountId] = new Outcome(room, Won: false);
        }
    }

    public IReadOnlyList<RoomGameResult> All => [.. _results];

    /// <summary>The account's last result that no settlement has spent: true for a win, null when there is none.</summary>
    internal bool? Unsettled(int accountId)
    {
        lock (_lock)
            return _unsettled.TryGetValue(accountId, out var outcome) ? outcome.Won : null;
    }

    /// <summary>Marks the account's last result as settled.</summary>
    internal void Spend(int accountId)
    {
        lock (_lock)
            _unsettled.Remove(accountId);
    }

    /// <summary>Forgets the results of a room that has closed.</summary>
    internal void Lapse(object room)
    {
        lock (_lock)
        {
            foreach (var (account, outcome) in _unsettled.ToList())
            {
                if (outcome.Room == room)
                    _unsettled.Remove(account);
            }
        }
    }
}
