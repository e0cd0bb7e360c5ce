/*
 * Answers the requests made around entering a club: listing clubs, asking about today's limit,
 * exchanging cash for coins, unlocking by video and paying for practice. Club terms come from
 * ClubCatalogue, the rules of admission from ClubDoor, and the player's money and counters from
 * Purse and Claims. Listing and the limit query only read, while the other PUT and POST handlers
 * change the purse or the claims.
 */
using Tablorn.Protocol;
using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;
using Tablorn.Server.Accounts;
using Tablorn.Server.Http;
using Tablorn.Server.Wallet;
using static Tablorn.Protocol.ServiceConstants;

namespace Tablorn.Server.Clubs;

/// <summary>What happens at a club's door: the lists, the daily limit, the exchange and the practice fee.</summary>
internal sealed class ClubRoutes(ClubCatalogue catalogue, ClubDoor door) : IFeature
{
    /// <summary>
    /// The hour of the day at which the shown crowd peaks, and the share by which it rises above or
    /// falls below the club's Crowd.
    /// </summary>
    private const double BusiestHour = 20;
    private const double CrowdSwing = 0.25;

    public void Map(Routes routes)
    {
        routes.Get(ServiceConstants.GET_COINS_MARKET, List);
        routes.Get(ServiceConstants.GET_COINS_MARKET_TIME_LIMIT, MayPlayToday);
        routes.Put(ServiceConstants.PUT_PVP_COINS_MARKET_EXCHANGE, Exchange);
        routes.Post(ServiceConstants.POST_COINS_MARKET_VIDEO_UNLOCK, UnlockByVideo);
        routes.Get(ServiceConstants.GET_PRATICE_MARKET, DescribePractice);
        routes.Put(ServiceConstants.PUT_PRATICE_MARKET, PayForPractice);
    }

    private CoinsMarketResponse List(Player player, Fields fields)
    {
        var kind = fields.Choice<ClubKind>(ClubListFields.Type);
        // The place counts from 1 within the chosen kind, not within the whole catalogue. It is
        // assigned before paging, so numbering carries on from one page to the next.
        var clubs = catalogue
            .Clubs.Where(club => club.Kind == kind)
            .Select((club, index) => Describe(player, club, index + 1));
        return new CoinsMarketResponse { data = fields.Page<DataModel, CoinsMarketModel>(clubs) };
    }

    private CoinsMarketTimeLimitResponse MayPlayToday(Player player, Fields fields)
    {
        var id = fields.Int(ClubFields.Club, min: ClubIds.Practice);
        // Practice and nine-ball are answered before the catalogue is asked, since Get refuses an
        // id that is not in its list. For other clubs only the daily limit counts here; level and
        // festival window are checked by the door.
        return new() { data = id is ClubIds.Practice or ClubIds.NineBall || GamesLeft(player, catalogue.Get(id)) != 0 };
    }

    private ExchangeCashs2CoinsResponse Exchange(Player player, Fields fields)
    {
        var club = catalogue.Get(fields.Int(ExchangeFields.Club));
        // Held as a long so that the multiplication below is done in 64 bits: 50,000 cash at a
        // rate of 50,000 gives 2,500,000,000 coins, more than an int can hold.
        long cash = fields.Int(ExchangeFields.Cash, min: 1);
        // Must come before the purse is touched, so that a player who may not enter cannot
        // exchange at this club's rate.
        door.RequireOpen(player, club);
        var reason = $"exchange/{club.Id}";
        player.Purse.Spend(Currency.Cash, cash, reason);
        player.Purse.Earn(Currency.Coins, cash * club.ExchangeRate, reason);
        return new()
        {
            data = new() { coins = player.Purse.Coins, cash = player.Purse.Cash },
        };
    }

    private BaseResponse UnlockByVideo(Player player, Fields fields)
    {
        // The door refuses a club that the player's level already opens, so no daily video unlock
        // is used up on it.
        door.Unlock(player, catalogue.Get(fields.Int(ClubFields.Club)));
        return new BaseResponse();
    }

    private PracticeResponse DescribePractice(Player player, Fields fields) =>
        new() { data = new() { cost_num = catalogue.PracticeFee } };

    private AwardCoinsResponse PayForPractice(Player player, Fields fields)
    {
        player.Purse.Spend(Currency.Coins, catalogue.PracticeFee, "practice");
        return new() { data = new() { coins = player.Purse.Coins } };
    }

    /// <summary>
    /// Needs the club's Opponents name to be a key of the catalogue's bands, which the startup
    /// check ensures. The remaining games come from today's entries, whereas first_win turns true
    /// once the first-win claim has been counted.
    /// </summary>
    private CoinsMarketModel Describe(Player player, Club club, int place) =>
        new()
        {
            id = club.Id,
            order_num = place,
            category = club.Name,
            title = club.Name,
            rules = club.Rules,
            unlock_level = club.Level,
            single_fee = club.Fee,
            total_fee = club.Prize,
            is_all_in = club.IsAllIn ? PvpConstants.YES : PvpConstants.NO,
            lowest_coins = club.Fee,
            coins_exchange = club.ExchangeRate,
            fixed_pocket = (int)club.Calls,
            online_users = Crowd(club, player.Clock.Now),
            everyday_times_limit = club.GamesADay ?? PvpConstants.UnlimitedGames,
            remaining_times = GamesLeft(player, club),
            battle_times = player.Claims.Count(club.GamesKey),
            first_win = player.Claims.Count(club.FirstWinKey) > 0,
            reward = new()
            {
                first_win = [new() { type = MallConstants.REWARD_TYPE_COINS, value = club.FirstWinCoins }],
            },
            win_rate_control = [.. catalogue.Opponents[club.Opponents].Select(Describe)],
        };

    /// <summary>
    /// Reads exactly five shares by position; the catalogue's startup check rejects a band with any
    /// other number.
    /// </summary>
    private static CoinMarketWinRateControlModel Describe(SkillBand band) =>
        new()
        {
            low_lv = band.From,
            high_lv = band.To,
            rate_control = new RateData
            {
                LevelPercent1 = band.Shares[0],
                LevelPercent2 = band.Shares[1],
                LevelPercent3 = band.Shares[2],
                LevelPercent4 = band.Shares[3],
                LevelPercent5 = band.Shares[4],
            },
        };

    /// <summary>
    /// With a limit of 3 and one entry today, 2 games are left; entries beyond the limit give 0,
    /// not a negative number. A club without a limit yields the UnlimitedGames marker.
    /// </summary>
    private static int GamesLeft(Player player, Club club) =>
        club.GamesADay is { } limit
            ? Math.Max(0, limit - player.Claims.Count(player.Claims.Today(club.EntryKey)))
            : PvpConstants.UnlimitedGames;

    /// <summary>The opponents are played by the computer, so their number is too: it swells towards the evening.</summary>
    private static int Crowd(Club club, DateTimeOffset now)
    {
        // The phase is the fraction of a day from the peak, and may be negative because cosine is
        // periodic. For a Crowd of 1000, 20:00 gives phase 0 and 1250 players, and 08:00 gives
        // phase -0.5 and 750.
        var phase = (now.TimeOfDay.TotalHours - BusiestHour) / TimeSpan.HoursPerDay;
        return (int)(club.Crowd * (1 + CrowdSwing * Math.Cos(Math.Tau * phase)));
    }
}
