using Tablorn.Game.Realtime.Match.Service;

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

        foreach (var game in Players(Game, other))
            game.Tap("rematchBtn");
        foreach (var game in Players(Game, other))
            game.Until("menuBtn", seconds: 30);
    }
}
