/*
 * Checks two steps of the online rules with no table open. A shot written as text is judged into a
 * tip and whether the shooter keeps the turn, and the number of the last verdict is turned into
 * the tip, the ball in hand and the respot that open the next turn. The rows share only a
 * dictionary of shooters that no test changes, so each can run alone and in any order.
 */
using Tablorn.Game.Tests.Table.Rules;
using Tablorn.Rules;
using Tablorn.Rules.Online;

namespace Tablorn.Game.Tests.Realtime.Match;

public sealed class OnlineRulesTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the rows name a shooter and the test looks it up
    /// here. The flags change the outcome: for "hit:12 pot:3", "solids" has missed its group, while
    /// "just solids" is not held to the first contact and keeps the turn.
    /// </summary>
    private static readonly Dictionary<string, Shooter> Shooters = new()
    {
        ["open"] = default,
        ["solids"] = new() { Group = BallGroup.Solids },
        ["stripes"] = new() { Group = BallGroup.Stripes },
        ["just solids"] = new() { Group = BallGroup.Solids, GroupIsNew = true },
        ["on the black"] = new() { Group = BallGroup.Solids, GroupCleared = true },
    };

    /// <summary>
    /// The last part of a pot is the pocket the ball fell in. With B called, "pot:3:B" keeps the
    /// turn for solids, but a further "pot:12:A" spoils it, though the 12 is not the shooter's
    /// ball. The open table is not bound by the call: "pot:3:A" still counts.
    /// </summary>
    [Theory]
    // The pockets settle a shot before the contacts: a cue ball down, wherever it came in the order, then a wrong pocket.
    [InlineData("solids", "", "hit:3 pot:3 pot:0", OnlineTip.CueBallPotted, false)]
    [InlineData("solids", "B", "hit:3 pot:4:A pot:0:B", OnlineTip.CueBallPotted, false)]
    [InlineData("solids", "B", "hit:3 pot:0:B pot:4:A", OnlineTip.CueBallPotted, false)]
    [InlineData("solids", "B", "hit:12 pot:4:A pot:12:C", OnlineTip.WrongPocket, false)]
    [InlineData("solids", "B", "hit:3 pot:3:B pot:12:A", OnlineTip.WrongPocket, false)]
    [InlineData("solids", "B", "hit:3 pot:3:B", OnlineTip.OwnBallPotted, true)]
    [InlineData("open", "B", "hit:3 pot:3:A", OnlineTip.OwnBallPotted, true)]
    // Then the shared judge, in this game's codes.
    [InlineData("open", "", "", OnlineTip.NoBallHit, false)]
    [InlineData("open", "", "hit:8 hit:3 pot:3", OnlineTip.BlackHitFirst, false)]
    [InlineData("open", "", "hit:3 rail:8", OnlineTip.NoRail, false)]
    [InlineData("solids", "", "hit:3", OnlineTip.NoRail, false)]
    [InlineData("solids", "", "hit:3 rail:12", OnlineTip.NoRail, false)]
    [InlineData("solids", "", "hit:3 rail:1", OnlineTip.PlainTurn, false)]
    [InlineData("solids", "", "hit:12 pot:3", OnlineTip.MissedSolids, false)]
    [InlineData("stripes", "", "hit:3 rail:12", OnlineTip.MissedStripes, false)]
    [InlineData("solids", "", "hit:8 rail:8", OnlineTip.BlackHitFirst, false)]
    [InlineData("on the black", "", "hit:12", OnlineTip.MissedBlack, false)]
    [InlineData("on the black", "", "hit:8 rail:8", OnlineTip.PlainTurn, false)]
    [InlineData("just solids", "", "hit:12 pot:3", OnlineTip.OwnBallPotted, true)]
    [InlineData("just solids", "", "hit:8 pot:3", OnlineTip.BlackHitFirst, false)]
    public void A_shot_is_judged_in_the_online_codes(
        string shooter,
        string called,
        string shot,
        OnlineTip tip,
        bool keepsTurn
    )
    {
        var played = ShotText.Parse(shot);

        Assert.Equal(
            new OnlineCall(tip, keepsTurn),
            OnlineRuleCheck.Judge(played, [.. played.Pots], Shooters[shooter], called)
        );
    }

    /// <summary>
    /// A foul of zero or below gives no ball in hand, and the tip then comes from the flags, with
    /// the call of a pocket going before the break. A positive foul picks the tip itself, whatever
    /// mustCall says, and gives the ball in hand; of the fouls here, only 1 also asks for a respot.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, OnlineTip.Break, false, false)]
    [InlineData(0, true, true, OnlineTip.CallPocket, false, false)]
    [InlineData(-2, false, true, OnlineTip.CallPocket, false, false)]
    [InlineData(0, false, false, OnlineTip.PlainTurn, false, false)]
    [InlineData(1, false, true, OnlineTip.CueBallPotted, true, true)]
    [InlineData(2, false, false, OnlineTip.NoBallHit, true, false)]
    [InlineData(3, false, false, OnlineTip.OutOfTime, true, false)]
    [InlineData(5, false, false, OnlineTip.NoRail, true, false)]
    [InlineData(10, false, true, OnlineTip.WrongPocket, true, false)]
    public void A_turn_starts_with_the_tip_and_the_ball_in_hand_of_the_last_verdict(
        int foul,
        bool isBreak,
        bool mustCall,
        OnlineTip tip,
        bool inHand,
        bool respot
    ) => Assert.Equal(new TurnStart(tip, inHand, respot), TurnStart.Of(foul, isBreak, mustCall));
}
