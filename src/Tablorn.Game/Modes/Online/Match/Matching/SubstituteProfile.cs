using Tablorn.Game.App.Utilities;
using Tablorn.Game.Modes.Versus.Matchmaking;
using Tablorn.Game.Modes.Versus.Stakes;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Clubs;

namespace Tablorn.Game.Modes.Online.Match.Matching;

/// <summary>The person that the computer plays as when nobody came: the last face and name that the search showed.</summary>
public static class SubstituteProfile
{
    private const int LevelSpread = 2;
    private const long RicherBy = 1000;

    /// <param name="stake">The all-in stake that was drawn: a player who calls meets somebody with just that many coins.</param>
    public static UserModel Make(
        UserModel player,
        CoinsMarketModel club,
        OpponentSearch search,
        AllInStake? stake,
        Chance random
    )
    {
        var level = random.Range(player.lv - LevelSpread, player.lv + LevelSpread + 1);
        if (level < 2)
            level = 1;
        return new UserModel
        {
            name = search.Name,
            lv = Math.Max(level, club.unlock_level),
            avatar_url = search.Face.Url,
            IsShowFBAvatar = search.Face.IsOpponentSet,
            cue = UtilMethod.instance.GenerateAICue(club),
            coins = stake is { IsPlayerAllIn: false } call ? call.Coins : player.coins + RicherBy,
        };
    }
}
