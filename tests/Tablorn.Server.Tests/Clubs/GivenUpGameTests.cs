using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Rooms;
using Tablorn.Server.Tests.Rooms;

namespace Tablorn.Server.Tests.Clubs;

/// <summary>
/// An online game that its players never settle (one game stopped, the other chose to play offline) still counts
/// among their games once a new stake gives it up: the room's record tells it, whatever ticket it was played on.
/// </summary>
public sealed class GivenUpGameTests : RoomTest
{
    [Fact]
    public async Task A_series_game_that_neither_player_settles_counts_for_both_at_their_next_stake()
    {
        var winner = await Member(coins: 10_000);
        var loser = await Member(coins: 10_000);
        var (stayer, leaver) = await Pair(gameType: (int)GameType.GameAllin, players: (winner, loser));
        await winner.Stake(ClubIds.AllIn, bet: 10_000);
        await loser.Stake(ClubIds.AllIn, bet: 10_000);

        await leaver.Send(CommandCode.GamePvpRoomQuit, new RoomQuit { UserId = leaver.SocketId });
        await stayer.Next(CommandCode.GamePvpRoomQuit);
        await stayer.Next(CommandCode.GamePvpGameFinish);
        foreach (var player in new[] { winner, loser })
        {
            await Server.GrantAsync(player.UserId, Grant.Coins, 1_000);
            await player.Stake(ClubIds.First);
            Assert.True((await player.User()).pvp is { pvp_total: 1, win_total: 0 });
        }
    }
}
