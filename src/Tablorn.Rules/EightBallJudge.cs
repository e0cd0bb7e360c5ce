namespace Tablorn.Rules;

/// <summary>The rules of eight-ball as pure functions, for every table that plays it.</summary>
public static class EightBallJudge
{
    public static Verdict Judge(Shot shot, Shooter shooter)
    {
        var scored = shot.AnyPottedObjectBall(shooter, static (ball, by) => by.Group is null || Owns(by, ball));
        return new Verdict(FindFoul(shot, shooter, scored), scored);
    }

    /// <summary>Whether the cue ball may meet this ball first.</summary>
    public static bool IsLegalTarget(int ball, Shooter shooter) => FirstContactFoul(ball, shooter) == Foul.None;

    /// <summary>Whether the black, at the moment it drops, wins the game for the shooter; otherwise it loses it.</summary>
    /// <param name="pottedEarlierInShot">A ball of the shooter's group or the cue ball has dropped on this shot.</param>
    /// <param name="calledPocket">Empty when no pocket was called.</param>
    public static bool BlackWins(
        Shooter shooter,
        bool pottedEarlierInShot,
        bool cueBallTouchedBlack,
        string calledPocket,
        string pocket
    ) =>
        shooter.GroupCleared
        && !pottedEarlierInShot
        && cueBallTouchedBlack
        && (calledPocket.Length == 0 || calledPocket == pocket);

    private static Foul FindFoul(Shot shot, Shooter shooter, bool scored)
    {
        if (shot.CueBallPotted)
            return Foul.CueBallPotted;
        if (shot.FirstContact is not { } firstContact)
            return Foul.NoBallHit;
        if (
            BallNumbers.FromTag(firstContact) is { } first
            && FirstContactFoul(first, shooter) is var foul and not Foul.None
        )
            return foul;
        if (!scored)
            return shot.AnyBallOnRail(shooter, CountsForRail) ? Foul.None : Foul.NoRail;

        return MissedCalledPocket(shot, shooter) ? Foul.WrongPocket : Foul.None;
    }

    private static Foul FirstContactFoul(int ball, Shooter shooter)
    {
        var open = shooter.Group is null || shooter.GroupIsNew;
        if (ball == BallNumbers.Black)
            return !open && shooter.GroupCleared ? Foul.None : Foul.BlackHitFirst;
        if (open || Owns(shooter, ball))
            return Foul.None;
        if (shooter.GroupCleared)
            return Foul.MissedBlack;

        return shooter.Group == BallGroup.Solids ? Foul.MissedSolids : Foul.MissedStripes;
    }

    private static bool CountsForRail(int ball, Shooter shooter) =>
        ball == BallNumbers.Black ? shooter.GroupCleared : shooter.Group is null || Owns(shooter, ball);

    private static bool MissedCalledPocket(Shot shot, Shooter shooter) =>
        shooter is { Group: not null, GroupIsNew: false, CalledPocket: { } called }
        && !shot.Pots.Any(pot => Owns(shooter, pot.Key) && pot.Value == called);

    private static bool Owns(Shooter shooter, int ball) => BallNumbers.GroupOf(ball) == shooter.Group;
}
