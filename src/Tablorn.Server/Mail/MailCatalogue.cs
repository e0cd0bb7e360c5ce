using System.Globalization;

namespace Tablorn.Server.Mail;

/// <summary>The letters that the server writes: at sign-up, in their season, and after each week of the leaderboard.</summary>
/// <param name="PlainDays">How long a plain letter stays after it arrives.</param>
/// <param name="Weekly">The letter of a week's result, whose text names the place as {place} and the total as {coins}.</param>
internal sealed record MailCatalogue(
    int PlainDays,
    IReadOnlyList<LetterTemplate> Welcome,
    IReadOnlyList<SeasonLetter> Seasons,
    LetterTemplate Weekly
) : ICatalogueFile
{
    public const int MaxTitleLength = 64;

    public IEnumerable<LetterTemplate> All => [.. Welcome, .. Seasons.Select(season => season.Letter), Weekly];

    public IEnumerable<string> Problems(Catalogue whole)
    {
        if (PlainDays <= 0)
            yield return "plain letters must stay for a day at least";
        foreach (var letter in All)
        {
            if (letter.Title.Length is 0 or > MaxTitleLength || letter.Content.Length == 0)
                yield return $"letter {letter.Id} needs a title of at most {MaxTitleLength} characters and a text";
            if (letter.Coins < 0 || letter.Cash < 0 || (letter.Cue != 0 && !whole.Shop.HasCue(letter.Cue)))
                yield return $"letter {letter.Id} holds a negative amount or an unknown cue";
        }
        if (All.GroupBy(letter => letter.Id).Any(group => group.Count() > 1))
            yield return "two letters have one number";
        foreach (var season in Seasons.Where(season => !season.IsReadable))
            yield return $"the season of letter {season.Letter.Id} needs its days as MM-DD";
        if (!Weekly.Content.Contains("{place}", StringComparison.Ordinal) || Weekly.HasAttachment)
            yield return "the weekly letter must name the place and hold nothing";
    }
}

/// <summary>A letter as the catalogue writes it, with its gift.</summary>
internal sealed record LetterTemplate(
    int Id,
    string Title,
    string Content,
    long Coins = 0,
    int Cash = 0,
    int Cue = 0,
    int PaidSpins = 0
)
{
    public bool HasAttachment => Coins > 0 || Cash > 0 || Cue > 0 || PaidSpins > 0;
}

/// <summary>A letter for every player who looks at the mail between two days of the year, both included.</summary>
/// <param name="Opens">The first day, as MM-DD.</param>
/// <param name="Closes">The last day, as MM-DD; before the first, the season runs into the next year.</param>
internal sealed record SeasonLetter(string Opens, string Closes, LetterTemplate Letter)
{
    public bool IsReadable => Parse(Opens) is not null && Parse(Closes) is not null;

    /// <summary>The year in which the season that holds the day began, or null when the day is outside it.</summary>
    public int? SeasonOf(DateOnly day)
    {
        var (opens, closes) = (Parse(Opens)!.Value, Parse(Closes)!.Value);
        var at = (day.Month, day.Day);
        var wraps = closes.CompareTo(opens) < 0;
        if (at.CompareTo(opens) >= 0 && (wraps || at.CompareTo(closes) <= 0))
            return day.Year;
        return wraps && at.CompareTo(closes) <= 0 ? day.Year - 1 : null;
    }

    private static (int Month, int Day)? Parse(string text) =>
        DateOnly.TryParseExact(
            $"2000-{text}",
            "yyyy-MM-dd",
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out var day
        )
            ? (day.Month, day.Day)
            : null;
}
