using Tablorn.Server.Wallet;

namespace Tablorn.Server.Daily;

/// <summary>Every day's rewards: the free slots, the video ladder, the tasks, the wheel and the check-in.</summary>
/// <param name="TaskJump">Where an unfinished task leads.</param>
internal sealed record DailyCatalogue(
    FreeSlots Free,
    IReadOnlyList<Rung> Ladder,
    SurpriseBox SurpriseBox,
    IReadOnlyList<DailyTask> Tasks,
    string TaskJump,
    Wheel Wheel,
    IReadOnlyList<CheckInDay> CheckIn
) : ICatalogueFile
{
    public const int DaysAStage = 7;

    public IEnumerable<string> Problems(Catalogue whole)
    {
        FreeSlot[] slots = [Free.Timed, Free.VideoCoins, Free.VideoCash];
        if (slots.Any(slot => slot.Pays.Amount <= 0 || slot.CooldownSeconds < 0 || slot.TimesADay is <= 0))
            yield return "a free slot pays nothing, or counts its wait or its limit below 1";
        if (
            Ladder.Count == 0
            || Ladder.Any(rung => rung.SurpriseBox == rung.Pays is not null || rung.Pays?.Amount <= 0)
        )
            yield return "each rung of the ladder pays an amount or a surprise box";
        if (SurpriseBox.Coins.Least < 0 || SurpriseBox.Coins.Most < SurpriseBox.Coins.Least)
            yield return "the surprise box's coins run backwards";
        if (SurpriseBox.Cash.Least < 0 || SurpriseBox.Cash.Most < SurpriseBox.Cash.Least)
            yield return "the surprise box's cash runs backwards";

        foreach (var task in Tasks.Where(task => task.Target <= 0 || task.Pays.Amount <= 0 || task.TimesADay <= 0))
            yield return $"task {task.Id} needs a target, a reward and a number of times a day";
        if (Tasks.Any(task => task.Id < 2) || Tasks.DistinctBy(task => task.Id).Count() != Tasks.Count)
            yield return "the task ids must be distinct and start from 2";
        foreach (var task in Tasks.Where(task => task.Goal is TaskGoal.PlayedFromClub or TaskGoal.WonInClub))
            if (task.Club is not { } club || !whole.Clubs.Clubs.Any(known => known.Id == club))
                yield return $"task {task.Id} names no known club";

        foreach (var problem in Wheel.Problems(whole))
            yield return problem;

        if (CheckIn.Count == 0 || CheckIn.Count % DaysAStage != 0)
            yield return $"the check-in must last whole stages of {DaysAStage} days";
        if (CheckIn.Any(day => day.Coins < 0 || day.Cash < 0 || day.Coins + day.Cash == 0))
            yield return "each day of the check-in pays coins or cash";
        foreach (var day in CheckIn.Where(day => day.Cue is { } cue && !whole.Shop.HasCue(cue)))
            yield return $"the check-in gives cue {day.Cue}, which the shop does not know";
    }
}

/// <param name="VideoCoins">What a video pays once the day's ladder is climbed.</param>
internal sealed record FreeSlots(FreeSlot Timed, FreeSlot VideoCoins, FreeSlot VideoCash);

/// <param name="TimesADay">How often a day it pays; always, if not given.</param>
internal sealed record FreeSlot(Money Pays, int CooldownSeconds, int? TimesADay = null);

/// <summary>A rung of the video ladder: an amount, or a surprise box.</summary>
internal sealed record Rung(Money? Pays = null, bool SurpriseBox = false);

internal sealed record SurpriseBox(Span Coins, Span Cash);

/// <summary>Whole numbers from the least to the most, both included.</summary>
internal sealed record Span(int Least, int Most);

/// <summary>What a task counts, among the club matches settled since it was last collected or since midnight.</summary>
internal enum TaskGoal
{
    Played = 1,
    Won = 2,
    WonInARow = 3,
    PrizeCoins = 4,
    PlayedFromClub = 5,
    WonInClub = 6,
}

/// <param name="Level">The player's level from which it is listed.</param>
/// <param name="Club">The club that <see cref="TaskGoal.PlayedFromClub"/> and <see cref="TaskGoal.WonInClub"/> name.</param>
/// <param name="AgainAfterSeconds">For a task done more than once a day, the wait after each collection.</param>
internal sealed record DailyTask(
    int Id,
    string Title,
    int Level,
    TaskGoal Goal,
    int Target,
    Money Pays,
    int TimesADay = 1,
    int AgainAfterSeconds = 0,
    int? Club = null
);

/// <param name="Cue">A cue given for good, or only its coins when the player owns it already.</param>
/// <param name="GiftBox">Whether the day's reward is shown as a gift box.</param>
internal sealed record CheckInDay(long Coins = 0, int Cash = 0, int? Cue = null, bool GiftBox = false);
