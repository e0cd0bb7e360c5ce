/*
 * Runs real server processes on one PostgreSQL database and sends the same players to both, to
 * show that sessions, payments, limits and room results hold whichever server answers. StartAsync
 * launches a process and reads its addresses from its output; On and SeatAsync then act for a
 * player on a chosen server. Many tests race identical requests and expect exactly one to pay.
 * After each test DisposeAsync kills the processes, checks that the books balance, and removes the
 * database and folder.
 */
using System.Diagnostics;
using Tablorn.Protocol;
using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Rooms;
using Tablorn.Protocol.Shop;
using Tablorn.Server.Rooms;
using Tablorn.Server.Tests.Rooms;

namespace Tablorn.Server.Tests.Storage;

/// <summary>Two server processes on one PostgreSQL database, as behind one address: neither keeps what the other needs.</summary>
public sealed class SharedServerTests : IAsyncLifetime
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tablorn-shared-").FullName;
    private readonly List<Process> _processes = [];
    private SharedDatabase _database = null!;

    public async Task InitializeAsync() => _database = await SharedDatabase.CreateAsync();

    public async Task DisposeAsync()
    {
        // All servers must be gone before the books are checked, so that nothing writes meanwhile,
        // and before the database is removed. Killing a process that a test has already killed
        // does nothing.
        foreach (var process in _processes)
        {
            process.Kill();
            await process.WaitForExitAsync();
            process.Dispose();
        }
        try
        {
            // Whatever a test has done, the books must balance.
            Assert.Empty(await _database.RowsAsync(Database.Unbalanced));
        }
        finally
        {
            await _database.DisposeAsync();
            Directory.Delete(_folder, recursive: true);
        }
    }

    [SharedFact]
    public async Task A_player_signed_in_on_one_server_plays_on_the_other()
    {
        var (one, other) = (await StartAsync(), await StartAsync());
        var player = await Client.Guest(one.Address, "device");
        // Only the cookie is carried over, so the second server has to find the session in the
        // database.
        var there = new Client(other.Address) { Cookie = player.Cookie };

        var staked = await there.Stake(ClubIds.First);
        var settled = await there.Settle(ClubIds.First, won: true);

        Assert.True(settled.coins > staked);
        // The balance is read back from the first server, which must not answer from an older copy
        // of its own.
        Assert.Equal(settled.coins, (await player.User()).coins);
    }

    [SharedFact]
    public async Task Fifty_identical_claims_across_two_servers_pay_once()
    {
        var (one, other) = (await StartAsync(), await StartAsync());
        var player = await Client.Guest(one.Address, "device");
        var before = (await player.User()).coins;

        // Twenty-five requests go to each server, all with one cookie and one request key. WhenAll
        // starts every one before it waits for any, so that they really race.
        var codes = await Task.WhenAll(
            Enumerable
                .Range(0, 50)
                .Select(n => new Client(n % 2 == 0 ? one.Address : other.Address)
                {
                    Cookie = player.Cookie,
                    RequestKey = "bonus-once",
                })
                .Select(client => client.Code("POST /bl/coins/market/result/video/reward"))
        );

        Assert.Single(codes, code => code == 200);
        // One payment of 50 coins, however many requests were answered.
        Assert.Equal(before + 50, (await player.User()).coins);
    }

    // A win pays its prize against the stake, and the club's first win its extra coins, once: sent again and again to
    // both servers at once, the same win is settled by one of them alone.
    [SharedFact]
    public async Task A_win_settled_on_two_servers_at_once_is_paid_once_with_its_first_win()
    {
        var (one, other) = (await StartAsync(), await StartAsync());
        var player = await Client.Guest(one.Address, "device");
        // One stake allows one win, which the twenty requests below compete to settle.
        await player.Stake(ClubIds.First);

        var replies = await Task.WhenAll(
            Enumerable
                .Range(0, 20)
                .Select(n => new Client(n % 2 == 0 ? one.Address : other.Address) { Cookie = player.Cookie })
                .Select(client => client.Send<CoinsMarketExpendResponse>(Calls.Settle(ClubIds.First, won: true)))
        );

        var paid = Assert.Single(replies, reply => reply.isOk).data!.data!;
        Assert.Contains(paid.reward_list, reward => reward.type == MallConstants.REWARD_TYPE_COINS);
        // The balance in the one paid reply is still the balance after all twenty are done, so no
        // refused request has paid anything.
        Assert.Equal(paid.coins, (await player.User()).coins);
    }

    [SharedFact]
    public async Task A_killed_server_loses_no_answered_change_and_its_peer_serves_on()
    {
        const int players = 8;
        const int winsBeforeKill = 100;
        var (doomed, survivor) = (await StartAsync(), await StartAsync());
        // All the accounts are made on the survivor, even those of the players who then use the
        // doomed server.
        var clients = await Task.WhenAll(
            Enumerable.Range(0, players).Select(n => Client.Guest(survivor.Address, $"device{n}"))
        );
        // Shared by the players on the doomed server, who count their wins from several threads.
        var wins = 0;

        // Half the players play on each server; the other half goes on playing on the survivor.
        var doomedPlay = Task.WhenAll(
            clients.Take(players / 2).Select(client => Winning.UntilCutOff(On(doomed, client), CountWin))
        );
        using var stopSurvivors = new CancellationTokenSource();
        var survivorPlay = Task.WhenAll(
            clients.Skip(players / 2).Select(client => WinUntil(On(survivor, client), stopSurvivors.Token))
        );
        // These players stop only when their server cuts them off, so the survivor's players are
        // kept going past the kill and are stopped afterwards.
        var outcomes = await doomedPlay;
        await stopSurvivors.CancelAsync();
        var survivors = await survivorPlay;

        // Makes sure that the server fell to the planned kill and not to an earlier failure of its
        // own.
        Assert.True(outcomes.Sum(outcome => outcome.Wins) >= winsBeforeKill);
        Assert.All(survivors, won => Assert.True(won > 0));
        foreach (var (cookie, won, coins, pendingCoins) in outcomes)
        {
            // The one request that was under way may have been committed without its answer.
            var user = await new Client(survivor.Address) { Cookie = cookie }.User();
            // A player with 25 answered wins may stand at 25 or 26, but never at 24, which would
            // be an answered win lost. Missing figures count as -1 and fail.
            Assert.InRange(user.pvp?.win_total ?? -1, won, won + 1);
            Assert.Contains(user.coins, new[] { coins, pendingCoins });
        }

        void CountWin()
        {
            // The increment is atomic and the comparison exact, so only the call that reaches 100
            // kills the server; later wins do not try again.
            if (Interlocked.Increment(ref wins) == winsBeforeKill)
                doomed.Process.Kill();
        }
    }

    [SharedFact]
    public async Task New_accounts_from_one_address_made_at_once_on_two_servers_keep_to_its_limit()
    {
        const int perHour = 3;
        var (one, other) = (await StartAsync(perHour), await StartAsync(perHour));

        // Each login has its own device and openid, so each asks for a new account. Twenty go to
        // each server: if each counted for itself, six accounts could be made instead of three.
        var replies = await Task.WhenAll(
            Enumerable
                .Range(0, 40)
                .Select(n =>
                    new Client(n % 2 == 0 ? one.Address : other.Address).LogIn(
                        $"platform=0&system=2&openid=d{n}&device_id=d{n}&token=d{n}"
                    )
                )
        );

        Assert.Equal(perHour, replies.Count(reply => reply.isOk));
        Assert.All(
            replies.Where(reply => !reply.isOk),
            reply => Assert.Equal(ServiceConstants.CODE_TOO_MANY_ACCOUNTS, reply.code)
        );
    }

    [SharedFact]
    public async Task Two_players_who_look_up_on_different_servers_meet_in_one_room_and_its_result_is_paid_once()
    {
        var (one, other) = (await StartAsync(), await StartAsync());
        var first = await Client.Guest(one.Address, "first");
        var second = await Client.Guest(other.Address, "second");
        // Both stake before they look for a room, as there is no win to settle without a stake.
        foreach (var player in new[] { first, second })
            await player.Stake(ClubIds.First);

        // The first to look up waits in a room of its own server's, where the second is sent.
        var master = await SeatAsync(one, first, "p1");
        Assert.Equal(one.Rooms, master.Rooms);
        await master.Join();
        // Waits until the room has answered the first player, so that the second lookup finds
        // somebody waiting.
        await master.Next(CommandCode.RoomInfoUpdateToClient);
        var joiner = await SeatAsync(other, second, "p2");
        // The second player asked the other server and was still sent to the first one's room
        // server.
        Assert.Equal(master.Rooms, joiner.Rooms);
        await joiner.Join();
        await master.Next(CommandCode.RoomInfoUpdateToClient);
        await joiner.Next(CommandCode.RoomInfoUpdateToClient);

        await master.Send(CommandCode.GameUpdateTripodInfo, Tablorn.Bench.RoomRack.Standard());
        await joiner.Next(CommandCode.GameUpdateTripodInfo);
        foreach (var player in new[] { master, joiner })
            await player.Send(
                CommandCode.GameUpdatePlayerStatus,
                new GamePlayerStatus { Status = PlayerStatusType.Ready }
            );
        // The room decides who breaks, so the test follows its choice from here on; both players
        // must be told the same one.
        var breaker = (await master.Next<GameFirstPlay>(CommandCode.GamePvpFirstPlay)).UserID;
        Assert.Equal(breaker, (await joiner.Next<GameFirstPlay>(CommandCode.GamePvpFirstPlay)).UserID);
        var (shooter, watcher) = breaker == master.SocketId ? (master, joiner) : (joiner, master);

        // The first turn is answered to its shooter alone; the second asking starts it for both.
        await shooter.Send(CommandCode.GamePvpPrepare, new PVPPrepare());
        Assert.False((await shooter.Next<PVPPrepareRs>(CommandCode.GamePvpPrepareRs)).Ready);
        await shooter.Send(CommandCode.GamePvpPrepare, new PVPPrepare());
        foreach (var player in new[] { shooter, watcher })
            Assert.True((await player.Next<PVPPrepareRs>(CommandCode.GamePvpPrepareRs)).Ready);
        // While the game is on, neither server pays its shooter a win.
        var shooterAccount = shooter == master ? first : second;
        // The refusals must also leave the balance alone, which is compared after both servers
        // have been asked.
        var coinsBefore = (await shooterAccount.User()).coins;
        foreach (var server in new[] { one, other })
            Assert.Equal(403, await On(server, shooterAccount).Code(Calls.Settle(ClubIds.First, won: true)));
        Assert.Equal(coinsBefore, (await shooterAccount.User()).coins);

        // The watcher gives the game up: the room names the shooter its winner, on its own word and nobody else's.
        await watcher.Send(CommandCode.GamePvpRoomQuit, new RoomQuit { UserId = watcher.SocketId });
        await shooter.Next(CommandCode.GamePvpRoomQuit);
        Assert.Equal(shooter.SocketId, (await shooter.Next<PVPGameFinish>(CommandCode.GamePvpGameFinish)).Winner);

        // The room's word reaches the server that did not hold the room: the loser cannot claim the win there.
        var (winner, loser) = shooter == master ? (first, second) : (second, first);
        var loserElsewhere = new Client(other.Address) { Cookie = loser.Cookie };
        Assert.Equal(403, await loserElsewhere.Code(Calls.Settle(ClubIds.First, won: true)));

        // The winner's claims race on both servers: one pays.
        var before = (await winner.User()).coins;
        // Five claims go to each server at once.
        var codes = await Task.WhenAll(
            Enumerable
                .Range(0, 10)
                .Select(n => On(n % 2 == 0 ? one : other, winner).Code(Calls.Settle(ClubIds.First, won: true)))
        );
        Assert.Single(codes, code => code == 200);
        var paid = (await winner.User()).coins;
        Assert.True(paid > before);

        // The room's word outlives the room server that held the game.
        foreach (var player in new[] { master, joiner })
            await player.Client.DisposeAsync();
        // The first server held the room. Once it has exited, the other can know the result only
        // from what was stored, and it must neither pay the loser nor change the winner's balance.
        one.Process.Kill();
        await one.Process.WaitForExitAsync();
        Assert.Equal(403, await loserElsewhere.Code(Calls.Settle(ClubIds.First, won: true)));
        Assert.Equal(paid, (await On(other, winner).User()).coins);
    }

    /// <summary>Looks up a seat on a server as the game does, and connects to the room server that the reply names.</summary>
    private static async Task<Seated> SeatAsync(Started server, Client player, string socketId)
    {
        // With three dollar signs only triple braces insert a value, so the single and double
        // braces of the JSON stay as they are.
        using var request = new HttpRequestMessage(HttpMethod.Post, server.Address + ServiceConstants.ROOM_LOOKUP)
        {
            Content = new StringContent($$$"""{"user":{"id":"{{{socketId}}}"},"gameOption":{"gameType":1}}"""),
        };
        request.Headers.TryAddWithoutValidation("Cookie", player.Cookie);
        using var response = await Client.Http.SendAsync(request);
        var seat = Assert.IsType<RoomInfoRs>(Json.Read<RoomInfoRs>(await response.Content.ReadAsStringAsync()));
        // Checks the port before connecting, so that a refused lookup fails with the reply's own
        // error text.
        Assert.True(seat.Port > 0, seat.error);
        var rooms = new RoomEndpoint(seat.Ip, seat.Port);
        return new Seated(await RoomClient.Connect(rooms, seat.RoomID, socketId), rooms);
    }

    /// <summary>
    /// Keeps the endpoint beside the connection, so that a test can tell whether two players were
    /// sent to the same room server.
    /// </summary>
    private sealed record Seated(RoomClient Client, RoomEndpoint Rooms)
    {
        public string SocketId => Client.SocketId;

        public Task Join() => Client.Join();

        public Task Send(CommandCode code, Google.Protobuf.IMessage body) => Client.Send(code, body);

        public Task<Head> Next(CommandCode code) => Client.Next(code);

        public Task<T> Next<T>(CommandCode code)
            where T : Google.Protobuf.IMessage<T>, new() => Client.Next<T>(code);
    }

    /// <summary>
    /// Gives the player a new client on the chosen server with the same cookie, so one session can
    /// be used on either.
    /// </summary>
    private static Client On(Started server, Client player) => new(server.Address) { Cookie = player.Cookie };

    private static async Task<int> WinUntil(Client client, CancellationToken stop)
    {
        var wins = 0;
        // The stop is looked at only between rounds, so a stake that was made is also settled, and
        // only complete rounds are counted.
        for (; !stop.IsCancellationRequested; wins++)
        {
            await client.Stake(ClubIds.First);
            await client.Settle(ClubIds.First, won: true);
        }
        return wins;
    }

    /// <summary>
    /// The default of 0 must not hold back the tests that make several guests from one address,
    /// such as the eight players of the kill test.
    /// </summary>
    private async Task<Started> StartAsync(int newAccountsPerHour = 0)
    {
        var process = Assert.IsType<Process>(
            Process.Start(ServerProcess.StartInfo(_folder, _database.ConnectionString, newAccountsPerHour))
        );
        // Recorded before its output is read, so that DisposeAsync kills it even if the start goes
        // wrong below.
        _processes.Add(process);
        // Waits for the server's first line and takes its last word as the address; the second
        // line gives the room endpoint in the same way, so the two reads must keep this order. A
        // process that ends early yields null, which fails the type check.
        var address = Assert.IsType<string>(await process.StandardOutput.ReadLineAsync()).Split(' ')[^1];
        var rooms = Assert.IsType<string>(await process.StandardOutput.ReadLineAsync()).Split(' ')[^1];
        return new Started(process, address, RoomEndpoint.Parse(rooms));
    }

    /// <summary>A server process, where it answers and where its rooms listen, as its first two lines say.</summary>
    private sealed record Started(Process Process, string Address, RoomEndpoint Rooms);
}
