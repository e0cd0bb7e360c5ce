namespace Tablorn.Rules;

/// <summary>The rules of nine-ball as pure functions.</summary>
public static class NineBallJudge
{
    /// <param name="lowestBall">The lowest ball on the table when the shot was played.</param>
    public static Verdict Judge(Shot shot, int lowestBall)
    {
        var scored = shot.PottedObjectBalls.Any();
        return new Verdict(FindFoul(shot, lowestBall, scored), scored);
    }

    /// <summary>The 9 wins on any legal shot, also by combination and on the break.</summary>
    public static bool Wins(Shot shot, Verdict verdict) => !verdict.IsFoul && shot.Pots.ContainsKey(BallNumbers.Nine);

    private static Foul FindFoul(Shot shot, int lowestBall, bool scored)
    {
        if (shot.CueBallPotted)
            return Foul.CueBallPotted;
        if (shot.FirstContact is not { } firstContact)
            return Foul.NoBallHit;
        if (BallNumbers.FromTag(firstContact) != lowestBall)
            return Foul.MissedLowestBall;

        return scored || shot.BallsOnRail.Any() ? Foul.None : Foul.NoRail;
    }
}
