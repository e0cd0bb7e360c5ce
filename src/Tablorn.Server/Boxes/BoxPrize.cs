using Tablorn.Protocol.Shop;

namespace Tablorn.Server.Boxes;

/// <summary>One thing in a box: an amount of coins or cash, pieces of a cue, or an avatar.</summary>
/// <param name="Type">The reward type, as the game numbers it.</param>
/// <param name="Item">The cue of pieces, or the avatar; 0 for money.</param>
internal sealed record BoxPrize(int Type, long Amount, int Item = 0)
{
    public static BoxPrize Coins(long amount) => new(MallConstants.REWARD_TYPE_COINS, amount);

    public static BoxPrize Cash(long amount) => new(MallConstants.REWARD_TYPE_CASH, amount);

    public static BoxPrize Pieces(int cueId, int count) => new(MallConstants.REWARD_TYPE_CUE_CARD, count, cueId);

    public static BoxPrize Avatar(int avatarId) => new(MallConstants.REWARD_TYPE_AVATAR, 1, avatarId);
}
