using Tablorn.Protocol.Shop;
using Tablorn.Server.Accounts;
using Tablorn.Server.Shop;

namespace Tablorn.Server.Boxes;

/// <summary>Draws what a box holds from its grade's table, once, when the box is given or bought.</summary>
internal static class BoxDraw
{
    private const int Percent = 100;

    public static List<BoxPrize> Draw(Player player, BoxContents contents, IReadOnlyList<CueDesign> cues)
    {
        var random = player.Random;
        List<BoxPrize> prizes = [BoxPrize.Coins(Between(random, contents.Coins))];
        var chosen = cues.ToArray();
        random.Shuffle(chosen);
        prizes.AddRange(
            chosen.Take(contents.Cues).Select(cue => BoxPrize.Pieces(cue.Id, Between(random, contents.Pieces)))
        );
        if (random.Next(Percent) < contents.CashPercent)
            prizes.Add(BoxPrize.Cash(Between(random, contents.Cash)));

        var missing = player.Avatars.Missing.ToList();
        if (missing.Count > 0 && random.Next(Percent) < contents.AvatarPercent)
            prizes.Add(BoxPrize.Avatar(missing[random.Next(missing.Count)].Id));
        return prizes;
    }

    /// <summary>Each thing that the box may hold, at its most. The avatar is not known until it is drawn.</summary>
    public static List<BoxPrize> Preview(BoxContents contents, IReadOnlyList<CueDesign> cues)
    {
        List<BoxPrize> prizes = [BoxPrize.Coins(contents.Coins[1])];
        prizes.AddRange(cues.Select(cue => BoxPrize.Pieces(cue.Id, contents.Pieces[1])));
        if (contents.CashPercent > 0)
            prizes.Add(BoxPrize.Cash(contents.Cash[1]));
        if (contents.AvatarPercent > 0)
            prizes.Add(new BoxPrize(MallConstants.REWARD_TYPE_AVATAR, 1));
        return prizes;
    }

    /// <summary>The cues whose pieces a box of this grade may hold.</summary>
    /// <param name="clubLevel">For a won box, the level of its club: that club's cue and those of the clubs below.</param>
    public static List<CueDesign> CuesFor(
        ShopCatalogue shop,
        BoxContents contents,
        Clubs.ClubCatalogue clubs,
        int? clubLevel
    )
    {
        if (contents.IsMaster)
            return [.. shop.Cues.Where(cue => cue.Category == CueCategory.Master && cue.Grade == contents.MasterGrade)];

        var honour = shop.Cues.Where(cue => cue.Category == CueCategory.Honour);
        return clubLevel is { } level
            ?
            [
                .. honour.Where(cue =>
                    cue.Club is { } club && clubs.Clubs.Any(known => known.Id == club && known.Level <= level)
                ),
            ]
            : [.. honour.Where(cue => cue.Grade <= contents.Rank)];
    }

    private static int Between(Random random, IReadOnlyList<int> range) => random.Next(range[0], range[1] + 1);
}
