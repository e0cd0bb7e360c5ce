using Tablorn.Game.Modes.Online;
using Tablorn.Game.Modes.Online.Match.Result;
using Tablorn.Game.Modes.Online.Match.Screens;
using Tablorn.Game.Modes.Online.Match.Service;
using Tablorn.Game.Modes.Versus;
using Tablorn.Game.Table.Calling;
using Tablorn.Game.Table.Controls;
using Tablorn.Rules;
using Tablorn.Rules.Online;
using Tablorn.Rules.Tables;

namespace Tablorn.Game.Tests.Realtime.Match;

/// <summary>Two games on one server meet in a room, build one table and play shots on it over real TCP.</summary>
public sealed class OnlineMatchTests : GameTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly CoinsMarketModel Club = new() { id = ClubIds.First };

    private static PVPService Service(GameDriver game) => In(game, () => PVPService.Instance!);

    private static T In<T>(GameDriver game, Func<T> read) => game.In(read);

    private static void In(GameDriver game, Action act) => game.In(act);

    private static void Pump(Func<bool> isDone, GameDriver[] games, Func<string>? state = null) =>
        TwoGames.Pump(isDone, games, Patience, state);

    private static List<Notification> Hear(GameDriver game, params NoticeName[] notices) =>
        In(game, () => game.World.Get(world => world.Scene.Spawn("Ear", new Ear())).Hear(notices.Select(n => n.Name)));

    private static Dictionary<int, Vector3> BallsOf(GameDriver game) =>
        In(
            game,
            () => PVPController.instance.mAllSyncBalls.ToDictionary(ball => ball.Key, ball => ball.Value.Position)
        );

    private static void AssertSameTable(GameDriver a, GameDriver b)
    {
        var (mine, theirs) = (BallsOf(a), BallsOf(b));
        Assert.Equal(mine.Keys.Order(), theirs.Keys.Order());
        foreach (var (number, place) in mine)
        {
            var other = theirs[number];
            Assert.True(
                Math.Abs(place.X - other.X) <= 1e-3f && Math.Abs(place.Y - other.Y) <= 1e-3f,
                $"Ball {number} stands at {place} on one table and at {other} on the other."
            );
        }
    }

    private GameDriver Partner()
    {
        Game.ReachHome();
        var other = new GameDriver(new DriveOptions { Server = new Uri(Game.Server.Address), Seed = 2 });
        other.ReachHome();
        return other;
    }

    /// <summary>Both games search the first club, meet, and play up to the breaker's first turn.</summary>
    private (GameDriver[] Both, List<Notification>[] Turns) Meet(GameDriver other, CoinsMarketModel? at = null)
    {
        var club = at ?? Club;
        GameDriver[] both = [Game, other];

        // The matching screen would have taken the home screen away, which would stand over the table.
        foreach (var game in both)
            In(game, () => UILayer.instance.removePanel(UILayer.HomePanel));
        var (a, b) = (Service(Game), Service(other));
        Assert.NotEqual(a.uid, b.uid);

        var matched = both.Select(game => Hear(game, NoticeType.PVP_MATCH_OPPONENT_SUCC)).ToArray();
        var turns = both.Select(game => Hear(game, RealtimeNotices.PVP_START_SWITCH)).ToArray();
        In(
            Game,
            () =>
            {
                a.SetMarketData(club);
                a.QuickPlay(club.id);
            }
        );
        Pump(() => a.RoomState == PVPRoomState.MATCHING, both, () => "matching " + a.RoomState);
        In(
            other,
            () =>
            {
                b.SetMarketData(club);
                b.QuickPlay(club.id);
            }
        );
        Pump(() => matched.All(heard => heard.Count == 1), both, () => $"matched {a.RoomState} {b.RoomState}");
        Assert.All(matched, heard => Assert.Equal(0, heard[0].Body));
        Assert.True(In(Game, () => PVPController.instance.isPlayer1RoomMaster));
        Assert.False(In(other, () => PVPController.instance.isPlayer1RoomMaster));

        In(
            Game,
            () => Facade.Send(RealtimeNotices.REALPVP_START_GAME, new StartGame(StartGame.Step.RoomMaster, "", club))
        );
        Pump(
            () => turns.All(heard => heard.Count == 1),
            both,
            () =>
                $"{a.RoomState} {b.RoomState} {turns[0].Count} {turns[1].Count} {BallsOf(Game).Count} {BallsOf(other).Count}"
        );
        Assert.All(both, game => Assert.Equal(PVPRoomState.PLAYING, Service(game).RoomState));
        AssertSameTable(Game, other);
        return (both, turns);
    }

    [Fact]
    public void Two_games_meet_build_the_same_table_and_stay_alike_after_a_shot()
    {
        using var other = Partner();
        var (both, turns) = Meet(other);

        // Over each table its screen names the breaker in that player's own person.
        foreach (var game in both)
        {
            var breaks = In(game, () => PVPController.instance.isTurn2Player_1);
            Assert.True(game.In(() => UILayer.instance.isDisplayPanel(RealPvpGameScript.PanelName)));
            game.Until(Target.Text(breaks ? "You are breaking" : "Opponent is breaking"), seconds: 3);
        }

        var shots = 0;
        for (; shots < 6 && !In(Game, () => PVPController.instance.isGameOver); shots++)
        {
            PlayTurn(both, turns, shots + 2);
            AssertAlike(Game, other);
        }

        // The room played every shot itself and judged it as the shooter's table did, its balls at most a unit of the
        // wire from the shooter's; where they were not the same, both tables took the room's before the next turn.
        var rooms = Game.Server.Rooms;
        Assert.Equal((shots, 0L), (rooms.RefereeTimes.Count, rooms.Divergences));
    }

    [Fact]
    public void A_stroke_that_reaches_the_room_after_its_clock_is_undone_on_the_shooters_table()
    {
        using var other = Partner();
        var (both, turns) = Meet(other);
        var shooter = both.Single(game => In(game, () => PVPController.instance.isTurn2Player_1));
        var watcher = shooter == Game ? other : Game;
        var rack = BallsOf(shooter);

        // The room's clock runs out while the shooter's game, which has not heard of it yet, strikes the break; the
        // shooter's table then plays on alone for a while, as it would before the other's turn begins.
        Game.Server.Rooms.RunOutClocks();
        Strike(shooter, () => GameController.instance.ObjectBalls.First().Node.WorldPosition, 20);
        shooter.Wait(1);
        Pump(() => turns.All(heard => heard.Count == 2), both, () => "the next turn");
        foreach (var game in both)
            game.Wait(3);

        // The break never happened: both tables are the room's, the turn is the other's, and nothing was judged or paid.
        var rooms = Game.Server.Rooms;
        Assert.Equal((1L, 0, 0L), (rooms.Refused, rooms.RefereeTimes.Count, rooms.Divergences));
        var after = BallsOf(shooter);
        Assert.All(
            rack,
            ball => Assert.True(Vector3.Distance(ball.Value, after[ball.Key]) <= 1e-3f, $"Ball {ball.Key} moved.")
        );
        AssertAlike(shooter, watcher);
        Assert.True(In(watcher, () => PVPController.instance.isTurn2Player_1));
        Assert.Equal(3, Service(shooter).allStop!.Foul);
        var match = In(shooter, () => PVPController.instance);
        Assert.Equal((0, 0, 0), (match.mAllPotedBalls.Count, match.solidPoted, match.stripedPoted));
    }

    [Fact]
    public void A_foul_gives_the_other_ball_in_hand_and_its_placement_is_followed()
    {
        using var other = Partner();
        var (both, turns) = Meet(other);
        var breaker = both.Single(game => In(game, () => PVPController.instance.isTurn2Player_1));
        var next = breaker == Game ? other : Game;

        // A break that meets no ball.
        Strike(breaker, () => InWorld(new(-4.7f, 2.6f)), 5);
        Pump(() => turns.All(heard => heard.Count == 2), both, () => "the missed break");
        Assert.Equal(2, Service(breaker).allStop!.Foul);
        Assert.True(In(next, () => PVPController.instance.isTurn2Player_1));

        Vector3 CueBall(GameDriver game) => In(game, () => GameController.instance.CueBall!.Node.Position);
        var before = CueBall(breaker);
        var from = In(next, () => PixelAt(PlaceOf(BallNumbers.Cue)));
        var to = In(next, () => PixelAt(-1.5f, -1.2f));
        next.Drag(from, to, frames: 30);
        // The hand is sent on every tenth frame of the drag, so the watcher's ball stands where the last one put it.
        var placed = CueBall(next);
        Pump(
            () => Vector3.Distance(CueBall(breaker), placed) < Vector3.Distance(before, placed) / 2.5f,
            both,
            () => $"the placement: {CueBall(breaker)} {placed} from {before}"
        );

        PlayTurn(both, turns, turn: 3);
        AssertAlike(Game, other);
    }

    [Fact]
    public void The_watcher_sees_the_shooters_spin_and_the_black_put_back_where_the_shooter_put_it()
    {
        using var other = Partner();
        var (both, turns) = Meet(other);
        var breaker = both.Single(game => In(game, () => PVPController.instance.isTurn2Player_1));
        var watcher = breaker == Game ? other : Game;
        var respots = Hear(watcher, NoticeType.PVP_SYNC_RESET_BALL8);

        breaker.SetSpin(new(0, 1));
        Pump(
            () => Spin(breaker) != Vector2.Zero && Spin(watcher) == Spin(breaker),
            both,
            () => $"the spin: {Spin(watcher)} for {Spin(breaker)}"
        );

        // The black, laid on the way to a corner on the room's table and both games', goes down on the open table,
        // which puts it back.
        var (cueBall, corner) = In(
            breaker,
            () =>
                (PlaceOf(BallNumbers.Cue), Match.allPotsDic["PotUpLeft"].WorldPosition.AsVector2() - TableSpace.Centre)
        );
        var black = Vector2.Lerp(cueBall, corner, .6f);
        foreach (var game in both)
            In(game, () => Put(BallNumbers.Black, black.X, black.Y));
        Game.Server.Rooms.Lay(BallNumbers.Black, In(breaker, () => TableFrame.ToLocal(InWorld(black))));
        Strike(breaker, () => InWorld(black), 6);
        Pump(() => turns.All(heard => heard.Count == 2), both, () => "the shot on the black");
        foreach (var game in both)
            game.Wait(0.2);

        Assert.All(both, game => Assert.Contains(BallNumbers.Black, BallsOf(game).Keys));
        Assert.True(Vector2.Distance(black, In(breaker, () => PlaceOf(BallNumbers.Black))) > 1, "The black stayed.");
        AssertSameTable(Game, other);
        // The room dropped the black itself and told the watcher where it put it back.
        Assert.Equal((0L, 1L), (Game.Server.Rooms.Divergences, (long)Game.Server.Rooms.RefereeTimes.Count));
        Assert.Single(respots);
    }

    private static Vector2 Spin(GameDriver game) =>
        In(
            game,
            () =>
                game.World.Scene.Find(ShotPointScript.ButtonName)!.SelfAndDescendants().OfType<SpinDial>().Single().Spot
        );

    [Fact]
    public void Leaving_by_the_menu_loses_and_the_other_wins_by_it_each_as_the_server_settles()
    {
        using var other = Partner();
        long Coins(GameDriver game) => In(game, () => Saves.GetUserInfo().coins);
        var (leaverBefore, stayerBefore) = (Coins(Game), Coins(other));
        var (both, _) = Meet(other);

        Game.Wait(2);
        // The club menu's own look at the account fails, so what the leaver knows of it is what the settlement said.
        Network.Replies[ServiceConstants.GET_USER_INFO] = null;
        TapAndSettle("menuBtn");
        TapAndSettle("leaveBtn");
        Assert.True(Says("You will lose the game and your entry fee."));
        TapAndSettle("leaveBtn");
        // The one who stayed sees the win on the result screen, with nobody left to play again.
        Pump(
            () => In(other, () => UILayer.instance.isDisplayPanel(UIPageNameConstant.PL_REALPVP_RESULT)),
            both,
            () =>
                $"stayer {Service(other).RoomState} {In(other, () => PVPController.instance.isGameOver)} {In(other, () => PVPController.instance.gameResult)}; leaver {Service(Game).RoomState} {In(Game, () => UILayer.instance.isDisplayPanel(UIPageNameConstant.PL_PVP_MENU))}"
        );
        Pump(() => In(Game, () => UILayer.instance.isDisplayPanel(UIPageNameConstant.PL_PVP_MENU)), both);

        Pump(() => In(other, () => other.Screen.Shows(Target.Text("Opponent left the room"))), both);
        Assert.Equal(PVPRoomState.NONE, Service(Game).RoomState);
        Assert.True(Coins(other) > stayerBefore, "The one who stayed was not paid.");
        Assert.True(Coins(Game) < leaverBefore, "The one who left kept the entry fee.");

        // The loss's experience is kept at once, so that the next result screen counts only its own game.
        var saved = In(Game, () => Saves.GetUserInfo().exp);
        Network.Replies.Remove(ServiceConstants.GET_USER_INFO);
        var experience = Game.AccountOnServer().exp;
        Assert.True(experience > 0, "The loss gave no experience.");
        Assert.Equal(experience, saved);
    }

    [Fact]
    public void A_win_that_the_server_refuses_to_pay_shows_as_a_loss()
    {
        using var other = Partner();
        var (both, _) = Meet(other);
        Network.Replies[ServiceConstants.PUT_COINS_MARKET] = Wiretap.Refusal;

        // The other leaves, which wins this game in the room's eyes; the server here pays no such win.
        In(other, () => PVPService.Instance!.PVPQuitRoom());
        Pump(() => In(Game, () => UILayer.instance.isDisplayPanel(UIPageNameConstant.PL_REALPVP_RESULT)), both);

        var result = In(Game, () => UILayer.instance.Find<RealPvpResultScript>(UIPageNameConstant.PL_REALPVP_RESULT)!);
        Assert.Equal(Side.Opponent, result.Winner);
    }

    [Fact]
    public void The_pocket_chooser_of_a_calling_club_goes_with_the_table_when_the_player_leaves()
    {
        using var other = Partner();
        var (both, _) = Meet(other, new CoinsMarketModel { id = ClubIds.First, fixed_pocket = 1 });
        bool HasChooser() => In(Game, () => UILayer.instance.existPanel(PvPChooseRoot.PanelName));
        Assert.True(HasChooser());

        Game.Wait(2);
        TapAndSettle("menuBtn");
        TapAndSettle("leaveBtn");
        TapAndSettle("leaveBtn");
        Pump(() => In(Game, () => UILayer.instance.isDisplayPanel(UIPageNameConstant.PL_PVP_MENU)), both);
        Assert.False(HasChooser());
    }

    [Fact]
    public void The_word_that_the_opponent_is_away_stays_through_the_tips_of_a_turn_until_they_are_back()
    {
        using var other = Partner();
        var (both, _) = Meet(other);
        const string Away = "Waiting for your opponent's response";

        In(other, other.CutNetwork);
        Pump(() => In(Game, () => Says(Away)), both, () => "the word that the opponent is away");
        In(
            Game,
            () =>
            {
                Facade.Send(RealtimeNotices.PVP_SHOW_BOTTOM_TIPS, new OnlineTurnTip(OnlineTip.CallPocket, true));
                Facade.Send(NoticeType.PVP_CHOOSE_POT, "pot1");
            }
        );
        Game.Wait(0.5);
        Assert.True(Says(Away));

        In(Game, () => Facade.Send(NoticeType.PVP_HIDE_OPPO_DISCONNECT_TEXT));
        Game.Wait(0.5);
        Assert.False(Says(Away));
    }

    /// <summary>Strikes the cue ball toward a point of the shooter's table.</summary>
    private static void Strike(GameDriver shooter, Func<Vector3> target, float power) =>
        In(
            shooter,
            () =>
            {
                Facade.Send(NoticeType.CUE_CHOOSE_TARGET, target());
                Facade.Send(NoticeType.CUE_BOW, power);
            }
        );

    /// <summary>The side on turn strikes at its lowest ball; both wait for the next turn's start.</summary>
    private static void PlayTurn(GameDriver[] both, List<Notification>[] turns, int turn)
    {
        var shooter = both.Single(game => In(game, () => PVPController.instance.isTurn2Player_1));
        var pottedBefore = In(shooter, () => PVPController.instance.mAllPotedBalls.Count);
        Strike(
            shooter,
            () => GameController.instance.ObjectBalls.MinBy(ball => ball.ballInfo.number)!.Node.WorldPosition,
            20
        );
        Pump(
            () => turns.All(heard => heard.Count >= turn) || In(both[0], () => PVPController.instance.isGameOver),
            both,
            () => $"turn {turn}: {Service(both[0]).RoomState} {Service(both[1]).RoomState}"
        );
        foreach (var game in both)
            game.Wait(0.2);

        // A shot that keeps the table has put a ball down on it.
        if (Service(shooter).allStop is { Foul: -2 })
            Assert.True(In(shooter, () => PVPController.instance.mAllPotedBalls.Count) > pottedBefore);
    }

    /// <summary>The same balls, in the same places, the same pots and groups, the same verdict and one shooter.</summary>
    private static void AssertAlike(GameDriver a, GameDriver b)
    {
        AssertSameTable(a, b);
        PVPController Of(GameDriver game) => In(game, () => PVPController.instance);
        var (one, two) = (Of(a), Of(b));
        Assert.Equal(one.mAllPotedBalls.Keys.Order(), two.mAllPotedBalls.Keys.Order());
        Assert.Equal((one.solidPoted, one.stripedPoted), (two.solidPoted, two.stripedPoted));
        Assert.Equal(one.hasRule, two.hasRule);
        if (one.hasRule)
            Assert.NotEqual(one.isPlayerSolid, two.isPlayerSolid);
        Assert.NotEqual(one.isTurn2Player_1, two.isTurn2Player_1);
        Assert.Equal(Service(a).allStop, Service(b).allStop);
    }
}
