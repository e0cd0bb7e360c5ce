/*
 * Checks the words shown to each player as a turn starts, which depend on the tip, on whose turn
 * it now is, on the player's group and on whether a pocket must be called.
 */
using Tablorn.Game.Modes.Online.Match.Screens;
using Tablorn.Rules.Online;

namespace Tablorn.Game.Tests.Realtime.Match;

public sealed class OnlineTurnTipsTests
{
    /// <summary>
    /// A bar parts the lines shown. The turn is the one now starting, so a potted cue ball on the
    /// player's turn was the opponent's doing. A wrong pocket names the group of whoever shoots
    /// next: with solids and the opponent to play, the player reads of a striped ball. Where a
    /// pocket must be called, that prompt takes the place of the ball in hand.
    /// </summary>
    [Theory]
    [InlineData(OnlineTip.CueBallPotted, false, true, true, "Opponent potted the cue ball|You have the ball in hand")]
    [InlineData(
        OnlineTip.CueBallPotted,
        true,
        true,
        true,
        "Opponent potted the cue ball|Tap to call a pocket for your next shot"
    )]
    [InlineData(OnlineTip.CueBallPotted, false, false, true, "You potted the cue ball|Opponent has the ball in hand")]
    [InlineData(OnlineTip.CallPocket, true, false, true, "Opponent is calling a pocket")]
    [InlineData(
        OnlineTip.WrongPocket,
        false,
        true,
        true,
        "You must pot a solid ball on the called pocket|You have the ball in hand"
    )]
    [InlineData(
        OnlineTip.WrongPocket,
        false,
        false,
        true,
        "Opponent must pot a striped ball on the called pocket|Opponent has the ball in hand"
    )]
    [InlineData(
        OnlineTip.WrongPocket,
        false,
        false,
        false,
        "Opponent must pot a solid ball on the called pocket|Opponent has the ball in hand"
    )]
    [InlineData(OnlineTip.Break, false, true, true, "You are breaking")]
    [InlineData(OnlineTip.OwnBallPotted, false, true, true, "")]
    public void A_turn_is_told_in_the_person_of_each_side(
        OnlineTip tip,
        bool mustCall,
        bool isPlayersTurn,
        bool playerHasSolids,
        string words
    ) =>
        Assert.Equal(
            words.Split('|', StringSplitOptions.RemoveEmptyEntries),
            OnlineTurnTips.For(tip, mustCall, isPlayersTurn, playerHasSolids)
        );
}
