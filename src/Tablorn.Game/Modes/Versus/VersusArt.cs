/*
 * Keeps the resource paths of the match pictures in one place, so that callers share a name
 * instead of repeating a path. VersusWing chooses between the two wing pictures by side and
 * renders the same two ahead, so both uses must keep naming the same constants.
 */
namespace Tablorn.Game.Modes.Versus;

/// <summary>The resource paths of the pictures around a match.</summary>
public static class VersusArt
{
    public const string Emblem = "Versus/emblem";
    public const string Stranger = "Versus/stranger";
    public const string Laurels = "Versus/laurels";
    public const string PlayerWing = "Versus/wing-player";
    public const string OpponentWing = "Versus/wing-opponent";
    public const string Solids = "Source/Pvp/ic_common_solids";
    public const string Stripes = "Source/Pvp/ic_common_stripes";
    public const string PlayerBreaking = "Source/Pvp/ic_pvp_player_breaking";
    public const string OpponentBreaking = "Source/Pvp/ic_pvp_opponent_breaking";
    public const string PlayerTurn = "Source/Pvp/ic_pvp_player_turn";
    public const string OpponentTurn = "Source/Pvp/ic_pvp_opponent_turn";
    public const string YouLost = "Source/Texture/Tips/YouLost";
}
