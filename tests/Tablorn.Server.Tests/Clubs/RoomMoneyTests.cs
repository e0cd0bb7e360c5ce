/*
 * Ties stakes and settlements made over HTTP to what happens in a room reached by socket. SeatAt
 * only reserves a place, which is enough to test how a room limits an all-in stake. DecidedByADrop
 * goes further: both players join, stake and play until one connection dies, and the tests then
 * claim results that agree or disagree with the winner the room named. Dumps of the database show
 * that refused claims change nothing.
 */
using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Rooms;
using Tablorn.Server.Tests.Rooms;

namespace Tablorn.Server.Tests.Clubs;

/// <summary>The money of a game played in a room: the stake is what both can lose, the result what the room saw.</summary>
public sealed class RoomMoneyTests : RoomTest
{
    private async Task<RoomInfoRs> SeatAt(Client player, string socketId, GameType type)
    {
        // A lookup that fails carries no port, and the assertion then shows the server's own error
        // text.
        var seat = await Lookup(player, Seek(socketId, (int)type));
        Assert.True(seat.Port > 0, seat.error);
        return seat;
    }

    [Fact]
    public async Task An_all_in_stake_in_a_full_room_is_at_most_the_smaller_balance()
    {
        var rich = await Member(coins: 5000);
        var poor = await Member(coins: 3000);
        await SeatAt(rich, "rich", GameType.GameAllin);
        await SeatAt(poor, "poor", GameType.GameAllin);
        var before = Database.Dump(Folder);

        // 3,001 is one more than the poorer player owns, so it is refused although the richer one
        // has 5,000. At 3,000 both can cover the loss.
        Assert.Equal(400, await rich.Code(Calls.Stake(ClubIds.AllIn, bet: 3001)));
        Assert.Equal(before, Database.Dump(Folder));
        Assert.Equal(2000, await rich.Stake(ClubIds.AllIn, bet: 3000));
        Assert.Equal(0, await poor.Stake(ClubIds.AllIn, bet: 3000));
    }

    [Fact]
    public async Task A_room_that_waits_or_is_not_all_in_limits_no_stake()
    {
        var alone = await Member(coins: 5000);
        await SeatAt(alone, "alone", GameType.GameAllin);
        // With nobody else seated there is no smaller balance to respect. In the Game100 room
        // below, the 900 coins of the other player do not limit a stake of 4,000 either.
        Assert.Equal(1000, await alone.Stake(ClubIds.AllIn, bet: 4000));

        var other = await Member(coins: 5000);
        var poor = await Member(coins: 900);
        await SeatAt(other, "other", GameType.Game100);
        await SeatAt(poor, "poor", GameType.Game100);
        Assert.Equal(1000, await other.Stake(ClubIds.AllIn, bet: 4000));
    }

    /// <summary>Two members of a first-club room, both staked, whose game the loser's drop ends.</summary>
    private async Task<(Client Winner, Client Loser, RoomClient Stayer)> DecidedByADrop()
    {
        var winner = await Member(coins: 1000, level: 1);
        var loser = await Member(coins: 1000, level: 1);
        var first = await Connect((await SeatAt(winner, "w", GameType.Game100)).RoomID, "w");
        await first.Join();
        await first.Next(CommandCode.RoomInfoUpdateToClient);
        var second = await Connect((await SeatAt(loser, "l", GameType.Game100)).RoomID, "l");
        await second.Join();
        // The first update answered the player's own join; this one follows the second join, which
        // fills the room. Staking before it could come ahead of the game's start, and the ticket
        // would then not belong to this game.
        await first.Next(CommandCode.RoomInfoUpdateToClient);
        await winner.Stake(ClubIds.First);
        await loser.Stake(ClubIds.First);

        // The socket is cut without a quit message, and the room must still announce the departure
        // and then the winner.
        second.Kill();
        await first.Next(CommandCode.GamePvpRoomQuit);
        Assert.Equal("w", (await first.Next<PVPGameFinish>(CommandCode.GamePvpGameFinish)).Winner);
        return (winner, loser, first);
    }

    [Fact]
    public async Task A_win_that_the_room_saw_as_a_loss_is_refused_however_often_it_is_claimed()
    {
        var (winner, loser, _) = await DecidedByADrop();
        var before = Database.Dump(Folder);

        // The second claim shows that a refusal does not use up the room's result.
        for (var claim = 0; claim < 2; claim++)
            Assert.Equal(403, await loser.Code(Calls.Settle(ClubIds.First, won: true)));
        Assert.Equal(before, Database.Dump(Folder));

        Assert.True((await winner.Settle(ClubIds.First, won: true)).coins > 1000);
        // The loser has paid the fee of 50 and nothing more: 1,000 - 50 = 950.
        Assert.Equal(950, (await loser.Settle(ClubIds.First, won: false)).coins);

        // That loss spent the room's word: the next game, against the computer, is settled as it claims.
        await loser.Stake(ClubIds.First);
        Assert.Equal(200, await loser.Code(Calls.Settle(ClubIds.First, won: true)));
    }

    [Fact]
    public async Task The_room_s_word_outlives_the_room()
    {
        var (winner, loser, stayer) = await DecidedByADrop();
        // With both sockets gone the room can close. It does so in its own time, so the loop polls
        // for up to 100 times 50 ms, five seconds, before the count is asserted.
        stayer.Kill();
        for (var wait = 0; Server.Rooms.RoomCount > 0 && wait < 100; wait++)
            await Task.Delay(50);
        Assert.Equal(0, Server.Rooms.RoomCount);
        var before = Database.Dump(Folder);

        Assert.Equal(403, await loser.Code(Calls.Settle(ClubIds.First, won: true)));
        Assert.Equal(before, Database.Dump(Folder));
        Assert.True((await winner.Settle(ClubIds.First, won: true)).coins > 1000);
        // The win closed the ticket, so the room's result cannot be paid twice.
        Assert.Equal(403, await winner.Code(Calls.Settle(ClubIds.First, won: true)));
    }
}
