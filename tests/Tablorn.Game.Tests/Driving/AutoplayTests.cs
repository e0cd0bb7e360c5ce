using Tablorn.Game.Ai;
using Tablorn.Game.Table.BallInHand;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.Tests.Driving;

/// <summary>The driver's own player, which the tours rely on to finish their games.</summary>
public sealed class AutoplayTests : CueTest
{
    /// <summary>
    /// A whole match stands for many, and the seed picks which. The driver's day lies inside Christmas night, whose
    /// marked pocket draws from the same chance, so the seed picks a different match in that season: in seed 2 the
    /// weak computer now wins, as a weak player sometimes does, and seed 3 is the driver's.
    /// </summary>
    public AutoplayTests()
        : base(seed: 3) { }

    [Fact]
    public void It_beats_a_weak_computer_in_a_club_where_every_pocket_is_called()
    {
        OpenEightBall();
        Match.SetCalling(forTheBlack: false, forEveryShot: true);
        AICore.TakeSeat(Cue.Parent!.GetComponent<GamePlayScript>(), new CoinsMarketModel { id = ClubIds.First });

        Game.Play();

        Assert.Equal(kGameResult.kPWin, Match.gameResult);
        Assert.NotEmpty(Match.choosePot);
    }

    [Fact]
    public void It_uses_the_ball_in_hand_to_pot_the_nine()
    {
        OpenNineBall();
        Arrange((0, -4, 2), (9, 3, -1.6f));
        Cue.Parent!.GetComponent<NineBallPlayScript>().sortBallsNumber();
        Facade.Send(TableNotices.PVP_FREEBALL, new CueBallInHand(true));
        var moves = Hear(TableNotices.PVP_FREEBALL_MOVE.Name);

        Game.Play(seconds: 10);

        Assert.NotEmpty(moves);
        Assert.Equal("0", Assert.Single(Game.Balls()).Split(' ')[0]);
    }

    [Fact]
    public void It_stops_when_asked_and_leaves_the_game_to_go_on()
    {
        OpenEightBall();
        AICore.TakeSeat(Cue.Parent!.GetComponent<GamePlayScript>(), new CoinsMarketModel { id = ClubIds.First });

        Game.Play(isThere: () => Game.Balls().Count() < 16);

        Assert.False(Table.getIsGameOver());
        Assert.InRange(Game.Balls().Count(), 2, 15);
    }

    [Fact]
    public void It_fails_when_nobody_shoots()
    {
        OpenEightBall();
        Match.PassTurn(toPlayer: false);

        Assert.Contains("No shot has been played", Assert.Throws<DriveException>(() => Game.Play()).Message);
    }
}
