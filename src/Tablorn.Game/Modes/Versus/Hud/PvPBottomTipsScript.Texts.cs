/*
 * Holds the wording that callers pass, as lists, to the methods that show the banner. The
 * constants carry text only: which one applies, and any penalty or reward it mentions, is decided
 * elsewhere. Names with PLAYER speak to the reader as "you", and those with AI, OPPO or OPPONENT
 * speak of the other side.
 */
namespace Tablorn.Game.Modes.Versus.Hud;

// What the banner says.
public sealed partial class PvPBottomTipsScript
{
    public const string AI_BREAKING = "Opponent is breaking";
    public const string PLAYER_BREAKING = "You are breaking";
    public const string IS_AI_TURN = "Opponent's turn";
    public const string IS_PLAYER_TURN = "Your turn";
    public const string WHITE_BALL_POT_BY_PLAYER = "You potted the cue ball";
    public const string WHITE_BALL_POT_BY_AI = "Opponent potted the cue ball";
    public const string AI_FREE_BALL = "Opponent has the ball in hand";
    public const string PLAYER_FREE_BALL = "You have the ball in hand";
    public const string WHITE_BALL_HAS_NO_HIT_BALL = "The cue ball did not strike another ball";
    public const string PLAYER_TIME_OUT = "You ran out of time";
    public const string AI_TIME_OUT = "Opponent ran out of time";
    public const string NO_BALL_RAIL_AFTER_FIRST = "No balls hit the rail after first contact";
    /// <summary>
    /// An alias, so a change to the text above changes this one too.
    /// </summary>
    public const string TARGET_BALL_NO_HIT_BUMPER = NO_BALL_RAIL_AFTER_FIRST;
    /// <summary>
    /// In a list for showBottomTipsOnChoosePot a request for a pocket has to come last, since only
    /// the last text stays up; the ones before it leave after 2 seconds.
    /// </summary>
    public const string PLAYER_CHOOSE_POT = "Tap to call a pocket for your next shot";
    public const string AI_CHOOSE_POT = "Opponent is calling a pocket";
    public const string OPPONENT_OFF_LINE = "Opponent lost connection.";
    public const string OPPONENT_QUIT_GAME = "Opponent quit the game";
    /// <summary>
    /// In this group the name tells which ball was struck and the text which one was due, so
    /// HIT_STRIPED reads "failed to hit a solid ball". Keep the two crossed when editing.
    /// </summary>
    public const string PLAYER_HIT_STRIPED = "You failed to hit a solid ball";
    public const string AI_HIT_STRIPED = "Opponent failed to hit a solid ball";
    public const string PLAYER_HIT_SOLID = "You failed to hit a striped ball";
    public const string AI_HIT_SOLID = "Opponent failed to hit a striped ball";
    public const string PLAYER_NO_HIT_BALL8 = "You failed to hit the 8-ball";
    public const string AI_NO_HIT_BALL8 = "Opponent failed to hit the 8-ball";
    public const string PLAYER_HIT_BALL8 = "You failed to hit either a solid or striped ball";
    public const string AI_HIT_BALL8 = "Opponent failed to hit either a solid or striped ball";
    /// <summary>
    /// The line break is part of the text, so the plate shows this one on two lines.
    /// </summary>
    public const string OPPO_DISCONNECT = "Waiting for your opponent's response,\nplease do not leave the match.";
    public const string PLAYER_POT_SOLID_ERROR = "You must pot a solid ball on the called pocket";
    public const string OPPO_POT_SOLID_ERROR = "Opponent must pot a solid ball on the called pocket";
    public const string PLAYER_POT_STRIPED_ERROR = "You must pot a striped ball on the called pocket";
    public const string OPPO_POT_STRIPED_ERROR = "Opponent must pot a striped ball on the called pocket";
    /// <summary>
    /// The amounts here and below are plain words, not computed, so they must be kept in step with
    /// the rules that apply them. Each event has a text for time and one for cues: a miss reads 30s
    /// or 1 cue, and a potted cue ball twice that, 60s or 2 cues.
    /// </summary>
    public const string PVE_TIPS_NOT_BALL_IS_TIME = "No object ball potted. Time -30s";
    public const string PVE_TIPS_NOT_BALL_IS_CUE = "No object ball potted. Cues -1";
    public const string PVE_TIPS_WHITE_BALL_POT_IS_TIME = "Foul: Potted the cue ball. Time -60s";
    public const string PVE_TIPS_WHITE_BALL_POT_IS_CUE = "Foul: Potted the cue ball. Cues -2";
    public const string PVE_TIPS_REWARD_CUE = "Reward: Cues +1";
    public const string PVE_TIPS_REWARD_TIME = "Reward: Time +30s";
    public const string PVE_TIPS_REWARD_HAND = "Reward: Potted balls +1";
    public const string PVE_TIPS_FIRST_SHOW_PROP_CUE = "Target ball hit then cues +1";
    public const string PVE_TIPS_FIRST_SHOW_PROP_TIME = "Target ball hit then time +30s";
    public const string PVE_TIPS_FIRST_SHOW_PROP_HAND = "Target ball hit then potted balls +1";
}
