using System.Collections.Concurrent;
using Tablorn.Protocol.Rooms;

namespace Tablorn.Server.Rooms;

/// <summary>A game of a room that has ended, by account.</summary>
/// <param name="FinishType">1 when the table decided it, 2 when the loser dropped, 3 when the loser left.</param>
public sealed record RoomGameResult(int WinnerAccountId, int LoserAccountId, GameType GameType, int FinishType);

/// <summary>The games that rooms have ended, as the settlement of each will read them.</summary>
public sealed class RoomRecords
{
    private readonly ConcurrentQueue<RoomGameResult> _results = new();

    internal void Add(RoomGameResult result) => _results.Enqueue(result);

    public IReadOnlyList<RoomGameResult> All => [.. _results];
}
