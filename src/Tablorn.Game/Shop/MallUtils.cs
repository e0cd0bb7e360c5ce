using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Shop;

/// <summary>Texts shared by everything that shows a cue or a box.</summary>
public static class MallUtils
{
    /// <summary>The name of a grade, or the empty text for a number that is none.</summary>
    public static string getCueLevel(int grade) =>
        grade switch
        {
            MallConstants.CUE_LEVEL_BRONZE => "Copper",
            MallConstants.CUE_LEVEL_SILVER => "Silver",
            MallConstants.CUE_LEVEL_GOLDEN => "Gold",
            MallConstants.CUE_LEVEL_PLATINUM => "Platinum",
            MallConstants.CUE_LEVEL_DIAMOND => "Diamond",
            MallConstants.CUE_LEVEL_MASTER => "Masterpiece",
            _ => "",
        };
}
