using Tablorn.Protocol.Shop;
using Tablorn.Server.Accounts;
using Tablorn.Server.Http;
using Tablorn.Server.Wallet;

namespace Tablorn.Server.Shop;

/// <summary>A player's cues. A trial that has run out counts as never owned.</summary>
internal sealed class CueBag(Player player, ShopCatalogue shop)
{
    private readonly List<OwnedCue> _rows = [.. player.Db.OwnedCues.Where(cue => cue.AccountId == player.Id)];

    public IReadOnlyList<OwnedCue> Owned => [.. _rows.Where(IsHeld)];

    public int EquippedId => Held(player.Account.CueId)?.CueId ?? shop.StarterCue;

    /// <summary>Whether the player holds the cue now, for good or on trial.</summary>
    public bool Holds(int cueId) => Held(cueId) is not null;

    /// <summary>Whether the player has had the cue for good since before the moment given.</summary>
    public bool KeptSince(int cueId, long unixSeconds) =>
        _rows.Exists(cue => cue.CueId == cueId && cue.TrialEndsAt is null && cue.AcquiredAt < unixSeconds);

    /// <summary>Gives a cue for good, or lends it for a trial.</summary>
    /// <returns>False when the player already has it for good.</returns>
    public bool Give(int cueId, string reason, TimeSpan? trial = null)
    {
        if (Held(cueId) is { TrialEndsAt: null })
            return false;

        var cue = _rows.Find(row => row.CueId == cueId) ?? AddRow(cueId);
        cue.AcquiredAt = player.Clock.UnixSeconds;
        cue.TrialEndsAt = cue.AcquiredAt + (long?)trial?.TotalSeconds;
        cue.IsNew = cueId != player.Account.CueId;
        player.Record(Asset.Cue, cueId, reason);
        return true;
    }

    /// <summary>Lends a cue, or lends it for longer if it is on loan already.</summary>
    /// <returns>False for a cue that the player owns for good.</returns>
    public bool Lend(int cueId, string reason, TimeSpan length)
    {
        if (Held(cueId) is not { TrialEndsAt: { } ends } cue)
            return Give(cueId, reason, length);

        cue.TrialEndsAt = ends + (long)length.TotalSeconds;
        player.Record(Asset.Cue, cueId, reason);
        return true;
    }

    public void Equip(int cueId)
    {
        var cue = Held(cueId) ?? throw new RefusalException(RefusalCode.NotAllowed, "You do not own this cue.");
        cue.IsNew = false;
        player.Account.CueId = cueId;
    }

    /// <summary>Buys a cue of the shop at the price that the player is shown, and equips it.</summary>
    /// <returns>What was charged.</returns>
    public Money Buy(int cueId)
    {
        var design = shop.Find(cueId);
        if (design?.Price is not { } price)
            throw new RefusalException(RefusalCode.Refused, "This cue is not for sale.");
        if (Held(cueId) is { TrialEndsAt: null })
            throw new RefusalException(RefusalCode.Refused, "You already own this cue.");

        var charged = price with { Amount = player.FreeCues.PriceToday(design) };
        player.Purse.Spend(charged.Currency, charged.Amount, $"cue {cueId}");
        Give(cueId, "bought");
        Equip(cueId);
        return charged;
    }

    /// <summary>Takes an upgrade's pieces and coins and raises an Honour or Master cue one level.</summary>
    public CueUpgradeModel Upgrade(int cueId)
    {
        var design = shop.Find(cueId);
        if (design is not { IsPieced: true } || Held(cueId) is not { } owned)
            throw new RefusalException(RefusalCode.Refused, "You have no such cue to upgrade.");
        if (shop.Pieces.PiecesToUpgrade(design, owned.Level) is not { } pieces)
            throw new RefusalException(RefusalCode.Refused, "This cue is at its highest level.");
        if (player.Pieces.Count(cueId) < pieces)
            throw new RefusalException(RefusalCode.Refused, "You need more pieces of this cue.");

        player.Purse.Spend(Currency.Coins, shop.Pieces.CoinsToUpgrade(design, owned.Level), $"upgrade cue {cueId}");
        player.Pieces.Spend(cueId, pieces, "upgrade");
        owned.Level++;
        player.Record(Asset.CueLevel, owned.Level, $"upgrade cue {cueId}");

        var cue = Describe(cueId);
        return new CueUpgradeModel
        {
            cue_lv = cue.lv,
            upgrade_cost = cue.upgrade_cost,
            coins = player.Purse.Coins,
            attrs = new AttrAddModel
            {
                aim = cue.aim,
                spin = cue.spin,
                force = cue.force,
                time = cue.time,
            },
            pieces = cue.pieces,
        };
    }

    /// <summary>A cue of the catalogue as this player sees it: its level, pieces, price and state.</summary>
    public CueModel Describe(int cueId)
    {
        var design = shop.Cue(cueId);
        var owned = Held(cueId);
        var level = design.IsPieced ? owned?.Level ?? 1 : design.Grade;
        var rules = shop.Pieces;
        var model = new CueModel
        {
            id = design.Id,
            cue_id = design.Id,
            name = design.Name,
            cat_id = (int)design.Category,
            lv = level,
            rank = design.Grade,
            aim = rules.Raise(design, design.Aim, level),
            spin = rules.Raise(design, design.Spin, level),
            force = rules.Raise(design, design.Force, level),
            time = rules.Raise(design, design.Time, level, PieceRules.MaxTime),
            cost_type = (int?)design.Price?.Currency ?? 0,
            cost = design.Price?.Amount ?? 0,
            discount_price = player.FreeCues.Discounted(design),
            is_recommend = design.Recommended ? MallConstants.YES : MallConstants.NO,
            jump_pos = design.Club?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "",
        };
        if (design.IsPieced)
        {
            var toUpgrade = rules.PiecesToUpgrade(design, level);
            model.upgrade_cost = rules.CoinsToUpgrade(design, level);
            model.pieces = new PiecesModel
            {
                synthesis_pieces_num = rules.ToAssemble,
                user_pieces_num = player.Pieces.Count(cueId),
                upgrade_pieces_num = toUpgrade ?? -1,
            };
        }
        if (owned is null)
            return model;

        model.user_id = player.Id;
        model.create_time = owned.AcquiredAt;
        model.is_buy = model.is_own = MallConstants.YES;
        model.is_use = cueId == EquippedId ? MallConstants.YES : MallConstants.NO;
        if (owned.TrialEndsAt is { } end)
        {
            model.present_type = MallConstants.PRESENT_TYPE_TRIAL;
            model.free_use_end_time = end;
            model.free_use_time = end - owned.AcquiredAt;
        }
        return model;
    }

    private bool IsHeld(OwnedCue cue) => cue.TrialEndsAt is null || cue.TrialEndsAt > player.Clock.UnixSeconds;

    private OwnedCue? Held(int cueId) => _rows.Find(cue => cue.CueId == cueId && IsHeld(cue));

    private OwnedCue AddRow(int cueId)
    {
        var cue = new OwnedCue { AccountId = player.Id, CueId = cueId };
        player.Db.OwnedCues.Add(cue);
        _rows.Add(cue);
        return cue;
    }
}
