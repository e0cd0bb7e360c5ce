namespace Tablorn.Protocol.Shop;

/// <summary>The numbers that stand for kinds of goods, currencies, grades and rewards.</summary>
public static class MallConstants
{
    public const int DEFAULT_REQUEST_START = 1;
    public const int DEFAULT_REQUEST_SIZE = 100;

    public const int NO = 0;
    public const int YES = 1;

    // A cue's force, aim and spin run from 0 to the first; the seconds that it adds to the turn clock, to the second.
    public const int CUE_ATTRIBUTE_MAX = 100;
    public const int CUE_TIME_MAX = 15;

    // Shop sections
    public const int TYPE_CUES = 1;
    public const int TYPE_AVATAR = 2;
    public const int TYPE_COINS = 3;
    public const int TYPE_CASH = 4;

    // Cue categories (cat_id)
    public const int TYPE_CUES_STANDERED = 1;
    public const int TYPE_CUES_COUNTRY = 2;
    public const int TYPE_CUES_HONOUR = 3;
    public const int TYPE_CUES_MASTER = 4;
    public const int TYPE_CUES_OWNED = 5;

    // Goods (item_type)
    public const int TYPE_MALL_CUE = 1;
    public const int TYPE_MALL_AVATAR = 2;
    public const int TYPE_MALL_BOX = 3;

    // Currencies (cost_type)
    public const int PARAM_TYPE_COINS = 1;
    public const int PARAM_TYPE_CASH = 2;

    // A cue that is only lent (present_type)
    public const int PRESENT_TYPE_TRIAL = 2;

    // Buffs
    public const int BUFF_NONE = 0;
    public const int BUFF_EXP = 1;
    public const int BUFF_BACK_CASH = 2;
    public const int BUFF_CHARGE = 3;

    // Cue grades
    public const int CUE_LEVEL_NONE = 0;
    public const int CUE_LEVEL_BRONZE = 1;
    public const int CUE_LEVEL_SILVER = 2;
    public const int CUE_LEVEL_GOLDEN = 3;
    public const int CUE_LEVEL_PLATINUM = 4;
    public const int CUE_LEVEL_DIAMOND = 5;
    public const int CUE_LEVEL_MASTER = 6;

    // Box ranks
    public const int BOX_HONOUR_BRONZE = 1;
    public const int BOX_HONOUR_SILVER = 2;
    public const int BOX_HONOUR_GOLDEN = 3;
    public const int BOX_MASTER_PLATINUM = 4;
    public const int BOX_MASTER_DIAMOND = 5;
    public const int BOX_MASTER_PIECE = 6;
    public const int BOX_LUCKYSHOT_PIECE = 7;

    // Box kinds
    public const int BOX_HONOUR = 1;
    public const int BOX_MASTER = 2;

    // Rewards
    public const int REWARD_TYPE_COINS = 1;
    public const int REWARD_TYPE_CASH = 2;
    public const int REWARD_TYPE_CUE = 3;
    public const int REWARD_TYPE_AVATAR = 4;
    public const int REWARD_TYPE_OLD_BOX = 5;
    public const int REWARD_TYPE_FREE_SPIN = 6;
    public const int REWARD_TYPE_PAY_SPIN = 7;
    public const int REWARD_TYPE_CUE_CARD = 8;
    public const int REWARD_TYPE_BOX_HONOUR = 9;
    public const int REWARD_TYPE_BOX_MASTER = 10;
    public const int REWARD_TYPE_FREE_SHOT = 12;
    public const int REWARD_TYPE_PAY_SHOT = 13;
}
