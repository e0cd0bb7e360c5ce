using System.Net.Sockets;
using Tablorn.Protocol.Clubs;

namespace Tablorn.Server.Tests.Fixtures;

/// <summary>A player who stakes and wins for as long as its server answers, as a load that a kill cuts off.</summary>
internal static class Winning
{
    /// <summary>What the player last heard, and what the one request that was under way would have made of it.</summary>
    public sealed record Acknowledged(string Cookie, int Wins, long Coins, long PendingCoins);

    public static async Task<Acknowledged> UntilCutOff(Client client, Action onWin)
    {
        var (wins, coins, pending) = (0, 500L, 500L);
        try
        {
            while (true)
            {
                pending = coins - 50;
                coins = await client.Stake(ClubIds.First);
                pending = coins + (wins == 0 ? 200 : 100);
                coins = (await client.Settle(ClubIds.First, won: true)).coins;
                wins++;
                onWin();
            }
        }
        catch (Exception error) when (error is HttpRequestException or SocketException)
        {
            return new Acknowledged(client.Cookie, wins, coins, pending);
        }
    }
}
