using System.Collections.Concurrent;
using Tablorn.Protocol.Rooms;

namespace Tablorn.Server.Rooms;

/// <summary>A game of a room that has ended, by account.</summary>
/// <param name="FinishType">1 when the table decided it, 2 when the loser dropped, 3 when the loser left.</param>
public sealed record RoomGameResult(int WinnerAccountId, int LoserAccountId, GameType GameType, int FinishType);

/// <summary>The games that rooms have ended, as the settlement of each will read them.</summary>
public sealed class RoomRecords
{
    /// <summary>Far more games than end in the minutes before their settlements come.</summary>
    private const int Kept = 10_000;

    private readonly ConcurrentQueue<RoomGameResult> _results = new();

    internal void Add(RoomGameResult result)
    {
        _results.Enqueue(result);
        while (_results.Count > Kept)
            _results.TryDequeue(out _);
    }

    public IReadOnlyList<RoomGameResult> All => [.. _results];
}
