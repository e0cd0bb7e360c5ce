using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.App.Utilities;

// The making of a computer opponent.
public sealed partial class UtilMethod
{
    /// <summary>A level near the player's, and not below the club's.</summary>
    public int GenerateAIevel(int userLevel, int minLevel) =>
        Math.Max(userLevel + World.Current.Random.Range(-2, 4), minLevel == 0 ? 1 : minLevel);

    /// <summary>A cue of the catalogue that suits the club, or else a modest one.</summary>
    public CueModel GenerateAICue(CoinsMarketModel model)
    {
        var cues = Saves.GetCacheCue()?.data ?? [];
        return PickUpTo(model.getOpponentLevel())
            ?? PickUpTo(MallConstants.CUE_LEVEL_SILVER)
            ?? new CueModel
            {
                id = 1,
                name = "Beginner Cue",
                lv = MallConstants.CUE_LEVEL_BRONZE,
            };

        CueModel? PickUpTo(int level) =>
            cues.FindAll(cue => cue.lv <= level) is { Count: > 0 } fitting ? World.Current.Random.Pick(fitting) : null;
    }
}
