using Tablorn.Protocol.Shop;
using Tablorn.Server.Accounts;
using Tablorn.Server.Http;

namespace Tablorn.Server.Shop;

/// <summary>
/// Today's cues that a video lends. The server picks them each day from the Standard and Premium cues that the player
/// did not own when the day began, so the four stay the same all day, bought or not.
/// </summary>
internal sealed class FreeCues(Player player, ShopCatalogue shop)
{
    private const string DrawKey = "free-cue";

    public IReadOnlyList<int> Today => field ??= Pick();

    public bool IsDrawn => player.Claims.Count(player.Claims.Today(DrawKey)) > 0;

    /// <summary>The price that the shop shows for this cue today.</summary>
    public int Discounted(CueDesign cue) =>
        cue.Price is { } price && Today.Contains(cue.Id)
            ? shop.FreeCues.Discounted(price.Amount)
            : cue.Price?.Amount ?? 0;

    /// <summary>What a purchase of this cue costs now: the discount only after today's video.</summary>
    public int PriceToday(CueDesign cue) => IsDrawn ? Discounted(cue) : cue.Price?.Amount ?? 0;

    /// <summary>Lends one of today's cues, once a day.</summary>
    public CueModel Draw(int cueId)
    {
        if (!Today.Contains(cueId))
            throw new RefusalException(RefusalCode.Refused, "This cue is not free today.");
        if (player.Cues.Holds(cueId))
            throw new RefusalException(RefusalCode.Refused, "You already have this cue.");
        if (!player.Claims.TryTake(player.Claims.Today(DrawKey)))
            throw new RefusalException(RefusalCode.Refused, "You have had today's free cue. Come back tomorrow!");

        player.Cues.Give(cueId, "free cue", shop.FreeCues.Trial);
        return Describe(cueId);
    }

    public CueModel Describe(int cueId)
    {
        var cue = player.Cues.Describe(cueId);
        cue.free_use_time = (long)shop.FreeCues.Trial.TotalSeconds;
        return cue;
    }

    private List<int> Pick()
    {
        var dawn = player.Clock.StartOf(player.Clock.Today).ToUnixTimeSeconds();
        var open = shop
            .Cues.Where(cue => cue is { Price: not null, IsPieced: false } && !player.Cues.KeptSince(cue.Id, dawn))
            .Select(cue => cue.Id)
            .ToArray();

        // The same player on the same day draws the same cues, on any server.
        var day = player.Clock.Today.DayNumber;
        new Random(unchecked(player.Id * 100_003 + day) & int.MaxValue).Shuffle(open);
        return [.. open.Take(shop.FreeCues.PerDay)];
    }
}
