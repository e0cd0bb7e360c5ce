using Tablorn.Protocol.Rewards;

namespace Tablorn.Protocol.Shop;

/// <summary>One of the player's box slots with the box in it.</summary>
public sealed class UserBoxModel : JsonRecord
{
    public const int STATUS_BOX_EMPTY = 0;
    public const int STATUS_BOX_WAIT = 1;
    public const int STATUS_BOX_UNLOCK = 2;
    public const int STATUS_BOX_OPEN = 3;

    public BaseBoxModel? info { get; set; }

    /// <summary>The slot entry, which the unlock, the opening and the claim name.</summary>
    public int id { get; set; }

    /// <summary>From 1.</summary>
    public int slot_num { get; set; }

    /// <summary>The seconds of the unlock that were left when the server answered.</summary>
    public long countdown { get; set; }
    public int user_id { get; set; }
    public int box_id { get; set; }

    /// <summary>One of the <c>STATUS_BOX_</c> states.</summary>
    public int status { get; set; }

    /// <summary>What the box can give, each entry at its most.</summary>
    public List<BaseRewardModel> reward_list { get; set; } = [];

    /// <summary>The game's own: the seconds that the slot showed when it was tapped.</summary>
    public long timer { get; set; }
}
