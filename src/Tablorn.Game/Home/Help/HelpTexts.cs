/*
 * Holds the wording of the help dialog as rich-text strings, each made by Chapter from a heading
 * and its lines. Chapter does the numbering, so the texts carry no numbers and a line can be added
 * or moved without touching the rest. The properties are set once, when the class is initialised,
 * and return the same strings from then on.
 */
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Home.Help;

/// <summary>What the help dialog says, as rich text.</summary>
internal static class HelpTexts
{
    public static string Coins { get; } =
        Chapter(
            $"Need more coins? <icon={Icons.Coin}>",
            "Play in 1v1 to win double coins",
            "Play in Challenge mode",
            "Get surprise boxes in Challenge mode",
            "Spin",
            "Check-in to get daily bonus",
            "Mission completed",
            "Get 50 coins every 4 hours in Free Rewards",
            "Watch ads"
        );

    public static string Cash { get; } =
        Chapter(
            $"Want more cash? <icon={Icons.Cash}>",
            "Level up",
            "Get surprise boxes in Challenge mode",
            "Spin",
            "Check-in every day",
            "Watch ads"
        );

    public static string EightBall { get; } =
        Chapter(
            "Eight-ball",
            "You play either solids or stripes",
            "Always hit one of your own balls first",
            "Pot one of yours to keep the turn",
            "Clear your group, then pot the black to win",
            "Potting the black too early loses the game",
            "Higher clubs ask you to call the pocket"
        );

    public static string NineBall { get; } =
        Chapter(
            "Nine-ball",
            "Always hit the lowest number first",
            "Any ball potted fairly keeps the turn",
            "Pot the nine on a fair shot to win"
        );

    /// <summary>
    /// Shares a card with NineBall, below it, and as a chapter of its own it counts from 1 again.
    /// </summary>
    public static string Fouls { get; } =
        Chapter(
            "Fouls give ball in hand",
            "Potting the cue ball",
            "Hitting nothing, or the wrong ball first",
            "No pot and no cushion after the hit",
            "Running out of time"
        );

    /// <summary>
    /// The lines are numbered before the heading is prepended, so the heading gets no number. A
    /// heading with lines "A" and "B" becomes three lines: the heading, "1. A" and "2. B". No
    /// newline follows the last, so the dialog adds one where it joins two chapters.
    /// </summary>
    private static string Chapter(string heading, params string[] lines) =>
        string.Join(
            '\n',
            lines
                .Select((line, index) => $"<size=30><color=#FFFFFF>{index + 1}. {line}</color></size>")
                .Prepend($"<size=34><color=#FFE094>{heading}</color></size>")
        );
}
