/*
 * Checks the eight-ball and nine-ball judges on shots written as text, with no table or physics.
 * ShotText turns each text into the contacts and pots of a shot, and the judge returns a verdict
 * from these and the shooter's situation or the lowest ball. Winning is asked separately:
 * BlackWins takes plain facts about the black, while NineBallJudge.Wins needs the verdict already
 * given on the same shot.
 */
using Tablorn.Rules;

namespace Tablorn.Game.Tests.Table.Rules;

public sealed class JudgeTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the rows name a shooter and the test looks it up
    /// here. The default value is a shooter without a group.
    /// </summary>
    private static readonly Dictionary<string, Shooter> Shooters = new()
    {
        ["open"] = default,
        ["solids"] = new() { Group = BallGroup.Solids },
        ["stripes"] = new() { Group = BallGroup.Stripes },
        ["just solids"] = new()
        {
            Group = BallGroup.Solids,
            GroupIsNew = true,
            CalledPocket = "B",
        },
        ["on the black"] = new() { Group = BallGroup.Solids, GroupCleared = true },
        ["solids, calls B"] = new() { Group = BallGroup.Solids, CalledPocket = "B" },
    };

    /// <summary>
    /// The order of hits matters: "hit:9 hit:3" is a miss for solids because 9 was met first.
    /// Without a pot of the shooter's own, a cushion counts only if a suitable ball meets it: for
    /// solids "rail:1" avoids NoRail and "rail:9" does not. A called pocket binds only the
    /// shooter's own balls, so 12 in A is no fault when B is called. While the group is new,
    /// neither the call nor a first hit on the other group is held against the shooter.
    /// </summary>
    [Theory]
    [InlineData("open", "", Foul.NoBallHit, false)]
    [InlineData("open", "rail:3", Foul.NoBallHit, false)]
    [InlineData("open", "hit:3 rail:12", Foul.None, false)]
    [InlineData("open", "hit:3 rail:8 rail:0", Foul.NoRail, false)]
    [InlineData("open", "hit:3 pot:8", Foul.None, true)]
    [InlineData("open", "hit:8 hit:3 pot:3", Foul.BlackHitFirst, false)]
    [InlineData("solids", "hit:3 pot:3 pot:0", Foul.CueBallPotted, false)]
    [InlineData("solids", "hit:3 pot:12 pot:7", Foul.None, true)]
    [InlineData("solids", "hit:3 pot:12 rail:9", Foul.NoRail, false)]
    [InlineData("solids", "hit:3 pot:12 rail:1", Foul.None, false)]
    [InlineData("solids", "hit:9 hit:3 pot:3", Foul.MissedSolids, false)]
    [InlineData("solids", "hit:8 rail:3", Foul.BlackHitFirst, false)]
    [InlineData("stripes", "hit:7", Foul.MissedStripes, false)]
    [InlineData("stripes", "hit:9 pot:15", Foul.None, true)]
    [InlineData("just solids", "hit:12 pot:3:A", Foul.None, true)]
    [InlineData("just solids", "hit:8 pot:3", Foul.BlackHitFirst, false)]
    [InlineData("on the black", "hit:8 rail:8", Foul.None, false)]
    [InlineData("on the black", "hit:12 rail:8", Foul.MissedBlack, false)]
    [InlineData("solids, calls B", "hit:3 pot:3:A pot:12:B", Foul.WrongPocket, false)]
    [InlineData("solids, calls B", "hit:3 pot:3:A pot:4:B", Foul.None, true)]
    [InlineData("solids, calls B", "hit:3 rail:3 pot:12:A", Foul.None, false)]
    public void Eight_ball_shots_are_judged(string shooter, string shot, Foul foul, bool keepsTable)
    {
        var verdict = EightBallJudge.Judge(ShotText.Parse(shot), Shooters[shooter]);

        Assert.Equal((foul, keepsTable), (verdict.Foul, verdict.KeepsTable));
    }

    /// <summary>
    /// The black always drops in pocket A here. An empty call accepts it, a call of B loses, and so
    /// does an uncleared group, another ball potted earlier or a black that was not touched.
    /// </summary>
    [Theory]
    [InlineData("on the black", false, true, "", true)]
    [InlineData("on the black", false, true, "A", true)]
    [InlineData("on the black", false, true, "B", false)]
    [InlineData("on the black", false, false, "", false)]
    [InlineData("on the black", true, true, "", false)]
    [InlineData("solids", false, true, "", false)]
    public void The_black_wins_only_alone_struck_and_as_called(
        string shooter,
        bool pottedEarlier,
        bool touched,
        string called,
        bool wins
    ) => Assert.Equal(wins, EightBallJudge.BlackWins(Shooters[shooter], pottedEarlier, touched, called, pocket: "A"));

    /// <summary>
    /// The lowest ball is 2 in each row. Potting the 9 wins early if 2 was hit first, but not when
    /// 3 was hit first or the cue ball dropped too.
    /// </summary>
    [Theory]
    [InlineData("rail:2", Foul.NoBallHit, false, false)]
    [InlineData("hit:2 rail:0", Foul.NoRail, false, false)]
    [InlineData("hit:2 rail:5", Foul.None, false, false)]
    [InlineData("hit:2 pot:5", Foul.None, true, false)]
    [InlineData("hit:2 pot:9", Foul.None, true, true)]
    [InlineData("hit:3 hit:2 pot:9", Foul.MissedLowestBall, false, false)]
    [InlineData("hit:2 pot:9 pot:0", Foul.CueBallPotted, false, false)]
    public void Nine_ball_shots_are_judged_against_the_lowest_ball(string text, Foul foul, bool keepsTable, bool wins)
    {
        var shot = ShotText.Parse(text);
        var verdict = NineBallJudge.Judge(shot, lowestBall: 2);

        // Wins gets the verdict as well as the shot, since the same potted 9 wins or not depending
        // on the foul.
        Assert.Equal((foul, keepsTable, wins), (verdict.Foul, verdict.KeepsTable, NineBallJudge.Wins(shot, verdict)));
    }
}
