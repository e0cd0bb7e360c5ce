namespace Tablorn.Protocol;

/// <summary>The paths, codes and keys of the back-end. Misspellings are part of the protocol.</summary>
public static class ServiceConstants
{
    /// <summary>The header that names one request, so that the server can tell a replay from another just like it.</summary>
    public const string REQUEST_KEY_HEADER = "Idempotency-Key";

    public const int CODE_OK = 200;
    public const int CODE_CASH_NOT_ENOUGH = 202;
    public const int CODE_COINS_NOT_ENOUGH = 203;

    /// <summary>The shop's refusal of an item, with a message to show.</summary>
    public const int CODE_REFUSED = 401;

    /// <summary>A login that would make a new account is refused: too many have been made from its address lately.</summary>
    public const int CODE_TOO_MANY_ACCOUNTS = 429;

    // One-off rewards (rw_id)
    public const int COMMON_REWARD_FB_FOLLOW = 1;
    public const int COMMON_REWARD_FB_LOGIN = 2;

    // Resource packs (key)
    public const string RESOURCE_KEY_MAINSALES = "mainsales";
    public const string RESOURCE_KEY_CLUB = "201985club";
    public const string RESOURCE_KEY_FESTIVAL_CLUB = "festivalclub";
    public const string RESOURCE_KEY_CHAMPION_CLUB = "championclub";
    public const string RESOURCE_KEY_CUE = "cue";
    public const string RESOUCE_KEY_CUE_BUNDLE_ANDROID = "cue_bundle_android";
    public const string RESOURCE_KEY_LEVEL = "level";
    public const string RESOURCE_KEY_AVATAR = "avatar";
    public const string RESOURCE_KEY_AI_AVATAR = "aiavatar";
    public const string RESOURCE_KEY_COUNTRY = "Country";

    // Online play: where a player asks for a seat in a room
    public const string ROOM_LOOKUP = "/roomlookup";

    // Accounts, configuration and developer tools
    public const string USER_AUTH = "/bl/user/v2/auth";
    public const string USER_AUTH_TEST = "/bl/auth/test";
    public const string GET_USER_INFO = "/bl/user/info";
    public const string USER_LOGOUT = "/bl/user/logout";
    public const string UPDATE_USER_PROFILE = "/bl/user/profile";
    public const string PING_TIME = "/bl/ping";
    public const string COMMON_REWARD = "/bl/common/reward";
    public const string GET_ANDROID_UPDATE_CONFIG = "/api/billiard/update";
    public const string GET_ANDROID_ADS_CONFIG = "/api/billiard/ads";
    public const string GET_ANDROID_AI_CONFIG = "/api/billiard/aiconfig";
    public const string GET_SERVER_PVP_CONFIG = "/api/billiard/realpvp";
    public const string GET_ANDROID_FESTIVAL_RES = "/api/billiard/festivalbattle";
    public const string GET_RESOURCE_CONFIG = "/bl/resource/version";
    public const string KEY_GET_UPGRADE_REWARD = "/bl/upgrade/version/reward";
    public const string KEY_GM = "/bl/gm";
    public const string DELECT_RECHAGE_USEDATA = "/bl/recharge/activity/test";

    /// <summary>The fields of a login, <see cref="USER_AUTH"/>.</summary>
    public static class LoginFields
    {
        public const string Platform = "platform";
        public const string System = "system";
        public const string OpenId = "openid";
        public const string DeviceId = "device_id";
        public const string Token = "token";
        public const string Name = "pl_name";
        public const string Picture = "pl_avatar_url";
    }

    /// <summary>The field of a new name, <see cref="UPDATE_USER_PROFILE"/>.</summary>
    public static class ProfileFields
    {
        public const string Name = "name";
    }

    /// <summary>The field of the one reward that <see cref="COMMON_REWARD"/>, <see cref="SEND_FREE_REWARD"/>,
    /// <see cref="FREE_REWARD_GRADIENT"/> and <see cref="GET_ACTIVITY_GETAWARD"/> describe or pay.</summary>
    public static class RewardFields
    {
        public const string Reward = "rw_id";
    }

    /// <summary>The field of a pack's version, <see cref="GET_RESOURCE_CONFIG"/>.</summary>
    public static class PackFields
    {
        public const string Key = "key";
    }

    /// <summary>The fields of a developer's action, <see cref="KEY_GM"/>.</summary>
    public static class GameMasterFields
    {
        public const string Action = "action";
        public const string SecretKey = "secret_key";
        public const string Value = "value";
    }

    /// <summary>The fields of the page that a list asks for.</summary>
    public static class PageFields
    {
        public const string Page = "page";
        public const string PageSize = "page_size";
    }

    // Matches and single-player modes
    public const string GET_COINS_MARKET = "/bl/coins/market/config";
    public const string POST_COINS_MARKET = "/bl/coins/market";
    public const string PUT_COINS_MARKET = "/bl/coins/market";
    public const string GET_COINS_MARKET_TIME_LIMIT = "/bl/coins/market/times/limit";
    public const string PUT_PVP_COINS_MARKET_EXCHANGE = "/bl/cash/exchange/coins";
    public const string SEND_VIDEO_ADS_COINS = "/bl/coins/market/result/video/reward";
    public const string POST_COINS_MARKET_VIDEO_UNLOCK = "/bl/coins/market/video/unlock";
    public const string GET_PRATICE_MARKET = "/bl/pvp/driving_range";
    public const string PUT_PRATICE_MARKET = "/bl/pvp/driving_range";
    public const string GET_PVE_GATE = "/bl/pve/gate";
    public const string PUT_PVE_GATE_CONFIG = "/bl/pve/gate/config";
    public const string PUT_PVE_GATE = "/bl/pve/gate";
    public const string PUT_PVE_DEDUCT_COINS_4_RESURGENCE = "/bl/pve/restore";
    public const string PUT_PVE_DEDUCT_COINS_4_REVOCATION = "/bl/pve/undo";
    public const string KEY_LUCKY_SHOT = "/bl/lucky/shot";
    public const string TRY_OUT_CUE = "/bl/present/cue";
    public const string GET_GUIDE_CONFIG = "/bl/guid/config";
    public const string GET_GUIDE_REWARD = "/bl/guid/reward";

    /// <summary>The fields of the list of clubs, <see cref="GET_COINS_MARKET"/>, besides its page.</summary>
    public static class ClubListFields
    {
        public const string Platform = "platform";
        public const string Type = "type";
    }

    /// <summary>The field of the club that <see cref="GET_COINS_MARKET_TIME_LIMIT"/> asks about, and that
    /// <see cref="POST_COINS_MARKET_VIDEO_UNLOCK"/> opens.</summary>
    public static class ClubFields
    {
        public const string Club = "mid";
    }

    /// <summary>The fields of an exchange in a club, <see cref="PUT_PVP_COINS_MARKET_EXCHANGE"/>.</summary>
    public static class ExchangeFields
    {
        public const string Club = ClubFields.Club;
        public const string Cash = "cash";
    }

    /// <summary>The fields of a stake, <see cref="POST_COINS_MARKET"/>.</summary>
    public static class StakeFields
    {
        public const string Club = ClubFields.Club;
        public const string Bet = "bet";
    }

    /// <summary>The fields of a settlement, <see cref="PUT_COINS_MARKET"/>.</summary>
    public static class SettlementFields
    {
        public const string Club = ClubFields.Club;
        public const string Won = "is_win";
        public const string Bet = StakeFields.Bet;
        public const string Game = "game";
        public const string Vouchers = "gc_num";
    }

    /// <summary>The field of the results of <see cref="PUT_PVE_GATE"/>.</summary>
    public static class LevelResultFields
    {
        public const string Results = "gate_list";
    }

    /// <summary>The field of the level that <see cref="PUT_PVE_DEDUCT_COINS_4_RESURGENCE"/> and
    /// <see cref="PUT_PVE_DEDUCT_COINS_4_REVOCATION"/> pay for.</summary>
    public static class LevelFields
    {
        public const string Level = "gid";
    }

    /// <summary>The field of a lucky shot, <see cref="KEY_LUCKY_SHOT"/>.</summary>
    public static class LuckyShotFields
    {
        public const string Ring = "ring";
    }

    /// <summary>The field of the place that offers a cue to try, <see cref="TRY_OUT_CUE"/>.</summary>
    public static class TryOutFields
    {
        public const string Place = "pos";
    }

    // Shop and inventory
    public const string GET_MALL_CUE_LIST = "/bl/v2/mall/cues";
    public const string GET_CUE_INFO = "/bl/user/item/cues";
    public const string GET_MALL_AVATAR_LIST = "/bl/v2/mall/avatars";
    public const string GET_MALL_COIN_LIST = "/bl/mall/coins";
    public const string KEY_MALL_BOX = "/bl/mall/box";
    public const string KEY_BOX = "/bl/box";
    public const string BUY_ITEM = "/bl/buy/item";
    public const string SET_CUE_INFO = "/bl/user/item/cues";
    public const string SET_AVATAR_INFO = "/bl/user/item/avatars";
    public const string KEY_CUE_UPGRADE = "/bl/cue/upgrade";
    public const string POST_RV_CUE_GET = "/bl/rv/cue";
    public const string GET_AVATAR_INFO = "/bl/user/item/avatars";
    public const string KEY_CUE_SYNTHESIS = "/bl/cue/synthesis";
    public const string KEY_CUE_CHARGE = "/bl/cue/charge";
    public const string GET_RV_CUE_LIST = "/bl/rv/cue";

    /// <summary>A purchase of the test store, which takes no money.</summary>
    public const string SANDBOX_PURCHASE = "/bl/sandbox/purchase";

    /// <summary>The fields of the lists of cues, <see cref="GET_MALL_CUE_LIST"/> and <see cref="GET_CUE_INFO"/>, and
    /// of packs, <see cref="GET_MALL_COIN_LIST"/>, besides their page.</summary>
    public static class CatalogueFields
    {
        public const string WithStarter = "is_show_default";
        public const string Category = "cat_id";
    }

    /// <summary>The fields of a purchase, <see cref="BUY_ITEM"/>.</summary>
    public static class PurchaseFields
    {
        public const string Item = "item_id";
        public const string ItemType = "item_type";
    }

    /// <summary>The fields of what is done with one cue: <see cref="SET_CUE_INFO"/>, <see cref="KEY_CUE_UPGRADE"/>,
    /// <see cref="POST_RV_CUE_GET"/>, <see cref="KEY_CUE_SYNTHESIS"/> and <see cref="KEY_CUE_CHARGE"/>.</summary>
    public static class CueFields
    {
        public const string Cue = "cue_id";
        public const string Operation = "op";
    }

    /// <summary>The field of the avatar to wear, <see cref="SET_AVATAR_INFO"/>.</summary>
    public static class AvatarFields
    {
        public const string Avatar = "avatar_id";
    }

    /// <summary>The fields of a box's slot, <see cref="KEY_BOX"/>.</summary>
    public static class BoxFields
    {
        public const string AtOnce = "is_fast_open";
        public const string Slot = "id";
    }

    /// <summary>The field of how many cues <see cref="GET_RV_CUE_LIST"/> lists.</summary>
    public static class FreeCueFields
    {
        public const string Count = "num";
    }

    // Daily features, events, mail and ranking
    public const string GET_FREE_REWARD_LIST = "/bl/free/reward";
    public const string SEND_FREE_REWARD = "/bl/free/reward";
    public const string FREE_REWARD_GRADIENT = "/bl/free/reward/gradient";
    public const string TASK_GET_OR_PUT = "/bl/task";
    public const string GET_SPIN_DATA = "/bl/spin/data";
    public const string GET_SPIN_AD = "/bl/spin/ad";
    public const string POST_SPIN_REWARD = "/bl/spin/reward";
    public const string CHECK_IN = "/bl/sigin/in";
    public const string POST_GET_AWARD_COINS = "/bl/extra/reward";
    public const string GET_ACTIVITY_LIST = "/bl/activity/list";
    public const string GET_ACTIVITY_INFO = "/bl/activity";
    public const string GET_RECHAGE_INFO = "/bl/recharge/activity";
    public const string POST_RECHAGE_ALLGET = "/bl/recharge/activity";
    public const string POST_ISEMAIL_REWARD = "/bl/recharge/activity/mail";
    public const string GET_ACTIVITY_GETAWARD = "/bl/recharge/single/reward";
    public const string POST_SIGN_GETAWARD = "/bl/recharge/single/reward";
    public const string GET_CHRISTMAS_INFO = "/api/billiard/voucher";
    public const string GET_EMAIL_LEFTINFO = "/bl/mail";
    public const string POST_EMAIL_RIGHTINFO = "/bl/mail";
    public const string PUT_EMAIL_GETREWARD = "/bl/mail";
    public const string DELETE_EMAIL = "/bl/mail";
    public const string RANKING = "/bl/ranking";
    public const string KEY_RED_DOT = "/bl/red/dot";
    public const string GET_ACTIVITY_REWARD_DATA = "/bl/activity/reward";
    public const string GET_ACTIVITY_REWARD = "/bl/activity/reward";
    public const string PUT_RECHAGE_ISAWARD = "/bl/recharge/activity";

    /// <summary>The field of a daily task, <see cref="TASK_GET_OR_PUT"/>.</summary>
    public static class TaskFields
    {
        public const string Task = "task_id";
    }

    /// <summary>The fields of the wheel: its slots (<see cref="GET_SPIN_DATA"/>) and a spin (<see cref="POST_SPIN_REWARD"/>).</summary>
    public static class SpinFields
    {
        public const string Slots = "num";
        public const string SpendType = "swt";
    }

    /// <summary>The field of a check-in, <see cref="CHECK_IN"/>.</summary>
    public static class CheckInFields
    {
        public const string Kind = "at";
    }

    /// <summary>The field of the event that <see cref="GET_ACTIVITY_INFO"/>, <see cref="GET_ACTIVITY_REWARD_DATA"/> and
    /// <see cref="GET_ACTIVITY_REWARD"/> are about.</summary>
    public static class ActivityFields
    {
        public const string Activity = "at_id";
    }

    /// <summary>The field of the recharge event that <see cref="POST_RECHAGE_ALLGET"/> and
    /// <see cref="POST_SIGN_GETAWARD"/> pay out.</summary>
    public static class RechargeFields
    {
        public const string Activity = "ra_id";

        /// <summary>The tier that <see cref="GET_ACTIVITY_GETAWARD"/> pays.</summary>
        public const string Tier = "rw_id";
    }

    /// <summary>The field of the letter that <see cref="POST_EMAIL_RIGHTINFO"/>, <see cref="PUT_EMAIL_GETREWARD"/> and
    /// <see cref="DELETE_EMAIL"/> open, pay out and delete.</summary>
    public static class MailFields
    {
        public const string Mail = "mail_id";
    }

    /// <summary>The fields of <see cref="RANKING"/>.</summary>
    public static class RankingFields
    {
        public const string LastWeek = "is_week";
        public const string Type = "type";
    }

    /// <summary>The field of a red dot, <see cref="KEY_RED_DOT"/>.</summary>
    public static class RedDotFields
    {
        public const string Kind = "rt";
    }

    // Pages and analytics
    public const string PRIVACY_PAGE = "/pages/privacy";
    public const string TERMS_PAGE = "/pages/terms";
    public const string GAME_PAGE = "/pages/game";
    public const string SOCIAL_PAGE = "/pages/community";
    public const string FEEDBACK_PAGE = "/pages/feedback";
    public const string EVENT_REQUEST = "/game/event/request";

    /// <summary>The fields of a purchase of the test store, <see cref="SANDBOX_PURCHASE"/>.</summary>
    public static class SandboxFields
    {
        public const string Item = "item_id";

        /// <summary>Made once for each purchase, so that the server credits it once however often it arrives.</summary>
        public const string Order = "order_id";
    }
}
