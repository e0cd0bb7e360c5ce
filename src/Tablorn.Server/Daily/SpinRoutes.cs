using Tablorn.Protocol;
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Rewards;
using Tablorn.Server.Accounts;
using Tablorn.Server.Http;
using static Tablorn.Protocol.ServiceConstants;

namespace Tablorn.Server.Daily;

/// <summary>
/// The wheel. A spin of a kind that is left draws its slot here, from the weights of that kind, pays it and answers
/// which slot it was; the game turns its wheel to that slot. A slot that the game names is not read.
/// </summary>
internal sealed class SpinRoutes(Wheel wheel, Random random) : IFeature
{
    private const string FreeKey = "spin/free";
    private const string VideoTodayKey = "spin/video";

    public void Map(Routes routes)
    {
        routes.Get(ServiceConstants.GET_SPIN_DATA, Describe);
        routes.Post(ServiceConstants.POST_SPIN_REWARD, Spin);
        routes.Get(ServiceConstants.GET_SPIN_AD, EarnVideoSpin);
    }

    /// <summary>Adds paid spins that an offer gave, kept like the wheel's own until they are spun.</summary>
    public static void GivePaid(Player player, int spins) => player.Claims.Tally(EarnedKey(SpinKind.Paid), spins);

    /// <summary>The item id under which the store sells the offer of paid spins.</summary>
    public int OfferId => wheel.Offer.Id;

    public double OfferPrice => wheel.Offer.Price;

    /// <summary>Credits a bought offer of paid spins, and answers how many it gave.</summary>
    public int SellOffer(Player player)
    {
        GivePaid(player, wheel.Offer.Spins);
        return wheel.Offer.Spins;
    }

    /// <summary>Whether a free or a video spin is left.</summary>
    public bool AnySpinLeft(Player player) => FreeLeft(player) > 0 || Held(player, SpinKind.Video) > 0;

    private SpinDataResponse Describe(Player player, Fields fields)
    {
        if (fields.Int(SpinFields.Slots) != Wheel.SlotCount)
            throw Fields.Bad(SpinFields.Slots, $"must be {Wheel.SlotCount}, the slots of the wheel");

        return new SpinDataResponse
        {
            data = new()
            {
                config = [.. wheel.Slots.Select(Describe)],
                free_times = FreeLeft(player),
                ad_times = Held(player, SpinKind.Video),
                pay_times = Held(player, SpinKind.Paid),
                pay_config = new()
                {
                    id = wheel.Offer.Id,
                    price = wheel.Offer.Price,
                    times = wheel.Offer.Spins,
                    apple_product_id = $"{wheel.Offer.Id}",
                    google_product_id = $"{wheel.Offer.Id}",
                },
            },
        };
    }

    private ActRewardDataResponse Spin(Player player, Fields fields)
    {
        var kind = fields.Choice<SpinKind>(SpinFields.SpendType);
        Spend(player, kind);
        var slot = wheel.Draw(kind, random.Next(Wheel.TotalWeight));
        var reason = $"spin/{slot.Sid}";
        var reply = new ActRewardModel { sid = slot.Sid };
        if (slot.Kind == WheelPrize.Cue)
        {
            player.Cues.Lend(slot.Cue!.Value, reason, TimeSpan.FromHours(slot.Hours));
            reply.cue_id = slot.Cue.Value;
        }
        else
        {
            player.Purse.Earn(slot.Currency, Pays(slot, kind), reason);
        }
        (reply.coins, reply.cash) = (player.Purse.Coins, player.Purse.Cash);
        return new ActRewardDataResponse { data = reply };
    }

    private BaseResponse EarnVideoSpin(Player player, Fields fields)
    {
        player.Claims.TakeDaily(VideoTodayKey, wheel.VideoADay);
        player.Claims.Tally(EarnedKey(SpinKind.Video));
        return new BaseResponse();
    }

    private void Spend(Player player, SpinKind kind)
    {
        if (kind == SpinKind.Free)
        {
            if (!player.Claims.TryTake(player.Claims.Today(FreeKey), wheel.FreeADay))
                throw NoneLeft();
            return;
        }

        if (Held(player, kind) <= 0)
            throw NoneLeft();
        player.Claims.Tally(SpentKey(kind));
    }

    private int Pays(WheelSlot slot, SpinKind kind) =>
        kind == SpinKind.Paid ? slot.Amount * wheel.PaidTimesAmount : slot.Amount;

    private int FreeLeft(Player player) =>
        Math.Max(0, wheel.FreeADay - player.Claims.Count(player.Claims.Today(FreeKey)));

    /// <summary>Video and paid spins are kept from day to day until they are spun.</summary>
    private static int Held(Player player, SpinKind kind) =>
        player.Claims.Count(EarnedKey(kind)) - player.Claims.Count(SpentKey(kind));

    private static string EarnedKey(SpinKind kind) => $"spin/{kind:G}/earned".ToLowerInvariant();

    private static string SpentKey(SpinKind kind) => $"spin/{kind:G}/spent".ToLowerInvariant();

    private SpinDataModel Describe(WheelSlot slot)
    {
        var cue = slot.Cue is not null ? Lending(slot.Hours) : "";
        return new SpinDataModel
        {
            id = slot.Sid,
            sid = slot.Sid,
            st = (int)slot.Kind,
            num = slot.Amount,
            pay_num = slot.Amount * wheel.PaidTimesAmount,
            item_id = slot.Cue ?? 0,
            title = cue,
            pay_title = cue,
            free_weight = slot.FreeWeight,
            ad_weight = slot.AdWeight,
            pay_weight = slot.PayWeight,
        };
    }

    /// <summary>The caption beside a lent cue's picture on the face: how long it is lent, short enough for a slot.</summary>
    private static string Lending(int hours) =>
        hours switch
        {
            24 => "1 day",
            _ when hours % 24 == 0 => $"{hours / 24} days",
            _ => $"{hours}h",
        };

    private static RefusalException NoneLeft() => new(RefusalCode.DailyLimit, "You have no spin of this kind left.");
}
