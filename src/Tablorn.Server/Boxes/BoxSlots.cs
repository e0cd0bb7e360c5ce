using System.Text.Json;
using Tablorn.Protocol;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;
using Tablorn.Server.Accounts;
using Tablorn.Server.Clubs;
using Tablorn.Server.Http;
using Tablorn.Server.Storage;
using Tablorn.Server.Wallet;

namespace Tablorn.Server.Boxes;

/// <summary>
/// A player's box slots, on the server's clock. A box is given locked, unlocks in its time or opens at once for cash,
/// and is claimed once: the claim grants what was drawn when it was given, and empties the slot.
/// </summary>
internal sealed class BoxSlots(Player player, Catalogue catalogue)
{
    private static readonly Func<GameDb, int, IEnumerable<BoxSlot>> Stored = Compiled.Rows(
        (GameDb db, int accountId) =>
            db.BoxSlots.Where(slot => slot.AccountId == accountId).OrderBy(slot => slot.Number)
    );

    internal const string SelectNumbers = """SELECT "Number" FROM "BoxSlots" WHERE "AccountId" = @p0""";

    private const string Insert = """
        INSERT INTO "BoxSlots" ("AccountId", "Number", "Rank", "UnlockEndsAt", "IsPaid", "Contents", "Preview")
        VALUES (@p0, @p1, @p2, NULL, @p3, @p4, @p5) RETURNING "Id"
        """;

    private BoxCatalogue Boxes => catalogue.Boxes;

    // Read when first asked for: a win with every slot full needs only their numbers.
    private List<BoxSlot>? _slots;

    private List<BoxSlot> Slots => _slots ??= [.. Stored(player.Db, player.Id)];

    public IReadOnlyList<BoxSlot> Occupied => Slots;

    /// <summary>Puts the box that a win in this club earns in the first free slot.</summary>
    /// <returns>The box, or null when every slot is full.</returns>
    public BaseBoxModel? Win(Club club) => Give(Boxes.WonIn(club), club.Level, $"won in club {club.Id}");

    /// <summary>Puts a box of this rank in the first free slot, as a win in a club of its least level would.</summary>
    public BaseBoxModel? Give(int rank, string reason) =>
        Boxes.FindWon(rank) is { } box
            ? Give(box, box.FromClubLevel, reason)
            : throw new ArgumentOutOfRangeException(nameof(rank), "No win gives a box of this rank.");

    public UserBoxModel Describe(BoxSlot slot)
    {
        var box = WonBoxOf(slot);
        return new UserBoxModel
        {
            id = slot.Id,
            slot_num = slot.Number,
            user_id = player.Id,
            box_id = box.Id,
            status = Status(slot),
            countdown = SecondsLeft(slot),
            info = Describe(box),
            reward_list = Rewards(Read(slot.Preview)),
        };
    }

    /// <summary>Starts the unlock of a locked box. Only one box unlocks at a time, and starting it is free.</summary>
    public void StartUnlock(int id)
    {
        var slot = Find(id);
        if (Status(slot) != UserBoxModel.STATUS_BOX_WAIT)
            throw new RefusalException(RefusalCode.Refused, "This box is not locked.");
        if (Slots.Any(other => Status(other) == UserBoxModel.STATUS_BOX_UNLOCK))
            throw new RefusalException(RefusalCode.Refused, "Another box is already being unlocked.");

        slot.UnlockEndsAt = player.Clock.UnixSeconds + WonBoxOf(slot).UnlockSeconds;
    }

    /// <summary>Makes a locked or unlocking box ready for its price: the rate once when locked, else per hour left.</summary>
    public void OpenAtOnce(int id)
    {
        var slot = Find(id);
        var box = WonBoxOf(slot);
        var price = Status(slot) switch
        {
            UserBoxModel.STATUS_BOX_WAIT => box.CashPerHour,
            UserBoxModel.STATUS_BOX_UNLOCK => box.PriceFor(SecondsLeft(slot)),
            _ => throw new RefusalException(RefusalCode.Refused, "This box is ready to open."),
        };
        player.Purse.Spend(Currency.Cash, price, $"box {slot.Id}: opened at once");
        slot.IsPaid = true;
    }

    /// <summary>Grants what a ready box holds and empties its slot.</summary>
    public List<BaseRewardModel> Claim(int id)
    {
        var slot = Find(id);
        if (Status(slot) != UserBoxModel.STATUS_BOX_OPEN)
            throw new RefusalException(RefusalCode.Refused, "This box is not ready yet.");

        player.Db.BoxSlots.Remove(slot);
        Slots.Remove(slot);
        player.Record(Asset.Box, -1, $"box {slot.Id}: claimed");
        return Grant(Read(slot.Contents), $"box {slot.Id}");
    }

    /// <summary>Grants prizes: pieces through the rules of pieces, so that enough of them assemble a cue.</summary>
    /// <returns>What was granted, cues as the grant leaves them.</returns>
    public List<BaseRewardModel> Grant(IEnumerable<BoxPrize> prizes, string reason)
    {
        var granted = new List<BaseRewardModel>();
        foreach (var prize in prizes)
        {
            switch (prize.Type)
            {
                case MallConstants.REWARD_TYPE_COINS:
                    player.Purse.Earn(Currency.Coins, prize.Amount, reason);
                    break;
                case MallConstants.REWARD_TYPE_CASH:
                    player.Purse.Earn(Currency.Cash, prize.Amount, reason);
                    break;
                case MallConstants.REWARD_TYPE_CUE_CARD:
                    granted.Add(
                        new()
                        {
                            type = prize.Type,
                            value = prize.Amount,
                            cue = player.Pieces.Grant(prize.Item, (int)prize.Amount, reason),
                        }
                    );
                    continue;
                case MallConstants.REWARD_TYPE_AVATAR:
                    // An avatar that the player has come to own since the draw is not given twice.
                    if (!player.Avatars.Give(prize.Item, reason))
                        continue;
                    break;
            }
            granted.Add(Reward(prize));
        }
        return granted;
    }

    public BaseBoxModel Describe(WonBox box) =>
        new()
        {
            id = box.Id,
            name = box.Name,
            rank = box.Rank,
            type = MallConstants.BOX_HONOUR,
            open_time = box.UnlockSeconds,
            cost_type = MallConstants.PARAM_TYPE_CASH,
            cost = box.CashPerHour,
        };

    public List<BaseRewardModel> Rewards(IEnumerable<BoxPrize> prizes) => [.. prizes.Select(Reward)];

    private BaseRewardModel Reward(BoxPrize prize) =>
        prize.Type switch
        {
            MallConstants.REWARD_TYPE_CUE_CARD => new()
            {
                type = prize.Type,
                value = prize.Amount,
                cue = player.Cues.Describe(prize.Item),
            },
            MallConstants.REWARD_TYPE_AVATAR when prize.Item > 0 => new()
            {
                type = prize.Type,
                value = prize.Amount,
                avatar = player.Avatars.Describe(prize.Item),
            },
            _ => new() { type = prize.Type, value = prize.Amount },
        };

    private BaseBoxModel? Give(WonBox box, int clubLevel, string reason)
    {
        var taken = TakenNumbers();
        var free = Enumerable.Range(1, Boxes.Slots).FirstOrDefault(number => !taken.Contains(number));
        if (free == 0)
            return null;

        var contents = Boxes.ContentsOf(box.Rank);
        var cues = BoxDraw.CuesFor(catalogue.Shop, contents, catalogue.Clubs, clubLevel);
        var drawn = Write(BoxDraw.Draw(player, contents, cues));
        var preview = Write(BoxDraw.Preview(contents, cues));
        // Written at once, as the ledger is: a win only adds the row, so it needs no change tracking, and the slots
        // that are read later in the transaction find it.
        var id = player.Db.Sql.ReadNumber(Insert, player.Id, free, box.Rank, false, drawn, preview);
        _slots?.Add(
            new BoxSlot
            {
                Id = checked((int)id!.Value),
                AccountId = player.Id,
                Number = free,
                Rank = box.Rank,
                Contents = drawn,
                Preview = preview,
            }
        );
        player.Record(Asset.Box, 1, $"rank {box.Rank} in slot {free}: {reason}");
        return Describe(box);
    }

    private HashSet<int> TakenNumbers()
    {
        if (_slots is not null)
            return [.. _slots.Select(slot => slot.Number)];
        using var numbers = player.Db.Sql.Read(SelectNumbers, player.Id);
        var taken = new HashSet<int>();
        while (numbers.Read())
            taken.Add(numbers.GetInt32(0));
        return taken;
    }

    private BoxSlot Find(int id) =>
        Slots.FirstOrDefault(slot => slot.Id == id)
        ?? throw new RefusalException(RefusalCode.Refused, "There is no such box. It may have been opened already.");

    private WonBox WonBoxOf(BoxSlot slot) => Boxes.FindWon(slot.Rank)!;

    private int Status(BoxSlot slot) =>
        slot switch
        {
            { IsPaid: true } => UserBoxModel.STATUS_BOX_OPEN,
            { UnlockEndsAt: null } => UserBoxModel.STATUS_BOX_WAIT,
            _ when SecondsLeft(slot) > 0 => UserBoxModel.STATUS_BOX_UNLOCK,
            _ => UserBoxModel.STATUS_BOX_OPEN,
        };

    private long SecondsLeft(BoxSlot slot) =>
        slot.UnlockEndsAt is { } end ? Math.Max(end - player.Clock.UnixSeconds, 0) : 0;

    private static string Write(List<BoxPrize> prizes) => JsonSerializer.Serialize(prizes, Json.Options);

    private static List<BoxPrize> Read(string json) =>
        JsonSerializer.Deserialize<List<BoxPrize>>(json, Json.Options) ?? [];
}
