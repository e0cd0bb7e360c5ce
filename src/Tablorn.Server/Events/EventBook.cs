/*
 * Works out how far a player has come in each limited-time event and pays what was reached. An
 * operation on a player first gets a window from the event's EventWindow and passes it on, so that
 * progress, claim keys and payment refer to the same seconds. Progress derives the figure from
 * purchases, spending, games or tallies, State turns it into a tier's status, and Pay, SignIn and
 * MailLeftovers mark a claim before they hand anything over. Marks and tallies live in
 * player.Claims under keys that begin with WindowKey.
 */
using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;
using Tablorn.Server.Accounts;
using Tablorn.Server.Http;
using Tablorn.Server.Levels;
using Tablorn.Server.Mail;
using Tablorn.Server.Wallet;
using static Tablorn.Protocol.ServiceConstants;

namespace Tablorn.Server.Events;

/// <summary>
/// A player's progress in the events, counted from the server's own records inside each window, and the claims that
/// pay their tiers once. A window is known by its first second, so that each time an event comes round starts afresh.
/// </summary>
internal sealed class EventBook(EventCatalogue catalogue, Postbox postbox)
{
    public EventCatalogue Catalogue => catalogue;

    /// <summary>The running events, in the order of the list, with the player's progress.</summary>
    public RechargeData List(Player player) =>
        new()
        {
            data =
            [
                .. catalogue
                    .Listed.Select(limited =>
                        limited.Window.Running(player.Clock) is { } window ? Describe(player, limited, window) : null
                    )
                    .OfType<rechgrgeData>(),
            ],
        };

    /// <summary>Whether a tier waits to be claimed, or a tree to be lit today.</summary>
    public bool HasNews(Player player) =>
        catalogue.Listed.Any(limited =>
            limited.Window.Running(player.Clock) is { } window
            && limited.Tiers.Any(tier => State(player, limited, window, tier) == AwardItemState.Get)
        );

    /// <summary>Pays one reached tier of a running event that pays tier by tier.</summary>
    public List<getAllData> ClaimTier(Player player, int tierId)
    {
        // The tier id alone leads to its event, which works because the catalogue's Problems
        // reports tier ids that events share. Tiers of disabled events are not found.
        var (limited, tier) =
            catalogue.FindTier(tierId) ?? throw new RefusalException(RefusalCode.Unknown, "There is no such reward.");
        if (!limited.PaysTierByTier)
            throw new RefusalException(RefusalCode.NotAllowed, "This reward is collected in its own event's window.");

        var window = RunningWindow(player, limited);
        // The target has not been checked up to here; Pay refuses the tier if progress falls short
        // of it.
        return Pay(player, limited, window, [tier]);
    }

    /// <summary>Pays every reached tier of a running top-up event that is still unclaimed.</summary>
    public List<getAllData> ClaimAll(Player player, int eventId)
    {
        var limited = Find(eventId, EActivieyType.Recharge);
        var window = RunningWindow(player, limited);
        // Collected tiers drop out here as well as unreached ones. With targets 5, 20 and 50,
        // top-ups of 25 and the first tier already taken, only the tier of 20 is due.
        var due = limited.Tiers.Where(tier => State(player, limited, window, tier) == AwardItemState.Get).ToList();
        if (due.Count == 0)
            throw new RefusalException(RefusalCode.NotAllowed, "There is no reward to collect yet.");
        return Pay(player, limited, window, due);
    }

    /// <summary>Lights today's tree of the Christmas sign-in and pays its day.</summary>
    public List<getAllData> SignIn(Player player, int eventId)
    {
        var limited = Find(eventId, EActivieyType.Christmas);
        var window = RunningWindow(player, limited);
        // At most one day can be in Get, the one whose target is one above the days signed.
        // Finding none means that all the days are signed or that today's mark is set, and the
        // refusal below tells the two apart.
        var day = limited.Tiers.FirstOrDefault(tier => State(player, limited, window, tier) == AwardItemState.Get);
        if (day is null)
            throw new RefusalException(
                RefusalCode.DailyLimit,
                SignedDays(player, limited, window) >= LimitedEvent.SignInDays
                    ? "Every tree is lit already."
                    : "You have lit today's tree. Come back tomorrow!"
            );

        // Two records are needed: today's mark bars a second signing on the same day, and the
        // tally moves the row on. With 2 days signed, the day picked above has target 3, the tally
        // becomes 3, and target 4 comes up once the day changes.
        player.Claims.TakeOnce(SignedTodayKey(player, limited, window));
        player.Claims.Tally(SignedKey(limited, window));
        return Prize.GiveAll(player, day.Prizes, TierReason(limited, day));
    }

    /// <summary>Mails, once for each event that has ended, the tiers that were reached and left unclaimed.</summary>
    /// <returns>The number of letters written.</returns>
    public int MailLeftovers(Player player)
    {
        var written = 0;
        // Christmas pays each day as it is signed, so it leaves nothing behind. Without this
        // filter, State would show the next unsigned day of an ended window as Get, and a missed
        // day would be mailed.
        foreach (var limited in catalogue.Listed.Where(limited => limited.Kind != EActivieyType.Christmas))
        {
            // Only the latest ended window is looked at; for a daily event that is yesterday's.
            if (limited.Window.LastEnded(player.Clock) is not { } window)
                continue;
            // The window is marked before its tiers are examined, so one with nothing left is
            // marked too and later calls skip it without counting progress again.
            if (!player.Claims.TryTake($"{WindowKey(limited, window)}/mailed"))
                continue;

            var left = limited.Tiers.Where(tier => State(player, limited, window, tier) == AwardItemState.Get).ToList();
            if (left.Count == 0)
                continue;

            // These are the same keys that Pay takes, so a tier sent by letter also counts as
            // collected.
            foreach (var tier in left)
                player.Claims.TakeOnce(TierKey(limited, window, tier));
            var prizes = left.SelectMany(tier => tier.Prizes).ToList();
            // One letter carries the prizes of all the left tiers, added up by kind. A cue's
            // Amount is copied rather than summed, as the letter has room for one cue;
            // LimitedEvent.Problems reports events with more than one, or with kinds that
            // IsMailable rejects.
            var letter = catalogue.Leftovers with
            {
                Coins = Sum(prizes, PrizeKind.Coins),
                Cash = (int)Sum(prizes, PrizeKind.Cash),
                Cue = prizes.FirstOrDefault(prize => prize.Kind == PrizeKind.Cue)?.Amount ?? 0,
                PaidSpins = (int)Sum(prizes, PrizeKind.PaidSpins),
            };
            postbox.Post(
                player,
                letter,
                LetterSource.Event,
                letter.Content.Replace("{event}", limited.Title, StringComparison.Ordinal)
            );
            written++;
        }
        return written;
    }

    /// <summary>Whether the letter of an event's unclaimed tiers can hold a prize of this kind.</summary>
    public static bool IsMailable(PrizeKind kind) =>
        kind is PrizeKind.Coins or PrizeKind.Cash or PrizeKind.Cue or PrizeKind.PaidSpins;

    /// <summary>
    /// Counts the vouchers of a settled club game while Christmas night runs, in a club that gives them. A rack has
    /// too few balls for more, so more is refused as a false report; outside the event they are not counted.
    /// </summary>
    public void CountVouchers(Player player, int clubId, int vouchers)
    {
        // This is 0 for a club that is missing from the voucher table, which ends the method below
        // without a refusal.
        var perPot = catalogue.VouchersPerPot(clubId);
        var night = catalogue.Listed.FirstOrDefault(limited => limited.Kind == EActivieyType.ChristmasNight);
        if (vouchers == 0 || perPot == 0 || night?.Window.Running(player.Clock) is not { } window)
            return;
        // The limit is tested only once the event is known to run. In a club that gives 2 vouchers
        // a pot, 15 balls allow 30, so 30 is counted and 31 is refused.
        if (vouchers > EventCatalogue.BallsInARack * perPot)
            throw Fields.Bad(
                SettlementFields.Vouchers,
                $"must be at most {EventCatalogue.BallsInARack * perPot}, a rack's worth in this club"
            );
        player.Claims.Tally(VouchersKey(night, window), vouchers);
    }

    /// <summary>Adds vouchers to the night that runs, for tours and tests.</summary>
    public void GrantVouchers(Player player, int vouchers)
    {
        var night = catalogue.Listed.FirstOrDefault(limited => limited.Kind == EActivieyType.ChristmasNight);
        // Unlike CountVouchers, which quietly returns, this throws when no night runs, since there
        // is no window to add the vouchers to. The rack's limit is not applied here.
        if (night?.Window.Running(player.Clock) is not { } window)
            throw new ArgumentException("Christmas night is not running.", nameof(vouchers));
        player.Claims.Tally(VouchersKey(night, window), vouchers);
    }

    private rechgrgeData Describe(Player player, LimitedEvent limited, (long Start, long End) window)
    {
        // Read once and handed to State for each tier, which spares a count of the records per
        // tier and keeps the statuses in step with the value shown.
        var value = Progress(player, limited, window);
        return new rechgrgeData
        {
            ra_id = limited.Id,
            at_cat = (int)limited.Kind,
            at_type = (int)limited.Unit,
            title = limited.Title,
            subtitle = limited.Subtitle,
            descr = limited.Rules,
            start_time = checked((int)window.Start),
            end_time = checked((int)window.End),
            value = value,
            continuity = limited.Window.Every == Repeat.Day ? 1 : 0,
            be_sigin =
                limited.Kind == EActivieyType.Christmas && CanSignToday(player, limited, window)
                    ? MallConstants.YES
                    : MallConstants.NO,
            reward_data =
            [
                .. limited.Tiers.Select(tier => new AwardDatas
                {
                    status = (int)State(player, limited, window, tier, value),
                    target_value = tier.Target,
                    rw_id = limited.PaysTierByTier ? tier.Id : -1,
                    reward_id = tier.Id,
                    reward_type = tier.Prizes.Count == 1 ? (int)tier.Prizes[0].Kind : 0,
                    reward = [.. tier.Prizes.Select(prize => prize.Describe())],
                }),
            ],
        };
    }

    /// <summary>
    /// Expects a window that the caller has found to be running and at least one tier, since the
    /// reason is taken from the first: paying tiers 11 and 12 of event 3 is recorded as "event 3:
    /// tier 11".
    /// </summary>
    private List<getAllData> Pay(
        Player player,
        LimitedEvent limited,
        (long Start, long End) window,
        IReadOnlyList<EventTier> tiers
    )
    {
        var value = Progress(player, limited, window);
        foreach (var tier in tiers)
        {
            // ClaimTier relies on this check; ClaimAll has already filtered its tiers by State.
            if (value < tier.Target)
                throw new RefusalException(RefusalCode.NotAllowed, "This reward is not reached yet.");
            player.Claims.TakeOnce(TierKey(limited, window, tier));
        }
        return Prize.GiveAll(player, tiers.SelectMany(tier => tier.Prizes), TierReason(limited, tiers[0]));
    }

    /// <summary>
    /// Get means ready to collect, waitGet not reached yet, and notGet already collected, despite
    /// its name. A caller that has the progress at hand passes it as known; otherwise it is counted
    /// here.
    /// </summary>
    private AwardItemState State(
        Player player,
        LimitedEvent limited,
        (long Start, long End) window,
        EventTier tier,
        double? known = null
    )
    {
        if (limited.Kind == EActivieyType.Christmas)
        {
            // Christmas tiers have no keys of their own, so their status follows from the tally.
            // With 2 days signed, targets 1 and 2 are collected, 3 is open unless today is signed,
            // and 4 onwards wait.
            var signed = SignedDays(player, limited, window);
            if (tier.Target <= signed)
                return AwardItemState.notGet;
            return tier.Target == signed + 1 && CanSignToday(player, limited, window)
                ? AwardItemState.Get
                : AwardItemState.waitGet;
        }

        if (player.Claims.Count(TierKey(limited, window, tier)) > 0)
            return AwardItemState.notGet;
        return (known ?? Progress(player, limited, window)) >= tier.Target
            ? AwardItemState.Get
            : AwardItemState.waitGet;
    }

    /// <summary>The player's progress inside a window, from what the server itself recorded.</summary>
    private static double Progress(Player player, LimitedEvent limited, (long Start, long End) window)
    {
        var (start, end) = window;
        // Each kind counts in its own unit, and tier targets must use the same one: cents are
        // divided by 100, so 499 cents stay short of a target of 5. Both ends of the window are
        // included, as EventWindow gives its last second as the end.
        return limited.Kind switch
        {
            EActivieyType.Recharge => player
                .Db.Purchases.Where(purchase =>
                    purchase.AccountId == player.Id && purchase.Time >= start && purchase.Time <= end
                )
                .Sum(purchase => purchase.Cents) / 100.0,
            EActivieyType.Coinconsume => player.Purse.SpentBetween(Currency.Coins, start, end),
            EActivieyType.Cashconsume => player.Purse.SpentBetween(Currency.Cash, start, end),
            EActivieyType.Matching => player.Db.PlayedGames.Count(game =>
                game.AccountId == player.Id && game.ClubId != ClubIds.Practice && game.Time >= start && game.Time <= end
            ),
            EActivieyType.ChristmasNight => player.Claims.Count(VouchersKey(limited, window)),
            EActivieyType.InsaneMatching => LevelResults.WonBetween(player, start, end),
            EActivieyType.Christmas => SignedDays(player, limited, window),
            _ => 0,
        };
    }

    /// <summary>
    /// Demanding the kind keeps ClaimAll and SignIn from paying events that follow other claim
    /// rules. A disabled event is refused as unknown.
    /// </summary>
    private LimitedEvent Find(int eventId, EActivieyType kind)
    {
        var limited =
            catalogue.Find(eventId) ?? throw new RefusalException(RefusalCode.Unknown, "There is no such event.");
        return limited.Kind == kind
            ? limited
            : throw new RefusalException(RefusalCode.NotAllowed, "This event's rewards are collected otherwise.");
    }

    private static (long Start, long End) RunningWindow(Player player, LimitedEvent limited) =>
        limited.Window.Running(player.Clock)
        ?? throw new RefusalException(RefusalCode.NotAllowed, "This event has ended.");

    /// <summary>
    /// The row goes by signings, not calendar days, so a missed day only delays the next tree.
    /// </summary>
    private static bool CanSignToday(Player player, LimitedEvent limited, (long Start, long End) window) =>
        SignedDays(player, limited, window) < LimitedEvent.SignInDays
        && player.Claims.Count(SignedTodayKey(player, limited, window)) == 0;

    private static int SignedDays(Player player, LimitedEvent limited, (long Start, long End) window) =>
        player.Claims.Count(SignedKey(limited, window));

    private static long Sum(IEnumerable<Prize> prizes, PrizeKind kind) =>
        prizes.Where(prize => prize.Kind == kind).Sum(prize => (long)prize.Amount);

    /// <summary>
    /// Event 3 with a window from second 1000 gets "event/3/1000". Altering this format, or an
    /// event's opening day while it runs, leads to keys without marks, so collected tiers would
    /// open again.
    /// </summary>
    private static string WindowKey(LimitedEvent limited, (long Start, long End) window) =>
        $"event/{limited.Id}/{window.Start}";

    private static string TierKey(LimitedEvent limited, (long Start, long End) window, EventTier tier) =>
        $"{WindowKey(limited, window)}/tier/{tier.Id}";

    private static string SignedKey(LimitedEvent limited, (long Start, long End) window) =>
        $"{WindowKey(limited, window)}/signed";

    /// <summary>
    /// Shares its text with SignedKey but passes it through Claims.Today, which sets the day's mark
    /// apart from the running tally.
    /// </summary>
    private static string SignedTodayKey(Player player, LimitedEvent limited, (long Start, long End) window) =>
        player.Claims.Today($"{WindowKey(limited, window)}/signed");

    private static string VouchersKey(LimitedEvent limited, (long Start, long End) window) =>
        $"{WindowKey(limited, window)}/vouchers";

    private static string TierReason(LimitedEvent limited, EventTier tier) => $"event {limited.Id}: tier {tier.Id}";
}
