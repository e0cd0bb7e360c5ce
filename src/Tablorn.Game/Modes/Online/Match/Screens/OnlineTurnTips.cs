/*
 * Puts the tip of a turn into the words of the bottom banner, from the point of view of whoever
 * holds this device. The first line says what the tip is about, and most foul tips blame the side
 * that is not on turn, since the other side shoots next. Where a second line follows, it says what
 * the shooter does now. A tip without words gives an empty list, which the caller takes as nothing
 * to show.
 */
using Tablorn.Rules.Online;

namespace Tablorn.Game.Modes.Online.Match.Screens;

/// <summary>The words of the bottom banner at the start of a turn of a real-time game, in the person of each side.</summary>
public static class OnlineTurnTips
{
    /// <param name="isPlayersTurn">The player at this device shoots the coming shot.</param>
    public static IReadOnlyList<string> For(
        OnlineTip tip,
        bool mustCallPocket,
        bool isPlayersTurn,
        bool playerHasSolids
    )
    {
        // Chooses by who shoots the coming shot, not by who played the last one.
        string Either(string player, string opponent) => isPlayersTurn ? player : opponent;
        // For WrongPocket the group named is the shooter's. The shooter has solids exactly when
        // isPlayersTurn equals playerHasSolids: on the opponent's turn with the player on stripes,
        // false == false gives "Opponent must pot a solid ball".
        string? first = tip switch
        {
            OnlineTip.Break => Either("You are breaking", "Opponent is breaking"),
            OnlineTip.PlainTurn => Either("Your turn", "Opponent's turn"),
            OnlineTip.CueBallPotted => Either("Opponent potted the cue ball", "You potted the cue ball"),
            OnlineTip.NoBallHit => "The cue ball did not strike another ball",
            OnlineTip.OutOfTime => Either("Opponent ran out of time", "You ran out of time"),
            OnlineTip.CallPocket => Either("Tap to call a pocket for your next shot", "Opponent is calling a pocket"),
            OnlineTip.NoRail => "No balls hit the rail after first contact",
            OnlineTip.MissedSolids => Either("Opponent failed to hit a solid ball", "You failed to hit a solid ball"),
            OnlineTip.MissedStripes => Either(
                "Opponent failed to hit a striped ball",
                "You failed to hit a striped ball"
            ),
            OnlineTip.BlackHitFirst => Either(
                "Opponent failed to hit either a solid or striped ball",
                "You failed to hit either a solid or striped ball"
            ),
            OnlineTip.MissedBlack => Either("Opponent failed to hit the 8-ball", "You failed to hit the 8-ball"),
            OnlineTip.WrongPocket => isPlayersTurn == playerHasSolids
                ? Either(
                    "You must pot a solid ball on the called pocket",
                    "Opponent must pot a solid ball on the called pocket"
                )
                : Either(
                    "You must pot a striped ball on the called pocket",
                    "Opponent must pot a striped ball on the called pocket"
                ),
            _ => null,
        };
        if (first is null)
            return [];

        var hasSecond = tip is not (OnlineTip.Break or OnlineTip.PlainTurn or OnlineTip.CallPocket);
        if (!hasSecond)
            return [first];
        // A pocket to call takes the place of the ball in hand. CueBallPotted on the player's turn
        // without a call gives "Opponent potted the cue ball" and "You have the ball in hand".
        var second = mustCallPocket
            ? Either("Tap to call a pocket for your next shot", "Opponent is calling a pocket")
            : Either("You have the ball in hand", "Opponent has the ball in hand");
        return [first, second];
    }
}
