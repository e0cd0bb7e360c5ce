using Tablorn.Protocol.Events;
using Tablorn.Server.Mail;
using Tablorn.Server.Wallet;

namespace Tablorn.Server.Events;

/// <summary>The limited-time events, and the vouchers that the clubs give during Christmas night.</summary>
/// <param name="Leftovers">The letter that brings the rewards that were reached and left when an event ended; its
/// content names the event as {event}.</param>
internal sealed record EventCatalogue(
    IReadOnlyList<LimitedEvent> Events,
    IReadOnlyList<ClubVouchers> Vouchers,
    LetterTemplate Leftovers
) : ICatalogueFile
{
    /// <summary>The balls of a rack, each of which can go into the marked pocket at most once.</summary>
    public const int BallsInARack = 15;

    /// <summary>The order in which the event list names the kinds.</summary>
    private static readonly EActivieyType[] ListOrder =
    [
        EActivieyType.Christmas,
        EActivieyType.Recharge,
        EActivieyType.Coinconsume,
        EActivieyType.Cashconsume,
        EActivieyType.Matching,
        EActivieyType.InsaneMatching,
        EActivieyType.ChristmasNight,
    ];

    public IEnumerable<LimitedEvent> Listed =>
        Events.Where(limited => limited.Enabled).OrderBy(limited => Array.IndexOf(ListOrder, limited.Kind));

    public LimitedEvent? Find(int id) => Events.FirstOrDefault(limited => limited.Id == id && limited.Enabled);

    public (LimitedEvent Event, EventTier Tier)? FindTier(int tierId) =>
        Events
            .Where(limited => limited.Enabled)
            .SelectMany(limited => limited.Tiers.Select(tier => (limited, tier)))
            .FirstOrDefault(pair => pair.tier.Id == tierId)
            is ({ } found, { } tier)
            ? (found, tier)
            : null;

    public int VouchersPerPot(int clubId) => Vouchers.FirstOrDefault(club => club.Club == clubId)?.PerPot ?? 0;

    public IEnumerable<string> Problems(Catalogue whole)
    {
        foreach (var limited in Events)
        foreach (var problem in limited.Problems(whole))
            yield return problem;
        if (Events.DistinctBy(limited => limited.Id).Count() != Events.Count)
            yield return "two events share an id";
        var tiers = Events.SelectMany(limited => limited.Tiers).ToList();
        if (tiers.DistinctBy(tier => tier.Id).Count() != tiers.Count)
            yield return "two tiers of the events share an id";
        if (Vouchers.DistinctBy(club => club.Club).Count() != Vouchers.Count)
            yield return "the voucher table names a club twice";
        foreach (var club in Vouchers.Where(club => !whole.Clubs.Clubs.Any(known => known.Id == club.Club)))
            yield return $"the voucher table names the unknown club {club.Club}";
        if (!Leftovers.Content.Contains("{event}", StringComparison.Ordinal) || Leftovers.HasAttachment)
            yield return "the letter of left rewards must name the event and hold nothing of its own";
        if (Vouchers.Any(club => club.PerPot <= 0))
            yield return "every club of the voucher table must give vouchers";
    }
}

/// <param name="Id">The event's id on the wire, by which a top-up is claimed or a day signed.</param>
/// <param name="Unit">What its progress is counted in.</param>
/// <param name="Enabled">False keeps an event out of every list until what it counts exists.</param>
internal sealed record LimitedEvent(
    int Id,
    EActivieyType Kind,
    ActiveType Unit,
    string Title,
    string Subtitle,
    string Rules,
    EventWindow Window,
    IReadOnlyList<EventTier> Tiers,
    bool Enabled = true
)
{
    public const int SignInDays = 7;

    /// <summary>Whether a tier is paid by one claim of its own rather than by claiming the whole event.</summary>
    public bool PaysTierByTier => Kind is not (EActivieyType.Recharge or EActivieyType.Christmas);

    public IEnumerable<string> Problems(Catalogue whole)
    {
        var name = $"the event {Id}";
        if (!Enum.IsDefined(Kind) || !Enum.IsDefined(Unit))
            yield return $"{name} is of an unknown kind";
        if (!Window.IsReadable)
            yield return $"{name} has a window that cannot be read";
        if (Tiers.Count == 0 || Tiers.Zip(Tiers.Skip(1)).Any(pair => pair.First.Target >= pair.Second.Target))
            yield return $"{name} must have tiers with rising targets";
        if (Tiers.Any(tier => tier.Target <= 0 || tier.Prizes.Count == 0))
            yield return $"{name} has a tier that asks or pays nothing";
        if (Kind == EActivieyType.Christmas && !Tiers.Select(tier => tier.Target).SequenceEqual(Days()))
            yield return $"{name} must have one tier for each of its {SignInDays} days";
        if (Tiers.SelectMany(tier => tier.Prizes).Count(prize => prize.Kind == PrizeKind.Cue) > 1)
            yield return $"{name} gives more than one cue, which one letter cannot hold";
        if (Tiers.SelectMany(tier => tier.Prizes).Any(prize => !EventBook.IsMailable(prize.Kind)))
            yield return $"{name} gives what a letter of its unclaimed tiers cannot hold";
        foreach (var tier in Tiers)
        foreach (var prize in tier.Prizes)
        foreach (var problem in prize.Problems(whole, $"the tier {tier.Id}"))
            yield return problem;
    }

    private static IEnumerable<double> Days() => Enumerable.Range(1, SignInDays).Select(day => (double)day);
}

/// <summary>A step of an event: what it asks and what it pays.</summary>
internal sealed record EventTier(int Id, double Target, IReadOnlyList<Prize> Prizes);

/// <summary>The vouchers that each ball in the marked pocket brings in a club.</summary>
internal sealed record ClubVouchers(int Club, int PerPot);
