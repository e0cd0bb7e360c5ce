using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Microsoft.EntityFrameworkCore;
using Tablorn.Protocol.Rooms;
using Tablorn.Server.Storage;

namespace Tablorn.Server.Rooms;

/// <summary>A game of a room that has ended, by account.</summary>
/// <param name="FinishType">1 when the table decided it, 2 when the loser dropped, 3 when the loser left.</param>
public sealed record RoomGameResult(int WinnerAccountId, int LoserAccountId, GameType GameType, int FinishType);

/// <summary>
/// The games that rooms have ended, as the settlement of each will read them. Each account's last result waits for
/// its next settlement, which spends it unless it is refused; a result whose room has closed is no longer waited for.
/// </summary>
/// <remarks>
/// On a database that several servers share, the unsettled results live in it, for the settlement may reach another
/// server than the one whose room played the game.
/// </remarks>
public sealed partial class RoomRecords
{
    /// <summary>Far more games than end in the minutes before their settlements come.</summary>
    private const int Kept = 10_000;

    private readonly ConcurrentQueue<RoomGameResult> _results = new();
    private readonly Lock _lock = new();
    private readonly Dictionary<int, Outcome> _unsettled = [];
    private readonly IStore? _shared;
    private readonly ILogger? _log;
    private readonly ConditionalWeakTable<object, string> _roomKeys = [];

    internal RoomRecords(IStore? shared = null, ILogger? log = null) => (_shared, _log) = (shared, log);

    private sealed record Outcome(object Room, bool Won);

    internal void Add(RoomGameResult result, object room)
    {
        _results.Enqueue(result);
        while (_results.Count > Kept)
            _results.TryDequeue(out _);
        if (_shared is not null)
        {
            // The room waits for this one write: its players hear of the end only once any server can read it.
            var key = _roomKeys.GetValue(room, _ => Guid.NewGuid().ToString("N"));
            Save(db =>
            {
                var outcomes = db.Set<SharedOutcome>();
                outcomes
                    .Where(outcome =>
                        outcome.AccountId == result.WinnerAccountId || outcome.AccountId == result.LoserAccountId
                    )
                    .ExecuteDelete();
                outcomes.Add(
                    new SharedOutcome
                    {
                        AccountId = result.WinnerAccountId,
                        Won = true,
                        Room = key,
                    }
                );
                outcomes.Add(
                    new SharedOutcome
                    {
                        AccountId = result.LoserAccountId,
                        Won = false,
                        Room = key,
                    }
                );
            });
            return;
        }
        lock (_lock)
        {
            _unsettled[result.WinnerAccountId] = new Outcome(room, Won: true);
            _unsettled[result.LoserAccountId] = new Outcome(room, Won: false);
        }
    }

    public IReadOnlyList<RoomGameResult> All => [.. _results];

    /// <summary>The account's last result that no settlement has spent: true for a win, null when there is none.</summary>
    /// <param name="db">The settlement's transaction, which reads a shared database's results.</param>
    internal bool? Unsettled(GameDb db, int accountId)
    {
        if (_shared is not null)
            return db.Set<SharedOutcome>().Find(accountId)?.Won;
        lock (_lock)
            return _unsettled.TryGetValue(accountId, out var outcome) ? outcome.Won : null;
    }

    /// <summary>Marks the account's last result as settled.</summary>
    internal void Spend(GameDb db, int accountId)
    {
        if (_shared is not null)
        {
            if (db.Set<SharedOutcome>().Find(accountId) is { } outcome)
                db.Set<SharedOutcome>().Remove(outcome);
            return;
        }
        lock (_lock)
            _unsettled.Remove(accountId);
    }

    /// <summary>Forgets the results of a room that has closed.</summary>
    internal void Lapse(object room)
    {
        if (_shared is not null)
        {
            if (_roomKeys.TryGetValue(room, out var key))
                _ = Task.Run(() =>
                    Save(db => db.Set<SharedOutcome>().Where(outcome => outcome.Room == key).ExecuteDelete())
                );
            return;
        }
        lock (_lock)
        {
            foreach (var (account, outcome) in _unsettled.ToList())
            {
                if (outcome.Room == room)
                    _unsettled.Remove(account);
            }
        }
    }

    private void Save(Action<GameDb> change)
    {
        try
        {
            _shared!
                .TransactAsync(db =>
                {
                    change(db);
                    return true;
                })
                .GetAwaiter()
                .GetResult();
        }
        catch (Exception error) when (Store.IsStorageFault(error))
        {
            // The settlement then takes the game's word, as it does for a game without a room.
            if (_log is not null)
                LogLost(_log, error);
        }
    }

    [LoggerMessage(LogLevel.Error, "A room's result could not be saved")]
    private static partial void LogLost(ILogger logger, Exception error);
}
