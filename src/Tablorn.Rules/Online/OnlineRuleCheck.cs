namespace Tablorn.Rules.Online;

/// <summary>The shooter's finding on a shot of a real-time game: a code, and whether the shooter stays on.</summary>
public readonly record struct OnlineCall(OnlineTip Tip, bool KeepsTurn)
{
    public bool IsFoul => Tip > OnlineTip.PlainTurn;
}

/// <summary>
/// Judges a shot of a real-time game on the shooter's device. The pockets come first, in the order that the balls
/// dropped: a cue ball down, or a ball in another pocket than the one called this turn, settles the shot; otherwise
/// the shared eight-ball judge decides, in this game's codes.
/// </summary>
public static class OnlineRuleCheck
{
    /// <param name="drops">Each potted ball and its pocket, in the order that they dropped.</param>
    /// <param name="calledPocket">
    /// The pocket called for this turn, null or empty when none was. Once the groups are set, any ball that drops
    /// elsewhere is a foul, even beside one of the shooter's own in the called pocket.
    /// </param>
    public static OnlineCall Judge(
        Shot shot,
        IReadOnlyList<KeyValuePair<int, string>> drops,
        Shooter shooter,
        string? calledPocket
    )
    {
        if (ScanPockets(drops, shooter, calledPocket) is { } foul)
            return new OnlineCall(foul, KeepsTurn: false);

        var verdict = EightBallJudge.Judge(shot, shooter with { CalledPocket = null });
        return verdict.Foul switch
        {
            not Foul.None => new OnlineCall(CodeOf(verdict.Foul), KeepsTurn: false),
            _ when verdict.Scored => new OnlineCall(OnlineTip.OwnBallPotted, KeepsTurn: true),
            _ => new OnlineCall(OnlineTip.PlainTurn, KeepsTurn: false),
        };
    }

    private static OnlineTip? ScanPockets(
        IReadOnlyList<KeyValuePair<int, string>> drops,
        Shooter shooter,
        string? calledPocket
    )
    {
        OnlineTip? foul = null;
        foreach (var (ball, pocket) in drops)
        {
            if (ball == BallNumbers.Cue)
                return OnlineTip.CueBallPotted;
            if (shooter.Group is not null && !string.IsNullOrEmpty(calledPocket) && pocket != calledPocket)
                foul = OnlineTip.WrongPocket;
        }
        return foul;
    }

    private static OnlineTip CodeOf(Foul foul) =>
        foul switch
        {
            Foul.CueBallPotted => OnlineTip.CueBallPotted,
            Foul.NoBallHit => OnlineTip.NoBallHit,
            Foul.NoRail => OnlineTip.NoRail,
            Foul.MissedSolids => OnlineTip.MissedSolids,
            Foul.MissedStripes => OnlineTip.MissedStripes,
            Foul.BlackHitFirst => OnlineTip.BlackHitFirst,
            Foul.MissedBlack => OnlineTip.MissedBlack,
            _ => throw new ArgumentOutOfRangeException(nameof(foul), foul, "Eight-ball has no such foul."),
        };
}
