/*
 * Chooses the lines that the tip bar shows for a code. For returns none, one or two of them; Foul
 * supplies the reason, Blame turns it on the side that is not on turn, and About picks the wording
 * for the player, the opponent or a practice table. The record holds just its two inputs, so a new
 * one is made for each tip.
 */
using Tablorn.Game.App.Texts;
using Tablorn.Game.Table.Rules;
using static Tablorn.Game.Modes.Versus.Hud.PvPBottomTipsScript;

namespace Tablorn.Game.Modes.Versus.EightBall;

/// <summary>The words with which a turn of eight-ball begins. Any foul was committed by the side that is not on turn.</summary>
public sealed record TurnTips(Side OnTurn, bool IsPractice)
{
    /// <summary>
    /// A foul gives two lines, the reason and what follows from it. With the player on turn,
    /// MissedSolids yields AI_HIT_STRIPED and then PLAYER_FREE_BALL, or PLAYER_CHOOSE_POT if a
    /// pocket must be called. Codes without a text, such as OpponentQuit in practice, give an empty
    /// list.
    /// </summary>
    public IReadOnlyList<string> For(FoulCode code, bool mustCallPocket) =>
        code switch
        {
            FoulCode.Break => [About(OnTurn, PLAYER_BREAKING, AI_BREAKING, "practice_breaking")],
            FoulCode.PlainTurn => [About(OnTurn, IS_PLAYER_TURN, IS_AI_TURN, "practice_turn")],
            FoulCode.CallPocket => [PocketCall],
            FoulCode.OpponentQuit when !IsPractice => [OPPONENT_QUIT_GAME],
            _ => Foul(code) is { } foul ? [foul, mustCallPocket ? PocketCall : BallInHand] : [],
        };

    private string PocketCall => OnTurn == Side.Player ? PLAYER_CHOOSE_POT : AI_CHOOSE_POT;

    private string BallInHand => About(OnTurn, PLAYER_FREE_BALL, AI_FREE_BALL, "practice_freeball");

    /// <summary>
    /// Null means that the code is no foul known here. The texts that name no side need no Blame.
    /// </summary>
    private string? Foul(FoulCode code) =>
        code switch
        {
            FoulCode.CueBallPotted => Blame(WHITE_BALL_POT_BY_PLAYER, WHITE_BALL_POT_BY_AI, "practice_potted_white"),
            FoulCode.NoBallHit => WHITE_BALL_HAS_NO_HIT_BALL,
            FoulCode.NoRail => NO_BALL_RAIL_AFTER_FIRST,
            FoulCode.OutOfTime => Blame(PLAYER_TIME_OUT, AI_TIME_OUT, "practice_timeout"),
            FoulCode.MissedSolids => Blame(PLAYER_HIT_STRIPED, AI_HIT_STRIPED, "practice_fall_striped"),
            FoulCode.MissedStripes => Blame(PLAYER_HIT_SOLID, AI_HIT_SOLID, "practice_fall_solid"),
            FoulCode.BlackHitFirst => Blame(PLAYER_HIT_BALL8, AI_HIT_BALL8, "practice_fall_hit"),
            FoulCode.MissedBlack => Blame(PLAYER_NO_HIT_BALL8, AI_NO_HIT_BALL8, "practice_hit_blackball"),
            _ => null,
        };

    private string Blame(string player, string opponent, string practiceKey) =>
        About(OnTurn.Other, player, opponent, practiceKey);

    private string About(Side side, string player, string opponent, string practiceKey)
    {
        if (IsPractice)
            return I18N.getsentenceText(side.PracticeName, practiceKey);

        return side == Side.Player ? player : opponent;
    }
}
