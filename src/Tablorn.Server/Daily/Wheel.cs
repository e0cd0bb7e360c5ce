using Tablorn.Server.Wallet;

namespace Tablorn.Server.Daily;

/// <summary>The wheel's slots, its daily spins and its offer of paid ones.</summary>
/// <param name="PaidTimesAmount">How much more a paid spin pays than a free one.</param>
internal sealed record Wheel(
    IReadOnlyList<WheelSlot> Slots,
    int PaidTimesAmount,
    int FreeADay,
    int VideoADay,
    SpinOffer Offer
)
{
    public const int SlotCount = 10;
    public const int TotalWeight = 100;

    public WheelSlot? Find(int sid) => Slots.FirstOrDefault(slot => slot.Sid == sid);

    /// <summary>
    /// The slot whose share of the hundred holds <paramref name="roll"/>, a number from 0 to 99, walking the slots in
    /// the wheel's order by their weights for the kind of spin: a slot of weight 0 is never drawn.
    /// </summary>
    public WheelSlot Draw(SpinKind kind, int roll)
    {
        var sum = 0;
        foreach (var slot in Slots)
        {
            sum += slot.Weight(kind);
            if (roll < sum)
                return slot;
        }
        // The weights make a hundred, which the catalogue checks; this is never reached.
        return Slots[0];
    }

    public IEnumerable<string> Problems(Catalogue whole)
    {
        if (Slots.Count != SlotCount || Slots.DistinctBy(slot => slot.Sid).Count() != SlotCount)
            yield return $"the wheel must have {SlotCount} distinct slots";
        foreach (var kind in Enum.GetValues<SpinKind>())
            if (Slots.Sum(slot => slot.Weight(kind)) != TotalWeight || Slots.Any(slot => slot.Weight(kind) < 0))
                yield return $"the wheel's weights for {kind} spins must add up to {TotalWeight}";
        foreach (var slot in Slots.Where(slot => slot.Kind == WheelPrize.Cue ? !IsLoan(slot, whole) : slot.Amount <= 0))
            yield return $"the wheel's slot {slot.Sid} pays nothing";
        if (PaidTimesAmount < 1 || FreeADay < 0 || VideoADay < 0 || Offer.Spins <= 0 || Offer.Price <= 0)
            yield return "the wheel's spins and offer must be positive";
        if (whole.Shop.Packs.Any(pack => pack.Id == Offer.Id))
            yield return $"the wheel's offer {Offer.Id} has the item id of a pack";
    }

    private static bool IsLoan(WheelSlot slot, Catalogue whole) =>
        slot.Cue is { } cue && whole.Shop.HasCue(cue) && slot.Hours > 0;
}

/// <summary>The three kinds of spin, numbered as the wire names them.</summary>
internal enum SpinKind
{
    Free = 1,
    Video = 2,
    Paid = 3,
}

internal enum WheelPrize
{
    Coins = 1,
    Cash = 2,
    Cue = 3,
}

/// <param name="Amount">What a free or video spin pays; a paid one pays <see cref="Wheel.PaidTimesAmount"/> times it.</param>
/// <param name="Hours">How long the cue is lent for.</param>
internal sealed record WheelSlot(
    int Sid,
    WheelPrize Kind,
    int FreeWeight,
    int AdWeight,
    int PayWeight,
    int Amount = 0,
    int? Cue = null,
    int Hours = 0
)
{
    public int Weight(SpinKind kind) =>
        kind switch
        {
            SpinKind.Free => FreeWeight,
            SpinKind.Video => AdWeight,
            _ => PayWeight,
        };

    public Currency Currency => Kind == WheelPrize.Cash ? Currency.Cash : Currency.Coins;
}

/// <param name="Id">The item by which a store sells it.</param>
internal sealed record SpinOffer(int Id, double Price, int Spins);
