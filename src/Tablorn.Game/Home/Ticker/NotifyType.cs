/*
 * Holds the string keys by which a headline is asked for. SendNotifyCommand passes one on, or
 * picks from NOTIFY_LIST when it is given none, and Headlines.Compose switches on it. A new kind
 * needs a constant, an arm in Compose and, to come up at random, a place in the list.
 */
namespace Tablorn.Game.Home.Ticker;

/// <summary>The kinds of notice that the scrolling bar shows.</summary>
public static class NotifyType
{
    public const string TYPE_PVE_UNLOCK_LEVEL = "TYPE_PVE_UNLOCK_LEVEL";
    public const string TYPE_PVE_RANKED_FIRST = "TYPE_PVE_RANKED_FIRST";
    public const string TYPE_PVP_5_WIN = "TYPE_PVP_5_WIN";
    public const string TYPE_PVE_OPEN_BOX = "TYPE_PVE_OPEN_BOX";
    public const string TYPE_PVP_RANKED_FIRST = "TYPE_PVP_RANKED_FIRST";
    public const string TYPE_PVP_UNLOCK_CLUB = "TYPE_PVP_UNLOCK_CLUB";
    public const string TYPE_GOT_COINS = "TYPE_GOT_COINS";
    /// <summary>
    /// The value differs from the constant's name, so a sender that writes the string out must use
    /// the value.
    /// </summary>
    public const string TYPE_BUY_CUE = "TYPE_BUY_CARIO_CUE";
    public const string TYPE_PVE_OPEN_BOX_2 = "TYPE_PVE_OPEN_BOX_2";
    public const string TYPE_SHOPING_ACTION = "TYPE_SHOPING_ACTION";
    public const string TYPE_TASK_GUIDE = "TYPE_TASK_GUIDE";
    public const string TYPE_GOT_CASH = "TYPE_GOT_CASH";
    public const string TYPE_ATTENTION_FB = "TYPE_ATTENTION_FB";
    public const string TYPE_RANK_PLAYER1 = "TYPE_RANK_PLAYER1";

    /// <summary>
    /// The pool for random picks. An entry without an arm in Compose would give null, and the
    /// ticker would start no line.
    /// </summary>
    public static IReadOnlyList<string> NOTIFY_LIST { get; } =
    [
        TYPE_PVE_UNLOCK_LEVEL,
        TYPE_PVE_RANKED_FIRST,
        TYPE_PVP_5_WIN,
        TYPE_PVE_OPEN_BOX,
        TYPE_PVP_RANKED_FIRST,
        TYPE_PVP_UNLOCK_CLUB,
        TYPE_GOT_COINS,
        TYPE_BUY_CUE,
        TYPE_PVE_OPEN_BOX_2,
        TYPE_SHOPING_ACTION,
        TYPE_TASK_GUIDE,
        TYPE_GOT_CASH,
        TYPE_ATTENTION_FB,
        TYPE_RANK_PLAYER1,
    ];
}
