using System.Data.Common;
using Microsoft.EntityFrameworkCore.Diagnostics;
using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Rooms;
using Tablorn.Server.Tests.Rooms;

namespace Tablorn.Server.Tests.Clubs;

/// <summary>
/// A player who plays a room game with a raw socket and settles with plain HTTP, claiming wins that the room did not
/// award: during the game, after it, once its room has closed and once the server has restarted. No coin moves that
/// the room did not award, and each claim is answered with a refusal.
/// </summary>
public sealed class HostileSettlementTests : RoomTest
{
    private sealed record Game(Client Winner, Client Loser, RoomClient Stayer, RoomClient Leaver);

    private readonly RoomWrites _writes = new();

    protected override ServerOptions Options(ServerOptions defaults) => defaults with { StoreInterceptors = [_writes] };

    /// <summary>Two members of a room whose table is loading, each staked as its game does once the room is full.</summary>
    private async Task<Game> Begun(int club, GameType type, long coins, Func<Client, Task> stake)
    {
        var game = await Filled(type, coins);
        await Started(game);
        await stake(game.Winner);
        await stake(game.Loser);
        return game;
    }

    /// <summary>Two members who have both joined a room, which has yet to tell them that their game starts.</summary>
    private async Task<Game> Filled(GameType type, long coins)
    {
        var winner = await Member(coins);
        var loser = await Member(coins);
        var first = await Connect((await Lookup(winner, Seek("w", (int)type))).RoomID, "w");
        await first.Join();
        await first.Next(CommandCode.RoomInfoUpdateToClient);
        var second = await Connect((await Lookup(loser, Seek("l", (int)type))).RoomID, "l");
        await second.Join();
        return new Game(winner, loser, first, second);
    }

    private static async Task Started(Game game)
    {
        foreach (var member in new[] { game.Stayer, game.Leaver })
            Assert.Equal(
                GameStatusType.GameStart,
                (await member.Next<InPlayingRoomInfo>(CommandCode.RoomInfoUpdateToClient)).GameStauts
            );
    }

    /// <summary>The loser leaves, which ends the game: the room names the stayer the winner.</summary>
    private static async Task Decide(Game game)
    {
        await game.Leaver.Send(CommandCode.GamePvpRoomQuit, new RoomQuit { UserId = game.Leaver.SocketId });
        await game.Stayer.Next(CommandCode.GamePvpRoomQuit);
        Assert.Equal(
            game.Stayer.SocketId,
            (await game.Stayer.Next<PVPGameFinish>(CommandCode.GamePvpGameFinish)).Winner
        );
    }

    /// <summary>The same login, on the restarted server.</summary>
    private Client Again(Client player) => new(Server.Address) { Cookie = player.Cookie };

    private async Task CloseRooms(Game game)
    {
        game.Stayer.Kill();
        for (var wait = 0; Server.Rooms.RoomCount > 0 && wait < 200; wait++)
            await Task.Delay(25);
        Assert.Equal(0, Server.Rooms.RoomCount);
    }

    /// <summary>The coins that a settlement paid beside the prize, such as the bonus of a first win.</summary>
    private static long Extras(CoinsMarketExpendModel paid) =>
        paid
            .reward_list.Where(reward => reward.type == Tablorn.Protocol.Shop.MallConstants.REWARD_TYPE_COINS)
            .Sum(reward => (long)reward.value);

    /// <summary>Claims that must all be refused, leaving every balance, ticket and ledger row as it was.</summary>
    private async Task Refused(params (Client Who, string Claim)[] claims)
    {
        var before = Database.Dump(Folder);
        foreach (var (who, claim) in claims)
        {
            var reply = await who.Send<Tablorn.Protocol.BaseResponse>(claim);
            Assert.Equal(403, reply.code);
            Assert.NotEmpty(reply.msg);
        }
        Assert.Equal(before, Database.Dump(Folder));
    }

    [Fact]
    public async Task A_win_is_paid_only_to_the_room_s_winner_once_the_game_has_ended_and_only_once()
    {
        var game = await Begun(ClubIds.First, GameType.Game100, coins: 1000, p => p.Stake(ClubIds.First));
        var win = Calls.Settle(ClubIds.First, won: true);

        // While the game is on, nobody's win is paid.
        await Refused((game.Winner, win), (game.Loser, win));
        Assert.Contains("still being played", (await game.Winner.Send<Tablorn.Protocol.BaseResponse>(win)).msg);

        await Decide(game);
        await Refused((game.Loser, win));
        await CloseRooms(game);
        await Refused((game.Loser, win));
        await RestartAsync();
        game = game with { Winner = Again(game.Winner), Loser = Again(game.Loser) };
        await Refused((game.Loser, win));

        var paid = await game.Winner.Settle(ClubIds.First, won: true);
        Assert.True(paid.coins > 1000);
        Assert.NotEqual(200, await game.Winner.Code(win));
        Assert.Equal(paid.coins, (await game.Winner.User()).coins);

        // The loss is the loser's to settle, and spends the room's word: a later game without a room is its own.
        Assert.Equal(950, (await game.Loser.Settle(ClubIds.First, won: false)).coins);
        Assert.NotEqual(200, await game.Loser.Code(win));
    }

    [Fact]
    public async Task In_the_all_in_club_the_pot_goes_to_the_room_s_winner_alone()
    {
        var game = await Begun(
            ClubIds.AllIn,
            GameType.GameAllin,
            coins: 10_000,
            p => p.Stake(ClubIds.AllIn, bet: 10_000)
        );
        var pot = Calls.Settle(ClubIds.AllIn, won: true, bet: 10_000);
        await Refused((game.Winner, pot), (game.Loser, pot));

        await Decide(game);
        await CloseRooms(game);
        await Refused((game.Loser, pot), (game.Loser, Calls.Settle(ClubIds.AllIn, won: true)));

        var paid = await game.Winner.Settle(ClubIds.AllIn, won: true, bet: 10_000);
        Assert.Equal(20_000, paid.coins - Extras(paid));
        Assert.Equal(0, (await game.Loser.User()).coins);
        Assert.NotEqual(200, await game.Winner.Code(pot));
        Assert.Equal(paid.coins, (await game.Winner.User()).coins);
    }

    [Fact]
    public async Task A_game_whose_first_write_fails_is_written_again_and_paid_as_the_room_saw_it()
    {
        _writes.Failing = 1;
        var game = await Begun(ClubIds.First, GameType.Game100, coins: 1000, p => p.Stake(ClubIds.First));
        var win = Calls.Settle(ClubIds.First, won: true);
        Assert.Equal(0, _writes.Failing);
        await Refused((game.Winner, win), (game.Loser, win));

        await Decide(game);
        await Refused((game.Loser, win));
        Assert.True((await game.Winner.Settle(ClubIds.First, won: true)).coins > 1000);
        Assert.Equal(950, (await game.Loser.Settle(ClubIds.First, won: false)).coins);
    }

    [Fact]
    public async Task The_room_goes_on_while_its_game_is_written_and_tells_of_it_only_once_it_is()
    {
        var win = Calls.Settle(ClubIds.First, won: true);
        _writes.Hold();
        var game = await Filled(GameType.Game100, coins: 1000);
        // The start is not told while its record is being written, and the room still passes the members' lines on.
        await game.Leaver.Send(CommandCode.GamePvpRoomChat, new RoomChat { ChatMsg = "while it is written" });
        Assert.Equal("while it is written", (await game.Stayer.Next<RoomChat>(CommandCode.GamePvpRoomChat)).ChatMsg);
        _writes.Release();
        await Started(game);
        foreach (var player in new[] { game.Winner, game.Loser })
            await player.Stake(ClubIds.First);
        await Refused((game.Winner, win), (game.Loser, win));

        // The end is told once it is written: until then the winner's claim finds the game still on.
        _writes.Hold();
        await game.Leaver.Send(CommandCode.GamePvpRoomQuit, new RoomQuit { UserId = game.Leaver.SocketId });
        await game.Stayer.Next(CommandCode.GamePvpRoomQuit);
        await Refused((game.Winner, win));
        _writes.Release();
        Assert.Equal(
            game.Stayer.SocketId,
            (await game.Stayer.Next<PVPGameFinish>(CommandCode.GamePvpGameFinish)).Winner
        );
        Assert.True((await game.Winner.Settle(ClubIds.First, won: true)).coins > 1000);
    }

    /// <summary>Fails or holds the writes by which a room records its games, as a database that is lost or slow does.</summary>
    private sealed class RoomWrites : DbCommandInterceptor
    {
        private volatile TaskCompletionSource _open = Opened();
        private int _failing;

        /// <summary>How many of the next writes fail.</summary>
        public int Failing
        {
            get => Volatile.Read(ref _failing);
            set => Volatile.Write(ref _failing, value);
        }

        public void Hold() => _open = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public void Release() => _open.TrySetResult();

        private static TaskCompletionSource Opened()
        {
            var open = new TaskCompletionSource();
            open.SetResult();
            return open;
        }

        public override InterceptionResult<DbDataReader> ReaderExecuting(
            DbCommand command,
            CommandEventData eventData,
            InterceptionResult<DbDataReader> result
        ) => Meet(command, result);

        public override InterceptionResult<int> NonQueryExecuting(
            DbCommand command,
            CommandEventData eventData,
            InterceptionResult<int> result
        ) => Meet(command, result);

        private T Meet<T>(DbCommand command, T result)
        {
            var text = command.CommandText;
            var records =
                text.Contains("INSERT INTO \"RoomGames\"", StringComparison.Ordinal)
                || text.Contains("\"RoomGames\"", StringComparison.Ordinal)
                    && text.Contains("\"FinishType\" =", StringComparison.Ordinal);
            if (!records)
                return result;
            Assert.True(_open.Task.Wait(TimeSpan.FromSeconds(30)), "The held write was never let go.");
            var left = Failing;
            if (left > 0 && Interlocked.CompareExchange(ref _failing, left - 1, left) == left)
                throw new LostDatabase();
            return result;
        }
    }

    private sealed class LostDatabase() : DbException("The connection to the database was lost.");
}
