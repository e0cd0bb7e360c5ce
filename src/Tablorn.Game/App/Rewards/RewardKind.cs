using Tablorn.Game.Kit.Theme;
using static Tablorn.Protocol.Shop.MallConstants;

namespace Tablorn.Game.App.Rewards;

/// <summary>How one type of reward is shown: its small icon and, unless it is a box, its card.</summary>
public sealed record RewardKind(string Icon, RewardKind.CardFace? Card = null)
{
    private const string Icons = "Emoji/Currency/";
    private const string Cards = "Emoji/RewardCard/Card/ic_card_";

    /// <summary>The gap in the numbering of the types.</summary>
    private const int Unassigned = 11;

    public static IReadOnlyDictionary<int, RewardKind> ByType { get; } =
        new Dictionary<int, RewardKind>
        {
            [REWARD_TYPE_COINS] = new(Icons + "90003", new(Cards + "coins", "Coins", '+', Hue.Amber)),
            [REWARD_TYPE_CASH] = new(Icons + "90001", new(Cards + "cash", "Cash", '+', Hue.Green)),
            [REWARD_TYPE_CUE] = new(Icons + "90004", new(Cards + "cues", "Cue", 'x', Hue.Blue)),
            [REWARD_TYPE_AVATAR] = new(
                "Source/Config/Avatars/avatar_1",
                new(Cards + "avatar", "Avatar", 'x', Hue.Violet)
            ),
            [REWARD_TYPE_OLD_BOX] = new(Icons + "900011"),
            [REWARD_TYPE_FREE_SPIN] = new(Icons + "90009", new(Cards + "spin2", "Free spin", '+', Hue.Teal)),
            [REWARD_TYPE_PAY_SPIN] = new(Icons + "900010", new(Cards + "spin1", "Golden spin", '+', Hue.Crimson)),
            [REWARD_TYPE_CUE_CARD] = new(Icons + "90001", new(Cards + "cues", "Cue Pieces", 'x', Hue.Violet)),
            [REWARD_TYPE_BOX_HONOUR] = new(Icons + "90007"),
            [REWARD_TYPE_BOX_MASTER] = new(Icons + "90008"),
            [Unassigned] = new(Icons + "90001"),
            [REWARD_TYPE_FREE_SHOT] = new(Icons + "900012", new(Cards + "luckyshot", "Free shot", '+', Hue.Blue)),
            [REWARD_TYPE_PAY_SHOT] = new(Icons + "900013", new(Cards + "goldenshot", "Golden shot", '+', Hue.Amber)),
        };

    /// <summary>A card's picture, the name beneath it, the sign before its amount, and the colour of its light.</summary>
    public sealed record CardFace(string Picture, string Name, char Prefix, Hue Hue);
}
