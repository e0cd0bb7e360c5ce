/*
 * Holds one shared instance of each notice, whose type argument fixes the kind of body that goes
 * with it. The bodies are types of the table and the computer player, so declaring the notices
 * here keeps the messaging layer from having to refer to those types.
 */
using Tablorn.Game.Ai.Hints;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Table.BallInHand;
using Tablorn.Game.Table.Cues;
using Tablorn.Game.Table.Play;

namespace Tablorn.Game.Table;

/// <summary>The notices whose bodies are the table's and the computer player's own: they are sent and heard on this layer and above.</summary>
public static class TableNotices
{
    public static readonly Notice<CueOpera> CUE_OPERA = new("cue_opera");
    public static readonly Notice<CuePull> CUE_PULL = new("cue_pull");
    public static readonly Notice<CueJump> CUE_ROTATE_ANGLE_FORCE = new("cue_rotate_angle_force");
    public static readonly Notice<TimedTurn> CUE_ROTATE_ANGLE_WITHIN_TIME = new("cue_rotate_angle_within_time");
    public static readonly Notice<OpponentPlacement> PVP_AI_FREEBALL = new("pvp_ai_freeball");
    public static readonly Notice<CueBallInHand> PVP_FREEBALL = new("pvp_freeball");
    public static readonly Notice<BallMove> PVP_FREEBALL_MOVE = new("pvp_freeball_move");
    /// <summary>
    /// The body may be null: restoring a nine-ball position sends null, an eight-ball one
    /// TimeOutReason.ShotTakenBack. Both send it only after Match.PassTurn has set the turn.
    /// </summary>
    public static readonly Notice<TimeOutReason?> PVP_PLAYER_SWITCH = new("pvp_player_switch");
    public static readonly Notice<TurnTip> PVP_SHOW_BOTTOM_TIP = new("pvp_show_bottom_tip");
    public static readonly Notice<HandMove> PVP_SYNC_WHITEBALL_POS = new("pvp_sync_whiteball_pos");
    /// <summary>
    /// Has the same body type as PVP_FREEBALL, so the compiler cannot catch one being used for the
    /// other.
    /// </summary>
    public static readonly Notice<CueBallInHand> PVE_FREEBALL = new("pve_freeball");
    public static readonly Notice<FinalBallInfo> CREATE_EFFECT_POT = new("create_effect_pot");
}
