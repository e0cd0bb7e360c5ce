using Tablorn.Game.App;
using Tablorn.Game.Backend.Files;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Modes.Versus.Championship.Bracket;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Versus.Championship.Matchmaking;

/// <summary>Makes up the field of a championship.</summary>
public static class Entrants
{
    private const int LevelSpread = 10;
    private const string Nameless = "Guest";

    /// <summary>The player's seven rivals, whose ids run from -1 to -7.</summary>
    public static UserModel[] Generate(UserModel player, CoinsMarketModel club)
    {
        var chance = World.Current.Random;
        var cues = Saves.GetCacheCue()?.data ?? [];

        // All eight are seen side by side, so names and faces repeat only when there are too few.
        var names = Shuffled(FileUtils.getListFromJson(GlobalConstant.AI_NICKNAME_FILE_PATH).DefaultIfEmpty(Nameless));
        var faces = Shuffled(
            Enumerable.Range(1, ResourcesUtils.GetLocalAvatarCount()).Select(id => $"{id}").Except([player.avatar_url])
        );
        return [.. Enumerable.Range(1, ChampionShipRoom.Players - 1).Select(Rival)];

        UserModel Rival(int number) =>
            new()
            {
                user_id = -number,
                avatar_url = faces[number % faces.Count],
                name = names[number % names.Count].Trim(),
                lv = Math.Max(chance.Range(player.lv - LevelSpread, player.lv + LevelSpread), club.unlock_level),
                cue = cues.Count > 0 ? chance.Pick(cues) : new CueModel { cue_id = 1 },
            };
    }

    private static List<string> Shuffled(IEnumerable<string> items)
    {
        var deck = items.ToList();
        World.Current.Random.Shuffle(deck);
        return deck;
    }
}
