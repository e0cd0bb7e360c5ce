using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;
using Tablorn.Server.Accounts;
using Tablorn.Server.Daily;
using Tablorn.Server.LuckyShot;

namespace Tablorn.Server.Wallet;

/// <summary>What an offer or an event can give, numbered as rewards are on the wire.</summary>
internal enum PrizeKind
{
    Coins = MallConstants.REWARD_TYPE_COINS,
    Cash = MallConstants.REWARD_TYPE_CASH,
    Cue = MallConstants.REWARD_TYPE_CUE,
    Avatar = MallConstants.REWARD_TYPE_AVATAR,
    PaidSpins = MallConstants.REWARD_TYPE_PAY_SPIN,
    FreeShots = MallConstants.REWARD_TYPE_FREE_SHOT,
    GoldenShots = MallConstants.REWARD_TYPE_PAY_SHOT,
}

/// <summary>One thing that an offer or an event gives.</summary>
/// <param name="Amount">How many, or for a cue or an avatar its id.</param>
internal sealed record Prize(PrizeKind Kind, int Amount)
{
    public void GiveTo(Player player, string reason)
    {
        switch (Kind)
        {
            case PrizeKind.Coins:
                player.Purse.Earn(Currency.Coins, Amount, reason);
                break;
            case PrizeKind.Cash:
                player.Purse.Earn(Currency.Cash, Amount, reason);
                break;
            case PrizeKind.Cue:
                // A cue that the player already owns for good stays as it is.
                player.Cues.Give(Amount, reason);
                break;
            case PrizeKind.Avatar:
                // So does an avatar.
                player.Avatars.Give(Amount, reason);
                break;
            case PrizeKind.PaidSpins:
                SpinRoutes.GivePaid(player, Amount);
                break;
            case PrizeKind.FreeShots:
                LuckyShotRoutes.Give(player, ShotKindName.Free, Amount);
                break;
            case PrizeKind.GoldenShots:
                LuckyShotRoutes.Give(player, ShotKindName.Golden, Amount);
                break;
        }
    }

    /// <summary>What is wrong with the prize, for the owner named.</summary>
    public IEnumerable<string> Problems(Catalogue whole, string owner)
    {
        if (!Enum.IsDefined(Kind))
            yield return $"{owner} gives an unknown kind of prize";
        else if (Kind == PrizeKind.Cue && !whole.Shop.HasCue(Amount))
            yield return $"{owner} gives the unknown cue {Amount}";
        else if (Kind == PrizeKind.Avatar && whole.Avatars.Find(Amount) is null)
            yield return $"{owner} gives the unknown avatar {Amount}";
        else if (Amount <= 0)
            yield return $"{owner} gives nothing";
    }

    /// <summary>Gives a list and describes it as a claim's reply does: each currency once, as its new total.</summary>
    public static List<getAllData> GiveAll(Player player, IEnumerable<Prize> prizes, string reason)
    {
        var given = prizes.ToList();
        foreach (var prize in given)
            prize.GiveTo(player, reason);

        var reply = new List<getAllData>();
        if (given.Any(prize => prize.Kind == PrizeKind.Coins))
            reply.Add(new getAllData { type = (int)PrizeKind.Coins, value = player.Purse.Coins });
        if (given.Any(prize => prize.Kind == PrizeKind.Cash))
            reply.Add(new getAllData { type = (int)PrizeKind.Cash, value = player.Purse.Cash });
        reply.AddRange(
            given
                .Where(prize => prize.Kind is not (PrizeKind.Coins or PrizeKind.Cash))
                .Select(prize => prize.Describe())
        );
        return reply;
    }

    /// <summary>A prize as a list of an event shows it: an amount, or a cue or an avatar by its id.</summary>
    public getAllData Describe() =>
        Kind is PrizeKind.Cue or PrizeKind.Avatar
            ? new getAllData
            {
                type = (int)Kind,
                value = 1,
                cue_id = Kind == PrizeKind.Cue ? Amount : 0,
                _id = Amount,
            }
            : new getAllData { type = (int)Kind, value = Amount };
}
