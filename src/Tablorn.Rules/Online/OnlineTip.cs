namespace Tablorn.Rules.Online;

/// <summary>
/// Why a turn of a real-time game begins, as the shooter's verdict carries it to both devices. Four codes differ from
/// the local table's: the clock, the pocket call, the cushion and the wrong pocket.
/// </summary>
public enum OnlineTip
{
    OwnBallPotted = -2,
    Break = -1,
    PlainTurn = 0,
    CueBallPotted = 1,
    NoBallHit = 2,
    OutOfTime = 3,
    CallPocket = 4,
    NoRail = 5,
    MissedSolids = 6,
    MissedStripes = 7,
    BlackHitFirst = 8,
    MissedBlack = 9,
    WrongPocket = 10,
}

/// <summary>What a turn start makes of the last verdict: the tip to show and the ball in hand it gives.</summary>
/// <param name="InHand">The new shooter may place the cue ball.</param>
/// <param name="Respot">The cue ball first goes back to its spot.</param>
public readonly record struct TurnStart(OnlineTip Tip, bool InHand, bool Respot)
{
    /// <param name="foul">The verdict's code.</param>
    /// <param name="isBreak">The break is still to come.</param>
    /// <param name="mustCall">A pocket must be called before this shot.</param>
    public static TurnStart Of(int foul, bool isBreak, bool mustCall)
    {
        var tip = isBreak ? OnlineTip.Break : (OnlineTip)foul;
        if (mustCall && tip is OnlineTip.OwnBallPotted or OnlineTip.Break or OnlineTip.PlainTurn)
            tip = OnlineTip.CallPocket;
        var inHand =
            tip is OnlineTip.CueBallPotted or OnlineTip.NoBallHit or OnlineTip.OutOfTime
            || tip is >= OnlineTip.NoRail and <= OnlineTip.WrongPocket;
        return new TurnStart(tip, inHand, Respot: tip == OnlineTip.CueBallPotted);
    }
}
