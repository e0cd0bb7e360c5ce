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

    /// <summary>A cue of the catalogue as this player sees it.</summary>
    public CueModel Describe(int cueId)
    {
        var design = shop.Cue(cueId);
        var model = new CueModel
        {
            id = design.Id,
            cue_id = design.Id,
            name = design.Name,
            cat_id = (int)design.Category,
            lv = design.Grade,
            rank = design.Grade,
            aim = design.Aim,
            spin = design.Spin,
            force = design.Force,
            time = design.Time,
            cost_type = (int?)design.Price?.Currency ?? 0,
            cost = design.Price?.Amount ?? 0,
        };
        if (Held(cueId) is not { } owned)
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
