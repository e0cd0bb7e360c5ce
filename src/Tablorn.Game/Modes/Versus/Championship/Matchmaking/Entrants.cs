using Tablorn.Game.Modes.Versus.Lobby;
using Tablorn.Game.Modes.Versus.Championship.Bracket;

namespace Tablorn.Game.Modes.Versus.Championship.Matchmaking;

/// <summary>Makes up the field of a championship.</summary>
public static class Entrants
{
    private const int LevelSpread = 10;

    /// <summary>The player's seven rivals, whose ids run from -1 to -7.</summary>
    public static UserModel[] Generate(UserModel player, CoinsMarketModel club)
    {
        var chance = World.Current.Random;
        var names = FileUtils.getListFromJson(OpponentSearch.NameList);
        var cues = SaveManager.Instance.GetCacheCue()?.data ?? [];
        return [.. Enumerable.Range(1, ChampionShipRoom.Players - 1).Select(Rival)];

        UserModel Rival(int number) =>
            new()
            {
                user_id = -number,
                avatar_url = Portrait.DrawFromPlayerSet(chance).Url,
                name = names.Count > 0 ? chance.Pick(names).Trim() : $"Guest{number}",
                lv = Math.Max(chance.Range(player.lv - LevelSpread, player.lv + LevelSpread), club.unlock_level),
                cue = cues.Count > 0 ? chance.Pick(cues) : new CueModel { cue_id = 1 },
            };
    }
}
