/*
 * Gathers the fixed values that game code refers to by name: path prefixes, cue and championship
 * numbers, opponent levels, notification names and dialog texts. Nearly all are compile-time
 * constants, so their values are copied into the code that uses them, and an assembly that refers
 * to them must be rebuilt after a change. The exception is BALL_DELTA_DRAG, a property over a
 * small object that is looked up in the current world. A world must therefore be current before
 * that property is read or written, while the constants can be used at any time.
 */
using Tablorn.Protocol;

namespace Tablorn.Game.App;

/// <summary>Constants that the whole game shares: resource folders, tuning, and the texts of common dialogs.</summary>
public static class GlobalConstant
{
    // Login types
    public const int AUTH_TYPE_GUEST = 0;
    public const int AUTH_TYPE_FACEBOOK = 1;

    // Level gifts
    public const int PVE_GIFT_TYPE_COIN = 1;
    /// <summary>
    /// The gift numbers are not consecutive: 2 has no constant here, so code must not loop from the
    /// first to the last or use them as array positions.
    /// </summary>
    public const int PVE_GIFT_TYPE_CUE = 3;
    public const int PASS_GID = 3;

    // Resource folders
    public const string LANGUAGE_PATH = "Source/Language/";
    /// <summary>
    /// The folder constants end in a slash, so a name is appended directly:
    /// "Source/Prefab/UI/Dialog/" + "X" gives "Source/Prefab/UI/Dialog/X". Dropping the slash would
    /// merge the folder with the name.
    /// </summary>
    public const string EFFECT_PATH = "Source/Prefab/Animations/";
    public const string UI_PATH = "Source/Prefab/UI/";
    public const string DIALOG_PATH = "Source/Prefab/UI/Dialog/";
    public const string TABLE_PATH = "Source/Prefab/Table/";
    public const string SOUND_PATH = "Source/Sounds/";
    public const string BGM_PATH = "Source/BGM/";
    public const string GAME_PATH = "Source/Prefab/Game/";
    public const string TEXTURE_PATH = "Source/Texture/";
    public const string PVP_COMMON_PATH = "Source/Pvp/";
    public const string CHAT_CONFIG_PATH = "Source/Config/Chat/";
    public const string LEVEL_CONFIG_PATH = "Source/Config/Level/";
    public const string CUES_CONFIG_PATH = "Source/Config/Cues/";
    public const string AVATARS_CONFIG_PATH = "Source/Config/Avatars/";
    public const string CLUBS_CONFIG_PATH = "Source/Config/Clubs/";
    public const string TIMER_AVATAR_PATH = "Source/Config/Timer/";
    /// <summary>
    /// Has no closing slash, unlike the folders around it: this is a complete path, to be used as
    /// it stands and not as a prefix.
    /// </summary>
    public const string AI_NICKNAME_FILE_PATH = "Source/Config/AINickName";
    public const string USER_LEVEL_PATH = "Source/Config/UserLevel/";
    public const string USER_COUNTRY_PATH = "Source/Config/Country/";
    public const string AI_CHARACTER_CONFIG_PATH = "Source/Config/AICharacter/";
    public const string GUID_CONFIG_PATH = "Source/Config/Guid/";
    public const string LUCKYSHOT_CONFIG_PATH = "Source/Config/LuckyShot/";
    public const string TABLES_CONFIG_PATH = "Source/Config/Tables/";

    // Cue tuning
    public const float CUE_DEFAULT_COEFFICIENT = 0.25f;
    public const float CUE_EXACT_COEFFICIENT = 0.02f;
    public const float CUE_FORCE_COEFFICIENT = 0.0302f;
    public const float CUE_MAX_POWER = 40f;
    /// <summary>
    /// A quarter above CUE_MAX_POWER (50 against 40), so code that scales or clamps power must use
    /// the same limit throughout one shot.
    /// </summary>
    public const float CUE_PVP_FIRST_POLE_MAX_POWER = 50f;
    public const float CHECK_RAY_LENGTH = 15f;

    // Championship
    public const int CHAMPIONSHIP_ONE_TIME = 180;
    public const int CHAMPIONSHIP_NEED_USERS = 8;
    public const int CHAMPIONSHIP_MAX_ROOMNUM = 7;
    public const long CHAMPIONSHIP_UNFOCUS_SECONDS = 60000;

    // Opponent levels
    public const int AI_LEVEL_STUPID = 1;
    public const int AI_LEVEL_NORMAL = 2;
    public const int AI_LEVEL_GREATE = 3;
    public const int AI_LEVEL_CRAZY = 4;
    public const int AI_LEVEL_GOD = 5;
    public const string AI_BASECHARACTER = "BaseCharacter";

    // Currencies
    public const string CASH_TYPE = "cash";
    public const string COINS_TYPE = "coins";

    // Notifications of the tutorial and the practice table
    public const string NEWPLAYER_RELOAD = "newplayer_reload";
    public const string NEWPLAYER_CLOSE = "newplayer_close";
    public const string PVP_EXERCISE = "pvp_exercise";

    // Dialog and toast texts
    public const string TXT_PVP_OUT_OF_LINK = "You have timed out and the link has been broken.";
    public const string TXT_PVP_EXIT_DIALOG_TEXT = "Your opponent will win if you leave!";
    public const string TXT_PVP_ALLIN_MARKET_EXIT_DIALOG_TEXT = "You will lose the game and prize!";
    public const string TXT_PVP_CHAMPION_EXIT_TEXT = "You will lose the game.Are you sure to leave?";
    public const string TXT_PVE_EXIT_DIALOG_TEXT = "You will lose the prize.";
    public const string TXT_GAME_EXIT_DAILOG_TITLE_1 = "Are you sure to leave？";
    public const string TXT_GAME_EXIT_DAILOG_TITLE = "Exit the game?";
    public const string TXT_GAME_EXIT_DAILOG_YES_BTN = "YES";
    public const string TXT_GAME_EXIT_DAILOG_NO_BTN = "NO";
    public const string TXT_TOAST_TRY_AGAIN_LATER = "Please try again later";
    /// <summary>
    /// An alias, so rewording TXT_TOAST_TRY_AGAIN_LATER changes this toast too. Give it a literal
    /// of its own if the two must differ.
    /// </summary>
    public const string TXT_TOAST_EXCHANGE_FAILED = TXT_TOAST_TRY_AGAIN_LATER;
    public const string TXT_NET_ERROR = "Net Error";
    public const string TXT_COINS_NO_ENOUGTH = "Insufficient coins, please recharge";
    public const string TXT_CASH_NO_ENOUGTH = "Insufficient cash, please recharge";
    public const string TXT_PVP_MATCH_EXCEPTION_TOAST = "Opponent lost connection.";
    public const string TXT_COINS_MARKET_LIMIT_TITLE = "TIPS";
    /// <summary>
    /// The limit of 5 is plain text here, so a change to the number enforced in play does not reach
    /// this sentence.
    /// </summary>
    public const string TXT_COINS_MARKET_LIMIT_CONTENT =
        "The entry fee is high, can only play 5 times a day. Play other clubs or come back ";
    public const string TXT_COINS_MARKET_LIMIT_BTNTEXT = "OK";

    // Sharing. The links are pages of our own server.
    public const string SHARE_ANDROID_LINK = ServiceConstants.GAME_PAGE;
    public const string SHARE_IOS_LINK = ServiceConstants.GAME_PAGE;
    public const string FB_HOME_PAGE_LINK = ServiceConstants.SOCIAL_PAGE;
    /// <summary>
    /// Joined at compile time, which works only while both the text and the link stay constants.
    /// </summary>
    public const string SHARE_ANDROID_TEXT = ShareText + SHARE_ANDROID_LINK;
    public const string SHARE_IOS_TEXT = ShareText + SHARE_IOS_LINK;

    /// <summary>
    /// The closing space separates the sentence from the link that both share texts append; without
    /// it the address would run into "me.".
    /// </summary>
    private const string ShareText = "Rack them up! Come and play Tablorn with me. ";

    /// <summary>The drag that a rolling ball gains each frame; the cue controls change it from shot to shot.</summary>
    public static float BALL_DELTA_DRAG
    {
        // Looks the value up on every read, so a write shows at the next read. A copy kept by a
        // caller goes stale once the cue controls set a new drag.
        get => World.Current.Get<Variables>().BallDeltaDrag;
        // Stores the value as given. It lasts until the next write, as nothing here puts the
        // starting drag back between shots.
        set => World.Current.Get<Variables>().BallDeltaDrag = value;
    }

    /// <summary>
    /// Keeps the drag with a world instead of in a static field. Being private, it can be reached
    /// only through BALL_DELTA_DRAG.
    /// </summary>
    private sealed class Variables
    {
        /// <summary>
        /// The drag in force until the first write.
        /// </summary>
        public float BallDeltaDrag { get; set; } = 0.0005f;
    }
}
