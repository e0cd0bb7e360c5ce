/*
 * Runs whole games against one server and steers them by taps and screen texts, reading their
 * inner state mainly to check results. Most tests make a second game with Partner, have it played
 * along with the first, and bring both to a table with Meet. From there they cut the network, kill
 * a game or play on, and compare balls, room state and balances. Reads of the second game's state
 * go through its In method, and the online share and level must be set before a club is entered.
 */
using Tablorn.Game.Modes.Online.Match.Service;
using Tablorn.Game.Modes.Online.Transport;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.Tests.Realtime.Match;

/// <summary>Two players at level 2 meet through the club menu, as a person would, on one server in this process.</summary>
public sealed class OnlinePlayTests : GameTest
{
    private static GameDriver[] Players(GameDriver a, GameDriver b) => [a, b];

    /// <summary>
    /// Brings both games to the home screen and gives them the same level and online share. The
    /// caller owns the returned game and disposes of it.
    /// </summary>
    private GameDriver Partner(double share = 1)
    {
        Game.ReachHome();
        // Sharing the first game's server is what lets the two meet.
        var other = new GameDriver(new DriveOptions { SharedServer = Game.Server, Seed = 2 });
        other.ReachHome();
        foreach (var game in Players(Game, other))
        {
            game.Grant(Grant.Level, 2);
            game.SetOnlineShare(share);
        }
        return other;
    }

    /// <summary>
    /// Taps from the home screen into a search for an opponent, and returns without waiting for its
    /// outcome.
    /// </summary>
    private static void EnterFirstClub(GameDriver game)
    {
        game.Tap("eightBallBtn");
        game.Until("playBtn");
        game.Wait(0.5);
        game.Tap("playBtn");
    }

    /// <summary>
    /// Compares the numbers of the balls first, so that the lookup by number below cannot miss. A
    /// ball may differ by less than 0.001 between the tables.
    /// </summary>
    private static void AssertSameBalls(GameDriver a, GameDriver b)
    {
        Dictionary<int, Vector3> BallsOf(GameDriver game) =>
            game.In(() =>
                PVPController.instance.mAllSyncBalls.ToDictionary(ball => ball.Key, ball => ball.Value.Position)
            );
        var (mine, theirs) = (BallsOf(a), BallsOf(b));
        Assert.Equal(mine.Keys.Order(), theirs.Keys.Order());
        Assert.All(
            mine,
            ball => Assert.True(Vector3.Distance(ball.Value, theirs[ball.Key]) < 1e-3f, $"ball {ball.Key}")
        );
    }

    /// <summary>Both players enter the first club and meet at the table.</summary>
    private static void Meet(GameDriver a, GameDriver b)
    {
        EnterFirstClub(a);
        // The first player must be searching before the second enters, which fixes the order in
        // which they reach the server.
        a.Until(Target.Text("Searching for an opponent..."));
        EnterFirstClub(b);
        foreach (var game in Players(a, b))
            game.Until("menuBtn", seconds: 30);
        a.Wait(2);
    }

    /// <summary>
    /// The number is the seconds until the server seats a robot. With 5 a robot comes, and with 0
    /// the delay is passed as null, so the search has to end with nobody. The text only completes a
    /// failure message.
    /// </summary>
    [Theory]
    [InlineData(5, "a robot's seat")]
    [InlineData(0, "nobody within the search's time")]
    public void Without_a_person_the_computer_plays_as_the_face_that_the_search_showed(int robotAfter, string why)
    {
        Game.ReachHome();
        Game.Grant(Grant.Level, 2);
        Game.SetOnlineShare(1);
        Game.SetRobotAfter(robotAfter > 0 ? TimeSpan.FromSeconds(robotAfter) : null);

        EnterFirstClub(Game);
        Game.Until(Target.Text("Searching for an opponent..."));
        Game.Until("pot", seconds: 40);
        // The texts are kept while the search still shows the opponent found, because the table's
        // screen is awaited next. The saved opponent's name is looked up in them afterwards.
        var shown = Game.Screen.Texts();
        Game.Until("menuBtn", seconds: 30);

        var opponent = Saves.GetPvpOpponentInfo()!;
        Assert.Contains(opponent.name, shown);
        Assert.Equal(opponent.name, Saves.GetAIUserInfo()?.name);
        Assert.Equal(kBattleModelType.kPvp, Table.battleModelType);
        Assert.True(Says(opponent.name), $"The table does not show the made-up opponent after {why}.");

        // Nothing of the room is left behind.
        Game.Wait(2);
        Assert.Equal(PVPRoomState.NONE, PVPService.Instance!.RoomState);
        // Compared with true, so that a missing socket passes as well as a closed one.
        Assert.NotEqual(true, SocketManager.Instance.socketPVP?.IsConnected);
        Assert.Equal(0, Game.Server.Rooms.RoomCount);
    }

    [Fact]
    public void A_dropped_player_comes_back_to_the_same_table_or_gives_it_up_and_the_other_wins()
    {
        using var other = Partner();
        // Declared after the partner, so it is disposed of first, while the partner still exists.
        using var _ = Game.PlayAlong(other);
        Meet(Game, other);

        other.CutNetwork();
        other.Until("retryBtn", seconds: 20);
        Game.Until(Target.Text("Waiting for your opponent's response,"), seconds: 30);
        // Waiting on the other's turn, the clock stands still.
        Assert.True(Game.In(() => Match.isTurn2Player_1 || Match.isTimerStop));

        // A retry without the network finds the link still down, and the dialog comes back.
        other.Tap("retryBtn");
        // The button has to vanish first. Otherwise the next wait would be met at once by the old
        // dialog and prove nothing about the retry.
        other.Until(() => !other.Screen.Shows("retryBtn"), "the retry");
        other.Until("retryBtn", seconds: 20);

        other.RestoreNetwork();
        other.Tap("retryBtn");
        other.Until(() => !other.Screen.Shows("connectText"), "the return", seconds: 20);
        Assert.Equal(PVPRoomState.PLAYING, other.In(() => PVPService.Instance!.RoomState));
        Assert.False(Game.Screen.Shows(Target.Text("Waiting for your opponent's response,")));
        AssertSameBalls(Game, other);

        // The second cut takes the other way out: playing offline gives up the seat, and the
        // opponent's result screen follows.
        other.CutNetwork();
        other.Until("playOfflineBtn", seconds: 20);
        Assert.True(other.Screen.Shows(Target.Text("If you play offline, you will lose the game and your entry fee.")));
        other.Tap("playOfflineBtn");
        other.Until(PanelNames.PVE_MAP_START, seconds: 10);
        Game.Until("rematchBtn", seconds: 90);
        // Either text will do, as both tell the one who stayed that the game is over in their
        // favour.
        Assert.True(
            Game.Screen.Shows(Target.Text("Opponent left the room")) || Game.Screen.Shows(Target.Text("You win!"))
        );
        Assert.Equal(PVPRoomState.NONE, other.In(() => PVPService.Instance!.RoomState));
    }

    [Fact]
    public void A_player_back_after_the_wait_sees_the_game_that_it_lost_on_its_own_result_screen()
    {
        using var other = Partner();
        using var _ = Game.PlayAlong(other);
        Meet(Game, other);

        other.CutNetwork();
        other.Until("retryBtn", seconds: 20);
        // The network stays cut until the opponent has the result screen. Restored sooner, the
        // player could return to a running game instead of a lost one.
        Game.Until("rematchBtn", seconds: 60);
        other.RestoreNetwork();
        other.Tap("retryBtn");

        other.Until("rematchBtn", seconds: 20);
        Assert.True(other.Screen.Shows(Target.Text("You lost")), string.Join(" | ", other.Screen.Texts()));
        Assert.Equal(other.BalanceOnServer(), other.BalanceOnScreen());

        // Its seat went with the game, so nobody is there to play again: it is told so at once, as the other was.
        Assert.True(other.Screen.Shows(Target.Text("Opponent left the room")));
        // TapPoint gives null for a button that cannot be tapped and the reason through its out
        // argument, so the button is shown but switched off.
        Assert.Null(other.Screen.TapPoint("rematchBtn", out var why));
        Assert.Equal("it is switched off", why);
    }

    private const string OpponentAway = "Waiting for your opponent's response,";

    private static bool IsShooting(GameDriver game) => game.In(() => Match.isTurn2Player_1);

    /// <summary>The side on turn strikes at its lowest ball, and both wait until the other's table has the verdict.</summary>
    private static void PlayShot(GameDriver a, GameDriver b)
    {
        var shooter = IsShooting(a) ? a : b;
        var watcher = shooter == a ? b : a;
        // Kept as a reference, since a new verdict may say the same as the last one.
        // ReferenceEquals below still tells them apart.
        var before = watcher.In(() => PVPService.Instance!.allStop);
        shooter.In(() =>
        {
            // The lowest number left on the table is chosen, so the target depends only on the
            // balls and not on their order in the list.
            var target = GameController.instance.ObjectBalls.MinBy(ball => ball.ballInfo.number)!.Node.WorldPosition;
            Facade.Send(NoticeType.CUE_CHOOSE_TARGET, target);
            Facade.Send(NoticeType.CUE_BOW, 20f);
        });
        watcher.Until(
            () => !ReferenceEquals(watcher.In(() => PVPService.Instance!.allStop), before),
            "the verdict",
            seconds: 60
        );
        // Gives the games time to go on from the verdict to the next turn before the caller
        // compares tables or asks who shoots.
        watcher.Wait(4);
    }

    [Fact]
    public void A_game_killed_mid_match_and_started_again_goes_back_to_its_table_and_plays_on()
    {
        using var other = Partner();
        using var _ = Game.PlayAlong(other);
        Meet(Game, other);
        // Read after the meeting, so the entry fee is already off and any later change would be a
        // second charge or a payment.
        var paid = other.BalanceOnServer();

        other.Relaunch();
        Game.Until(Target.Text(OpponentAway), seconds: 30);

        // The new launch goes through its login and home to the table that the room kept, inside the room's wait.
        other.Until("menuBtn", seconds: 25);
        other.Until(
            () => other.In(() => PVPService.Instance!.ReconnectState == PVPReconnectState.SYNCDATA),
            "the table",
            seconds: 10
        );
        Game.Until(() => !Game.Screen.Shows(Target.Text(OpponentAway)), "the other's return", seconds: 10);
        Assert.Equal(PVPRoomState.PLAYING, other.In(() => PVPService.Instance!.RoomState));
        // Exactly one side may hold the turn, so the two answers must differ.
        Assert.NotEqual(IsShooting(Game), IsShooting(other));
        AssertSameBalls(Game, other);
        // Nobody had broken: the table that was racked anew knows that the break is still to come.
        Assert.True(Game.In(() => Match.isFirstPole));
        Assert.True(other.In(() => Match.isFirstPole));

        // It plays on, and the stake that the first launch paid is not taken again.
        // Each side shoots at least once, and each turn hands its shooter the power bar.
        var shooters = new HashSet<GameDriver>();
        // Stops once both have shot, after six shots or when the game ends. If the breaker loses
        // the turn at once, two rounds are enough. If one side shoots six times running, the count
        // below fails.
        for (var shot = 0; shot < 6 && shooters.Count < 2 && !Game.In(() => Match.isGameOver); shot++)
        {
            // The shooter is noted before the shot, because the turn may have passed when PlayShot
            // returns.
            shooters.Add(IsShooting(Game) ? Game : other);
            PlayShot(Game, other);
            AssertSameBalls(Game, other);
            (IsShooting(Game) ? Game : other).Until(Target.Text("Power"), seconds: 20);
        }
        Assert.Equal(2, shooters.Count);
        Assert.Equal(paid, other.BalanceOnServer());
        Assert.Equal(paid.Coins, other.In(() => Saves.GetUserInfo().coins));
    }

    [Fact]
    public void A_game_started_again_after_the_room_let_its_seat_go_is_told_that_the_match_was_lost()
    {
        using var other = Partner();
        // Held without using, because it has to end before the partner is killed. A new one begins
        // before the partner starts again.
        var along = Game.PlayAlong(other);
        Meet(Game, other);
        var paid = other.BalanceOnServer();

        along.Dispose();
        other.Kill();
        // The partner starts again only after the opponent has won, so its seat is gone by then. A
        // quicker start would lead back to the table, as in the test above.
        Game.Until("rematchBtn", seconds: 60);
        Assert.True(Game.Screen.Shows(Target.Text("You win!")), string.Join(" | ", Game.Screen.Texts()));
        using var _ = Game.PlayAlong(other);
        other.StartAgain();

        other.Until(Target.Text(PVPService.LostWhileAway), seconds: 30);
        other.Until("rematchBtn", seconds: 20);
        Assert.True(other.Screen.Shows(Target.Text("You lost")), string.Join(" | ", other.Screen.Texts()));
        // The balance equals the one read at the table, so the loss costs the fee already paid and
        // nothing on top.
        Assert.Equal(paid, other.BalanceOnServer());
        Assert.Equal(other.BalanceOnServer(), other.BalanceOnScreen());

        // Nothing is kept to be taken back a second time.
        other.Relaunch();
        other.ReachHome();
        // Leaves time for a return to the table to begin, so that the missing menu button means
        // that none was tried.
        other.Wait(3);
        Assert.False(other.Screen.Shows("menuBtn"));
    }

    [Fact]
    public void A_seat_that_the_room_no_longer_knows_is_a_match_lost_and_costs_nothing_more()
    {
        Game.ReachHome();
        Game.Grant(Grant.Level, 2);
        var before = Game.BalanceOnServer();
        var rooms = Game.Server.Rooms.Listening;
        // Saves a seat by hand with a made-up ticket. The host and port are those on which the
        // rooms really listen, so the game reaches them and it is the seat that fails, not the
        // link.
        Game.In(() =>
            new KeptSeat
            {
                UserId = Saves.GetUserId(),
                Ticket = new string('7', 32),
                Host = rooms.Host,
                Port = rooms.Port,
                SocketId = PVPService.Instance!.uid,
                OpponentId = "10011798286400000-0badc0de",
                Club = new()
                {
                    id = 10101,
                    title = "Harbour Room",
                    single_fee = 50,
                    total_fee = 100,
                },
            }.Save()
        );

        Game.Relaunch();
        Game.Until(Target.Text(PVPService.LostWhileAway), seconds: 40);
        Game.Until("rematchBtn", seconds: 20);
        Assert.True(Game.Screen.Shows(Target.Text("You lost")), string.Join(" | ", Game.Screen.Texts()));
        Assert.Equal(before, Game.BalanceOnServer());
        Assert.Equal(before, Game.BalanceOnScreen());
        // The kept seat is cleared once the loss is told, so a further launch has nothing to take
        // back.
        Assert.Null(Game.In(KeptSeat.Load));
    }

    [Fact]
    public void Two_players_meet_through_the_matching_screen_and_reach_the_same_table()
    {
        using var other = Partner();
        using var _ = Game.PlayAlong(other);

        EnterFirstClub(Game);
        Game.Until(Target.Text("Searching for an opponent..."));
        EnterFirstClub(other);
        foreach (var game in Players(Game, other))
            game.Until("menuBtn", seconds: 30);
        Assert.Equal(PVPRoomState.PLAYING, Game.In(() => PVPService.Instance!.RoomState));
        Assert.Equal(PVPRoomState.PLAYING, other.In(() => PVPService.Instance!.RoomState));

        Game.Wait(3);
        TwoGames.PlayBoth(Game, other);
        foreach (var game in Players(Game, other))
            game.Until("rematchBtn", seconds: 30);
        // Each screen names the same winner, and the series counts it on both sides.
        var scores = Players(Game, other).Select(game => game.In(() => (Match.ourScore, Match.enemyScore))).ToArray();
        // The scores are compared crosswise: 1 to 0 on one side has to read 0 to 1 on the other.
        Assert.Equal((scores[0].ourScore, scores[0].enemyScore), (scores[1].enemyScore, scores[1].ourScore));
        // A sum of 1 shows that the game was counted, and counted once.
        Assert.Equal(1, scores[0].ourScore + scores[0].enemyScore);

        // Each money bar shows the balance that the server keeps.
        foreach (var game in Players(Game, other))
        {
            // The money bar gets a moment to reach its final figure before it is compared with the
            // server.
            game.Wait(3);
            Assert.Equal(game.BalanceOnServer(), game.BalanceOnScreen());
        }

        // Both have to ask for the rematch before either is awaited at the new table.
        foreach (var game in Players(Game, other))
            game.Tap("rematchBtn");
        // The second game's header counts the series from each side, "1 : 0" and "0 : 1".
        foreach (var (game, score) in Players(Game, other).Zip(scores))
        {
            game.Until("menuBtn", seconds: 30);
            var header = $"{score.ourScore} : {score.enemyScore}";
            // Gathers the text of the labels active in the whole scene, since the header is known
            // here only by its wording. The list is completed inside In, while that game's world
            // is the one being read.
            var labels = game.In(() =>
                game
                    .World.Scene.Roots.SelectMany(root => root.SelfAndDescendants())
                    .OfType<Engine.Ui.Graphics.Label>()
                    .Where(label => label.IsActiveInScene)
                    .Select(label => label.PlainText)
                    .ToList()
            );
            Assert.Contains(header, labels);
        }
    }
}
