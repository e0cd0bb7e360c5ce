using System.Collections.Concurrent;
using System.Threading.Channels;
using Microsoft.EntityFrameworkCore;
using Tablorn.Protocol.Rooms;
using Tablorn.Server.Storage;

namespace Tablorn.Server.Rooms;

/// <summary>A game of a room that has ended, by account.</summary>
/// <param name="FinishType">1 when the table decided it, 2 when the loser dropped, 3 when the loser left.</param>
public sealed record RoomGameResult(int WinnerAccountId, int LoserAccountId, GameType GameType, int FinishType);

/// <summary>A game as a room writes it: its row, once the first write of it has gone through, and the writes so far.</summary>
internal sealed class RecordedGame
{
    /// <summary>The row's id; 0 until the first write of the game has gone through.</summary>
    public long Id { get; set; }

    /// <summary>Whether the game has a row that the members' settlements will find.</summary>
    public bool IsRecorded => Id != 0;

    /// <summary>Completes when the latest write of the game has gone through, or has been given up.</summary>
    public Task Written { get; set; } = Task.CompletedTask;

    public required int GameType { get; init; }
    public required int FirstAccountId { get; init; }
    public required int SecondAccountId { get; init; }
    public required string Rooms { get; init; }
    public required long StartedAt { get; init; }
}

/// <summary>A member's game that its settlement has not yet spent, as the room recorded it.</summary>
/// <param name="IsOn">Whether the room has not ended it yet.</param>
/// <param name="Won">Whether the room named the member the winner.</param>
internal readonly record struct OwedGame(long Id, bool IsOn, bool Won);

/// <summary>
/// The games that rooms play, kept in the database with the ledger from their start to both settlements: a game is
/// written when its table begins to load and again when it ends, before anyone hears of either, so that a settlement
/// never finds a game too early and never loses one that a room has closed on or a restart has dropped.
/// </summary>
/// <remarks>
/// A settlement reads and spends its game in its own transaction, so that of two settlements of one game on two
/// servers only one commits.
/// </remarks>
public sealed partial class RoomRecords
{
    /// <summary>Far more games than end in the minutes before their settlements come.</summary>
    private const int Kept = 10_000;

    // The oldest game that the member has not settled: the one that the settlement in hand is for.
    internal const string SelectOwed = """
        SELECT "Id", "EndedAt", "WinnerAccountId" FROM "RoomGames"
        WHERE ("FirstAccountId" = @p0 AND NOT "FirstSettled") OR ("SecondAccountId" = @p0 AND NOT "SecondSettled")
        ORDER BY "Id" LIMIT 1
        """;

    private const string InsertGame = """
        INSERT INTO "RoomGames"
            ("GameType", "FirstAccountId", "SecondAccountId", "Rooms", "StartedAt", "Stake", "FinishType",
             "FirstSettled", "SecondSettled")
        VALUES (@p0, @p1, @p2, @p3, @p4, 0, 0, FALSE, FALSE)
        RETURNING "Id"
        """;

    // The member's games that it has not settled, on or ended.
    internal const string SelectUnsettled = """
        SELECT "EndedAt" FROM "RoomGames"
        WHERE ("FirstAccountId" = @p0 AND NOT "FirstSettled") OR ("SecondAccountId" = @p0 AND NOT "SecondSettled")
        """;

    private const string UpdateSettled = """
        UPDATE "RoomGames"
        SET "FirstSettled" = ("FirstSettled" OR "FirstAccountId" = @p1),
            "SecondSettled" = ("SecondSettled" OR "SecondAccountId" = @p1)
        WHERE "Id" = @p0
        """;

    // A new stake is for the game on, if any; the member's ended games that it never settled are given up with it,
    // as a new stake gives up an old ticket.
    private const string UpdateStaked = """
        UPDATE "RoomGames"
        SET "Stake" = CASE WHEN "EndedAt" IS NULL THEN @p1 ELSE "Stake" END,
            "FirstSettled" = ("FirstSettled" OR ("FirstAccountId" = @p0 AND "EndedAt" IS NOT NULL)),
            "SecondSettled" = ("SecondSettled" OR ("SecondAccountId" = @p0 AND "EndedAt" IS NOT NULL))
        WHERE ("FirstAccountId" = @p0 AND NOT "FirstSettled") OR ("SecondAccountId" = @p0 AND NOT "SecondSettled")
        """;

    private readonly ConcurrentQueue<RoomGameResult> _results = new();
    private readonly IStore _store;
    private readonly TimeProvider _time;
    private readonly ILogger _log;

    internal RoomRecords(IStore store, TimeProvider time, ILogger log) => (_store, _time, _log) = (store, time, log);

    /// <summary>The results of the games that ended since the server started, the newest last.</summary>
    public IReadOnlyList<RoomGameResult> All => [.. _results];

    /// <summary>
    /// Writes a game that begins. The write goes on beside the room; the room tells nobody of the game until
    /// <see cref="RecordedGame.Written"/> has completed, and plays it only if the game then has its row.
    /// </summary>
    /// <param name="rooms">The room server that holds it.</param>
    internal RecordedGame Begin(int firstAccountId, int secondAccountId, GameType gameType, RoomEndpoint rooms)
    {
        var game = new RecordedGame
        {
            GameType = (int)gameType,
            FirstAccountId = firstAccountId,
            SecondAccountId = secondAccountId,
            Rooms = rooms.ToString(),
            StartedAt = Now,
        };
        game.Written = WriteAsync(game, (_, _) => { });
        return game;
    }

    /// <summary>
    /// Writes how a game ended, or with no result that the room ended without a winner, once its earlier writes are
    /// done; a game whose first write was given up is written whole now. The room tells nobody of the end until
    /// <see cref="RecordedGame.Written"/> has completed.
    /// </summary>
    internal void End(RecordedGame? game, RoomGameResult? result)
    {
        if (result is not null)
        {
            _results.Enqueue(result);
            while (_results.Count > Kept)
                _results.TryDequeue(out _);
        }
        if (game is null)
            return;
        var now = Now;
        var winner = result?.WinnerAccountId;
        var finishType = result?.FinishType ?? 0;
        game.Written = WriteAsync(
            game,
            (db, id) =>
                db
                    .RoomGames.Where(row => row.Id == id)
                    .ExecuteUpdate(row =>
                        row.SetProperty(g => g.EndedAt, now)
                            .SetProperty(g => g.WinnerAccountId, winner)
                            .SetProperty(g => g.FinishType, finishType)
                    )
        );
    }

    /// <summary>
    /// Ends, without a winner, the games that this room server held when it last stopped: its rooms went with it. On
    /// SQLite one server holds every room; on a shared database, the others' games are theirs.
    /// </summary>
    internal void EndOrphans(RoomEndpoint rooms, bool shared)
    {
        var me = rooms.ToString();
        var now = Now;
        Wait(
            Transact(db =>
                db.RoomGames.Where(row => row.EndedAt == null && (!shared || row.Rooms == me))
                    .ExecuteUpdate(row => row.SetProperty(g => g.EndedAt, now))
            )
        );
    }

    /// <summary>The member's game that the settlement in hand is for, or null when no room played it.</summary>
    /// <param name="db">The settlement's transaction.</param>
    internal static OwedGame? Owed(GameDb db, int accountId)
    {
        using var row = db.Sql.Read(SelectOwed, accountId);
        if (!row.Read())
            return null;
        var winner = row.IsDBNull(2) ? (int?)null : row.GetInt32(2);
        return new OwedGame(row.GetInt64(0), IsOn: row.IsDBNull(1), Won: winner == accountId);
    }

    /// <summary>Marks the member's part of a game as settled.</summary>
    internal static void Spend(GameDb db, long id, int accountId) => db.Sql.Execute(UpdateSettled, id, accountId);

    /// <summary>Notes the member's stake on the game on, and gives up the ended games that it never settled.</summary>
    /// <returns>How many ended games were given up.</returns>
    internal static int Staked(GameDb db, int accountId, long stake)
    {
        int unsettled = 0,
            givenUp = 0;
        using (var games = db.Sql.Read(SelectUnsettled, accountId))
        {
            for (; games.Read(); unsettled++)
            {
                if (!games.IsDBNull(0))
                    givenUp++;
            }
        }
        // Most stakes are for games against the computer, of a member with no game of a room to note.
        if (unsettled > 0)
            db.Sql.Execute(UpdateStaked, accountId, stake);
        return givenUp;
    }

    private long Now => _time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// Writes a change of a game after its earlier writes, with its row first where the game has none yet. A write
    /// that fails is tried again for a while before it is given up: the room meanwhile goes on with all that does not
    /// wait for it, and a settlement that comes first finds the game still on, or finds no game that anyone was told
    /// of.
    /// </summary>
    private Task WriteAsync(RecordedGame game, Action<GameDb, long> change)
    {
        var earlier = game.Written;
        return Task.Run(async () =>
        {
            await earlier.ConfigureAwait(false);
            for (var attempt = 1; ; attempt++)
            {
                try
                {
                    var id = await _store
                        .TransactAsync(db =>
                        {
                            var id = game.IsRecorded ? game.Id : Insert(db, game);
                            change(db, id);
                            return id;
                        })
                        .ConfigureAwait(false);
                    game.Id = id;
                    return;
                }
                catch (Exception error)
                {
                    var cause = error is AggregateException { InnerException: { } inner } ? inner : error;
                    // A server that stops takes its store with it: the next start ends what is left on.
                    if (cause is ChannelClosedException or ObjectDisposedException)
                        return;
                    if (attempt == RetryWaits.Length + 1)
                    {
                        LogLost(_log, cause);
                        return;
                    }
                    LogRetried(_log, cause);
                    await Task.Delay(RetryWaits[attempt - 1]).ConfigureAwait(false);
                }
            }
        });
    }

    /// <summary>How long a write that failed waits before each new try; past the last, it is given up.</summary>
    private static readonly TimeSpan[] RetryWaits =
    [
        TimeSpan.FromMilliseconds(50),
        TimeSpan.FromMilliseconds(250),
        TimeSpan.FromSeconds(1),
        TimeSpan.FromSeconds(3),
        TimeSpan.FromSeconds(8),
    ];

    private static long Insert(GameDb db, RecordedGame game) =>
        db
            .Sql.ReadNumber(
                InsertGame,
                game.GameType,
                game.FirstAccountId,
                game.SecondAccountId,
                game.Rooms,
                game.StartedAt
            )!
            .Value;

    private Task Transact(Action<GameDb> change) =>
        _store.TransactAsync(db =>
        {
            change(db);
            return true;
        });

    private void Wait(Task written)
    {
        try
        {
            written.GetAwaiter().GetResult();
        }
        catch (Exception error)
        {
            var cause = error is AggregateException { InnerException: { } inner } ? inner : error;
            if (cause is not (ChannelClosedException or ObjectDisposedException))
                LogLost(_log, cause);
        }
    }

    [LoggerMessage(LogLevel.Warning, "A room's game could not be recorded, and is tried again")]
    private static partial void LogRetried(ILogger logger, Exception error);

    [LoggerMessage(LogLevel.Error, "A room's game could not be recorded")]
    private static partial void LogLost(ILogger logger, Exception error);
}
