/*
 * Hands out one-off gifts, the daily video bonus and lent cues, and lists or clears the red dots.
 * The claims follow one pattern: find the reward, check who may have it, take the claim under a
 * key, then pay or lend under that same key. PayOnce does the last two steps for the one-off money
 * gifts, while the video bonus and the gift cue do them on their own. What a gift pays comes from
 * the catalogue, so a request can name a reward but not its amount.
 */
using Tablorn.Protocol;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;
using Tablorn.Server.Accounts;
using Tablorn.Server.Daily;
using Tablorn.Server.Events;
using Tablorn.Server.Http;
using Tablorn.Server.Mail;
using Tablorn.Server.Wallet;
using static Tablorn.Protocol.ServiceConstants;

namespace Tablorn.Server.Rewards;

/// <summary>Gifts, each claimed under a key of its own, and the red dots that announce them.</summary>
internal sealed class RewardRoutes(Catalogue catalogue, Postbox postbox, DailyDots daily, EventBook events) : IFeature
{
    private const int MaxPlaceLength = 32;
    private const int CueDot = 2;
    /// <summary>
    /// A balance of 49 still gets the gift, one of 50 does not.
    /// </summary>
    private const int MostCoinsForFreshStart = 49;

    private readonly RewardCatalogue _rewards = catalogue.Rewards;

    public void Map(Routes routes)
    {
        routes.OpenGet(ServiceConstants.COMMON_REWARD, DescribeCommon);
        routes.Post(ServiceConstants.COMMON_REWARD, ClaimCommon);
        routes.Post(ServiceConstants.POST_GET_AWARD_COINS, ClaimFreshStart);
        routes.Put(ServiceConstants.KEY_GET_UPGRADE_REWARD, ClaimUpgrade);
        routes.Post(ServiceConstants.SEND_VIDEO_ADS_COINS, ClaimVideoBonus);
        routes.Post(ServiceConstants.TRY_OUT_CUE, ClaimGiftCue);
        routes.Get(ServiceConstants.KEY_RED_DOT, ListRedDots);
        routes.Delete(ServiceConstants.KEY_RED_DOT, ClearRedDot);
    }

    /// <summary>
    /// Works without a player, so it cannot tell whether the reward was claimed; the amount goes
    /// out as text.
    /// </summary>
    private CommonRewardResponse DescribeCommon(Fields fields)
    {
        var reward = FindCommon(fields);
        return new CommonRewardResponse
        {
            data = new()
            {
                id = reward.Id,
                title = reward.Title,
                type = (int)reward.Pays.Currency,
                value = $"{reward.Pays.Amount}",
                times = 1,
            },
        };
    }

    private ActRewardDataResponse ClaimCommon(Player player, Fields fields)
    {
        var reward = FindCommon(fields);
        // Checked before the claim is taken, so a guest who is refused has not used up the reward.
        if (reward.NeedsProfile && player.Account.Platform == LoginPlatform.Guest)
            throw new RefusalException(RefusalCode.NotAllowed, "Sign in with a profile to collect this reward.");

        return PayOnce(player, $"common/{reward.Id}", reward.Pays);
    }

    /// <summary>For a new player who, on the day the account was made, cannot pay for any club.</summary>
    private AwardCoinsResponse ClaimFreshStart(Player player, Fields fields)
    {
        // The creation time is turned into a date at the clock's present offset, so that it
        // compares with Today: 23:30 UTC at an offset of +2 hours is already the next day.
        var joined = DateOnly.FromDateTime(
            DateTimeOffset.FromUnixTimeSeconds(player.Account.CreatedAt).ToOffset(player.Clock.Now.Offset).DateTime
        );
        if (player.Level.Number > 1 || player.Purse.Coins > MostCoinsForFreshStart || joined != player.Clock.Today)
            throw new RefusalException(
                RefusalCode.NotAllowed,
                "This gift is for a new player who has run out of coins on the first day."
            );
        // PayOnce's answer is dropped, as this command has a response of its own with the coins
        // alone.
        PayOnce(player, "fresh-start", _rewards.FreshStart);
        return new AwardCoinsResponse { data = new() { coins = player.Purse.Coins } };
    }

    // Keyed by the update that the server announces: the version in a request is whatever its sender likes.
    private ActRewardDataResponse ClaimUpgrade(Player player, Fields fields) =>
        PayOnce(player, $"upgrade/{catalogue.Client.Update.cid}", _rewards.Upgrade);

    private VideoAdsResponse ClaimVideoBonus(Player player, Fields fields)
    {
        const string key = "video-bonus";
        // One count covers the whole bonus, so it is taken once, outside the loop that pays each
        // amount.
        player.Claims.TakeDaily(key, _rewards.Video.TimesADay);
        foreach (var money in _rewards.Video.Pays)
            player.Purse.Earn(money, key);
        return new VideoAdsResponse
        {
            data = new() { coins = player.Purse.Coins, cash = player.Purse.Cash },
        };
    }

    private TryCueResponse ClaimGiftCue(Player player, Fields fields)
    {
        var place = fields.Text(TryOutFields.Place, MaxPlaceLength);
        var gift = _rewards.GiftCues.FirstOrDefault(gift => gift.Place == place) ?? throw NoSuchReward();
        // The key holds the place and not the cue: a place whose cue changes in the catalogue
        // keeps its key.
        var key = $"gift-cue/{gift.Place}";
        player.Claims.TakeOnce(key);
        player.Cues.Give(gift.Cue, key, TimeSpan.FromHours(gift.Hours));

        // It is lent for the game that follows at once.
        player.Cues.Equip(gift.Cue);
        return new TryCueResponse { data = player.Cues.Describe(gift.Cue) };
    }

    private RedDotResponse ListRedDots(Player player, Fields fields)
    {
        var hasNewCue = player.Cues.Owned.Any(cue => cue.IsNew);
        // Mail is delivered before HasNews is asked, so that a letter arriving now can light its
        // dot at once.
        postbox.Deliver(player);
        var dots = new RedDotData
        {
            __RED_DOT_CUE__ = hasNewCue ? MallConstants.YES : MallConstants.NO,
            __RED_DOT_MAIL__ = postbox.HasNews(player) ? MallConstants.YES : MallConstants.NO,
            __RED_DOT_R_A__ = events.HasNews(player) ? MallConstants.YES : MallConstants.NO,
        };
        daily.Light(player, dots);
        return new RedDotResponse { data = dots };
    }

    private static BaseResponse ClearRedDot(Player player, Fields fields)
    {
        // The cue dot stands for the IsNew marks on owned cues, so clearing it means unmarking
        // them; other kinds are refused.
        if (fields.Int(RedDotFields.Kind) != CueDot)
            throw Fields.Bad(RedDotFields.Kind, "names no dot that can be cleared");

        foreach (var cue in player.Cues.Owned)
            cue.IsNew = false;
        return new BaseResponse();
    }

    private CommonReward FindCommon(Fields fields)
    {
        var id = fields.Int(RewardFields.Reward);
        return _rewards.Common.FirstOrDefault(reward => reward.Id == id) ?? throw NoSuchReward();
    }

    private static ActRewardDataResponse PayOnce(Player player, string key, Money money)
    {
        // Order matters: a claim that throws here leaves the purse untouched.
        player.Claims.TakeOnce(key);
        player.Purse.Earn(money, key);
        return new ActRewardDataResponse
        {
            data = new() { coins = player.Purse.Coins, cash = player.Purse.Cash },
        };
    }

    private static RefusalException NoSuchReward() => new(RefusalCode.Unknown, "There is no such reward.");
}
