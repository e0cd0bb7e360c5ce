namespace Tablorn.Server.Accounts;

/// <summary>The player levels, from the first up.</summary>
internal sealed record LevelTable(IReadOnlyList<Level> Levels) : ICatalogueFile
{
    public Level At(long experience) => Levels.Last(level => level.Experience <= experience);

    public Level Numbered(int number) =>
        Levels.ElementAtOrDefault(number - 1)
        ?? throw new ArgumentOutOfRangeException(nameof(number), number, $"Levels run from 1 to {Levels.Count}.");

    /// <summary>The end of the level bar. At the top level it stays just ahead, so that the bar has a length.</summary>
    public long NextGoal(long experience) =>
        Levels.FirstOrDefault(level => level.Experience > experience)?.Experience ?? experience + 1;

    public int CashBetween(Level from, Level to) => Levels.Take(from.Number..to.Number).Sum(level => level.Cash);

    public IEnumerable<string> Problems(Catalogue whole)
    {
        if (Levels is not [{ Number: 1, Experience: 0 }, ..])
            yield return "the levels must start with level 1 at no experience";

        foreach (var (lower, upper) in Levels.Zip(Levels.Skip(1)))
        {
            if (upper.Number != lower.Number + 1 || upper.Experience <= lower.Experience || upper.Cash < 0)
                yield return $"level {upper.Number} does not follow from the one before it";
        }
    }
}
