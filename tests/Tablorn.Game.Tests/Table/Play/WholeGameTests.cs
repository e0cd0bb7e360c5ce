/*
 * Plays eight-ball and nine-ball from the break to the last ball on a simulated table. Each test
 * opens a game and hands PlayOut a rule for which balls may be aimed at. PlayOut breaks, then
 * repeats three steps until the match is over: check the layout, let StraightestPot pick an aim
 * point, shoot. The tests then check what the finished game left behind.
 */
using Tablorn.Game.Table.Pockets;
using Tablorn.Physics.Tables;
using Tablorn.Rules;

namespace Tablorn.Game.Tests.Table.Play;

/// <summary>Both sides take the straightest pot, blind to what lies in its way, so the games are full of fouls.</summary>
public sealed class WholeGameTests : TableTest
{
    /// <summary>
    /// The break counts as the first shot. A game still open when this count is reached fails the
    /// test instead of looping for ever.
    /// </summary>
    private const int MostShots = 200;
    private const float Diameter = 2 * TableGeometry.BallRadius;

    [Fact]
    public void Eight_ball_plays_to_its_end()
    {
        var play = OpenEightBall(ClubIds.Practice);

        // The rule is asked again before each shot, so it follows the shooter as turns pass and
        // groups are given.
        PlayOut(play, ball => EightBallJudge.IsLegalTarget(ball, Match.Shooter));

        Assert.True(Ball(BallNumbers.Black).IsPotted);
        // Potted balls and balls still listed must add up to 7 in each group, so a ball lost or
        // counted twice shows here.
        Assert.Equal(
            (7, 7),
            (Match.solidPoted + Match.solidBalls.Count, Match.stripedPoted + Match.stripedBalls.Count)
        );
    }

    [Fact]
    public void Nine_ball_plays_to_its_end()
    {
        var play = OpenNineBall();

        PlayOut(play, ball => ball == NineBallPlayData.Current.playState.currentMinBallNumber);

        Assert.True(Ball(BallNumbers.Nine).IsPotted);
    }

    private static Vector2 StraightestPot(Func<int, bool> isLegal)
    {
        // The ghost is where the cue ball's centre must be at contact: one diameter behind the
        // ball on its line to the pocket. The dot product is the cosine of the cut angle, 1 for a
        // straight pot, so the straightest comes first.
        var pots =
            from ball in Table.ObjectBalls.Select(ball => ball.ballInfo.number).Where(isLegal)
            from pocket in TableGeometry.Standard.Pockets
            let toPocket = Vector2.Normalize(pocket.AimPoint - PlaceOf(ball))
            let ghost = PlaceOf(ball) - toPocket * Diameter
            orderby Vector2.Dot(Vector2.Normalize(ghost - PlaceOf(BallNumbers.Cue)), toPocket) descending
            select ghost;
        return pots.First();
    }

    private static void AssertBallsLieApartOnTheCloth()
    {
        var balls = Table.ballsScripts.Keys.Order().ToList();
        Assert.Equal(BallNumbers.Cue, balls[0]);
        foreach (var ball in balls)
        {
            AssertInPlay(ball, PlaceOf(ball));
            Assert.True(Math.Abs(PlaceOf(ball).X) < 5.5f && Math.Abs(PlaceOf(ball).Y) < 2.8f);
            // Touching balls are one diameter apart; the 0.002 allows for a slight overlap left by
            // the simulation.
            Assert.DoesNotContain(
                balls,
                other => other != ball && Vector2.Distance(PlaceOf(ball), PlaceOf(other)) < Diameter - 0.002f
            );
        }
    }

    private void PlayOut(BasePlayScript play, Func<int, bool> isLegal)
    {
        Shoot(new(2, 0), power: 50);
        for (var shots = 1; !Match.isGameOver; shots++)
        {
            Assert.True(shots < MostShots, "The game never ended.");
            AssertBallsLieApartOnTheCloth();
            Shoot(StraightestPot(isLegal), World.Random.Range(12f, 30f));
        }

        // The last balls get ten seconds to reach the tray. Sets are compared because the order of
        // potting does not matter here.
        Game.Wait(10);
        var potted = play.Balls.Where(ball => ball.IsPotted && !ball.IsCueBall).Select(ball => ball.Node);
        Assert.Equal(potted.ToHashSet(), PvPBallTrayScript.instance!.Balls.ToHashSet());
    }
}
