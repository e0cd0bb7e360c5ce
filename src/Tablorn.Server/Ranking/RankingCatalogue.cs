namespace Tablorn.Server.Ranking;

/// <summary>The weekly leaderboard: how far it lists, what its first places win and who else is on it.</summary>
/// <param name="Prizes">The cash of places 1, 2, 3 and so on.</param>
/// <param name="Robots">How many simulated players the server makes at its first start.</param>
/// <param name="RobotBest">About the most that a simulated player wins in a week.</param>
/// <param name="RobotAvatars">The computer players' avatars, numbered from 1.</param>
internal sealed record RankingCatalogue(
    int Listed,
    IReadOnlyList<int> Prizes,
    int Robots,
    int RobotBest,
    int RobotAvatars,
    int RobotLowestLevel,
    int RobotHighestLevel,
    IReadOnlyList<string> Countries
) : ICatalogueFile
{
    public const int HoursAWeek = 7 * 24;

    public IEnumerable<string> Problems(Catalogue whole)
    {
        if (Listed <= 0 || Prizes.Count > Listed || Prizes.Any(cash => cash <= 0))
            yield return "the leaderboard lists no one, or pays a place that it does not list, or pays nothing";
        if (Robots < 0 || RobotBest <= 0 || RobotAvatars <= 0 || Countries.Count == 0)
            yield return "the simulated players need a weekly best, avatars and countries";
        if (RobotLowestLevel < 1 || RobotHighestLevel < RobotLowestLevel)
            yield return "the simulated players' levels are out of order";
        if (Countries.Any(country => country.Length == 0 || !country.All(char.IsAsciiLetterOrDigit)))
            yield return "a country's name is not a plain word";
    }

    /// <summary>The prize of a place, or 0.</summary>
    public int PrizeOf(int place) => place >= 1 && place <= Prizes.Count ? Prizes[place - 1] : 0;
}
