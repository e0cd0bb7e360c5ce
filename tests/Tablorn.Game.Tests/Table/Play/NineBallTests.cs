/*
 * Plays nine-ball shots and checks who keeps the table, who wins and where a wrongly potted nine
 * returns. The constructor opens a new table for each case and starts listening; tests then line
 * up a pot, shoot, and compare the match state with the notices heard.
 */
using Tablorn.Game.Table.BallInHand;

namespace Tablorn.Game.Tests.Table.Play;

public sealed class NineBallTests : TableTest
{
    private readonly List<Notification> _heard;

    public NineBallTests()
    {
        OpenNineBall();
        _heard = Hear(
            NoticeType.PVP_GAME_OVER.Name,
            TableNotices.PVP_PLAYER_SWITCH.Name,
            TableNotices.PVP_FREEBALL.Name
        );
    }

    private bool IsInHand =>
        _heard.Last(heard => heard.Name == TableNotices.PVP_FREEBALL.Name).Read<CueBallInHand>().IsInHand;

    [Fact]
    public void A_pot_keeps_the_table_and_moves_on_to_the_lowest_ball_left()
    {
        LineUp(1, (6, -4, -2), (4, -3, -2), (9, -2, -2));

        Shoot(PottingPoint, power: 12);

        // With the 1 gone, the lowest of the balls left (4, 6 and 9) is the next target, although
        // the numbers skip 2 and 3.
        Assert.Equal(
            (true, false, 4),
            (Match.isTurn2Player_1, IsInHand, NineBallPlayData.Current.playState.currentMinBallNumber)
        );
        // The switch notice is sent once even though the turn stays with the same player.
        Assert.Single(_heard, heard => heard.Name == TableNotices.PVP_PLAYER_SWITCH.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_nine_wins_for_whoever_pots_it_on_a_legal_shot(bool isPlayer)
    {
        Match.PassTurn(toPlayer: isPlayer);
        LineUp(1, (9, -4, -2));
        // Potting the 1 first makes the shot legal; the nine then drops in the same shot, before
        // FinishShot has it judged.
        Strike(PottingPoint, power: 12);

        RollIn(9, "PotDownLeft");
        FinishShot();

        Assert.True(Match.isGameOver);
        Assert.Equal(isPlayer, _heard.Single(heard => heard.Name == NoticeType.PVP_GAME_OVER.Name).Arg<bool>());
        Assert.DoesNotContain(_heard, heard => heard.Name == TableNotices.PVP_PLAYER_SWITCH.Name);
    }

    [Fact]
    public void A_nine_potted_on_a_foul_comes_back_behind_the_ball_on_the_foot_spot()
    {
        // The nine is struck first while the 1 is still on the table, which makes the pot a foul.
        // The 1 sits on (2, 0), so the nine returns 0.7 behind it.
        LineUp(9, (1, 2, 0));

        Shoot(PottingPoint, power: 12);
        Game.Wait(5);

        Assert.Equal((false, false, true), (Match.isGameOver, Match.isTurn2Player_1, IsInHand));
        AssertInPlay(9, new(2.7f, 0));
    }
}
