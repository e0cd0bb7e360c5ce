using Tablorn.Game.Realtime.Match.Service;
using Tablorn.Game.Realtime.Transport;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.Tests.Realtime.Match;

/// <summary>Two players at level 2 meet through the club menu, as a person would, on one server in this process.</summary>
public sealed class OnlinePlayTests : GameTest
{
    private static GameDriver[] Players(GameDriver a, GameDriver b) => [a, b];

    private GameDriver Partner(double share = 1)
    {
        Game.ReachHome();
        var other = new GameDriver(new DriveOptions { SharedServer = Game.Server, Seed = 2 });
        other.ReachHome();
        foreach (var game in Players(Game, other))
        {
            game.Grant(Grant.Level, 2);
            game.SetOnlineShare(share);
        }
        return other;
    }

    private static void EnterFirstClub(GameDriver game)
    {
        game.Tap("eightBallBtn");
        game.Until("playBtn");
        game.Wait(0.5);
        game.Tap("playBtn");
    }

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
        a.Until(Target.Text("Searching for an opponent..."));
        EnterFirstClub(b);
        foreach (var game in Players(a, b))
            game.Until("menuBtn", seconds: 30);
        a.Wait(2);
    }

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
        Assert.NotEqual(true, SocketManager.Instance.socketPVP?.IsConnected);
        Assert.Equal(0, Game.Server.Rooms.RoomCount);
    }

    [Fact]
    public void A_dropped_player_comes_back_to_the_same_table_or_gives_it_up_and_the_other_wins()
    {
        using var other = Partner();
        using var _ = Game.PlayAlong(other);
        Meet(Game, other);

        other.CutNetwork();
        other.Until("retryBtn", seconds: 20);
        Game.Until(Target.Text("Waiting for your opponent's response,"), seconds: 30);
        // Waiting on the other's turn, the clock stands still.
        Assert.True(Game.In(() => Match.isTurn2Player_1 || Match.isTimerStop));

        // A retry without the network finds the link still down, and the dialog comes back.
        other.Tap("retryBtn");
        other.Until(() => !other.Screen.Shows("retryBtn"), "the retry");
        other.Until("retryBtn", seconds: 20);

        other.RestoreNetwork();
        other.Tap("retryBtn");
        other.Until(() => !other.Screen.Shows("connectText"), "the return", seconds: 20);
        Assert.Equal(PVPRoomState.PLAYING, other.In(() => PVPService.Instance!.RoomState));
        Assert.False(Game.Screen.Shows(Target.Text("Waiting for your opponent's response,")));
        AssertSameBalls(Game, other);

        other.CutNetwork();
        other.Until("playOfflineBtn", seconds: 20);
        other.Tap("playOfflineBtn");
        other.Until(PanelNames.PVE_MAP_START, seconds: 10);
        Game.Until("rematchBtn", seconds: 90);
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
        Game.Until("rematchBtn", seconds: 60);
        other.RestoreNetwork();
        other.Tap("retryBtn");

        other.Until("rematchBtn", seconds: 20);
        Assert.True(other.Screen.Shows(Target.Text("You lost")), string.Join(" | ", other.Screen.Texts()));
        Assert.Equal(other.BalanceOnServer(), other.BalanceOnScreen());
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
        Game.SavePicture("/tmp/olA.png");
        other.SavePicture("/tmp/olB.png");
        TwoGames.PlayBoth(Game, other);
        foreach (var game in Players(Game, other))
            game.Until("rematchBtn", seconds: 30);
        // Each screen names the same winner, and the series counts it on both sides.
        var scores = Players(Game, other).Select(game => game.In(() => (Match.ourScore, Match.enemyScore))).ToArray();
        Assert.Equal((scores[0].ourScore, scores[0].enemyScore), (scores[1].enemyScore, scores[1].ourScore));
        Assert.Equal(1, scores[0].ourScore + scores[0].enemyScore);

        // Each money bar shows the balance that the server keeps.
        foreach (var game in Players(Game, other))
        {
            game.Wait(3);
            Assert.Equal(game.BalanceOnServer(), game.BalanceOnScreen());
        }

        foreach (var game in Players(Game, other))
            game.Tap("rematchBtn");
        foreach (var game in Players(Game, other))
            game.Until("menuBtn", seconds: 30);
    }
}
