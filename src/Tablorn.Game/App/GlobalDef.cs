namespace Tablorn.Game.App;

/// <summary>The enumerations that the table, the modes and the screens share.</summary>
public static class GlobalDef
{
    /// <summary>The kind of table that is running.</summary>
    public enum kBattleModelType
    {
        kNull,

        /// <summary>Eight-ball on this device: clubs, the championship and the practice table.</summary>
        kPvp,

        /// <summary>A level of the map.</summary>
        kPve,

        /// <summary>The tutorial.</summary>
        kGuid,
        kLuckyShot,
        kRealPvp,

        /// <summary>Nine-ball against the computer.</summary>
        kNineBallUnReal,
    }

    /// <summary>The result of a game, from the player's side.</summary>
    public enum kGameResult
    {
        kPWin,
        kPLost,
        kNoResult,
    }

    /// <summary>The group of balls that a player must pot.</summary>
    public enum kGoalType
    {
        kOther,
        kSolid,
        kStriped,
        kNull,
    }

    /// <summary>The marker on a pocket in level play.</summary>
    public enum kPotShowType
    {
        kNull,
        kHeart,
        kHand,
    }

    /// <summary>The state of a node of the level map.</summary>
    public enum kCopyOpenStateType
    {
        kNull,
        kBeOpen,
        kOpen,
        kNotFound,
    }

    /// <summary>Where the guide to the controls was opened from.</summary>
    public enum kOpenGuidSouceType
    {
        kNUll,
        kPvpUi,
        kPveUI,
        kSetup,
    }
}
