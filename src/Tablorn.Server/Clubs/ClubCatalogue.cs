using Tablorn.Protocol.Clubs;
using Tablorn.Server.Http;

namespace Tablorn.Server.Clubs;

/// <summary>The clubs in the order of their menus, and the terms of the tables outside them.</summary>
/// <param name="VideoEntriesADay">How often a video may stand in for the first club's fee.</param>
/// <param name="VideoUnlocksADay">How often a video may open a club above the player's level for one entry.</param>
internal sealed record ClubCatalogue(
    int PracticeFee,
    int VideoEntriesADay,
    int VideoUnlocksADay,
    GameExperience NineBallExperience,
    Festival Festival,
    IReadOnlyDictionary<string, IReadOnlyList<SkillBand>> Opponents,
    IReadOnlyList<Club> Clubs
) : ICatalogueFile
{
    private const int SkillTiers = 5;

    /// <summary>The club that a request names. An unknown id refuses the request.</summary>
    public Club Get(int id) =>
        Clubs.FirstOrDefault(club => club.Id == id)
        ?? throw new RefusalException(RefusalCode.Unknown, "There is no such club.");

    public IEnumerable<string> Problems(Catalogue whole)
    {
        if (Clubs is not [{ Id: ClubIds.First, Level: 1 }, ..])
            yield return $"club {ClubIds.First} must come first and be open to level 1";
        if (
            Festival is not { OpensOnDay: >= 1 and <= Festival.ShortestMonth, Days: >= 1 and <= Festival.ShortestMonth }
        )
            yield return "the festival's window must fit every month";

        foreach (var twins in Clubs.CountBy(club => club.Id).Where(id => id.Value > 1))
            yield return $"club {twins.Key} is listed twice";

        // The game looks for the share that brings the sum to exactly 1, so shares are best written in sixteenths.
        foreach (var (name, bands) in Opponents)
        {
            if (bands.Any(band => band.Shares.Count != SkillTiers || band.Shares.Sum() != 1))
                yield return $"each band of '{name}' needs {SkillTiers} shares that add up to exactly 1";
        }

        foreach (var club in Clubs)
        {
            if (Problem(club, whole) is { } problem)
                yield return $"club {club.Id} {problem}";
        }
    }

    private string? Problem(Club club, Catalogue whole)
    {
        var isChampionship = club.Kind == ClubKind.Championship;
        if (club is not { Fee: > 0, FirstWinCoins: > 0, ExchangeRate: > 0, GamesADay: null or > 0 })
            return "needs amounts above zero";
        if (isChampionship != ClubIds.IsChampionship(club.Id) || isChampionship != club.Podium is not null)
            return "must have a championship's id and podium if, and only if, it is one";
        if (!isChampionship && club.Prize != 2L * club.Fee)
            return "must pay twice its fee";
        if (club.Podium is { } podium && !whole.Shop.HasCue(podium.WinnerCue))
            return "offers an unknown cue";
        if (!Opponents.TryGetValue(club.Opponents, out var bands))
            return "names unknown opponents";
        return club.IsAllIn && bands.Count < 2 ? "needs two skill bands" : null;
    }
}
