using Tablorn.Protocol.Events;

namespace Tablorn.Game.Events.Spin;

/// <summary>
/// Draws the slot that a spin wins, by the server's weights for that kind of spin. The weights are percentages: a
/// slot of weight 0 is never drawn, and when they add up to less than 100 the rest falls to the first slot.
/// </summary>
public static class SpinDraw
{
    public const int WeightTotal = 100;

    public static int Weight(SpinDataModel slot, int kind) =>
        kind switch
        {
            SpinDialogScript.TYPE_SPIN_PAY => slot.pay_weight,
            SpinDialogScript.TYPE_SPIN_ADS => slot.ad_weight,
            SpinDialogScript.TYPE_SPIN_FREE => slot.free_weight,
            _ => 0,
        };

    /// <summary>The slot whose share of the hundred holds <paramref name="roll"/>, a number from 0 to 99.</summary>
    /// <param name="slots">The wheel's slots in its order; only as many as it has stops can be drawn.</param>
    public static int calculateWeights(IReadOnlyList<SpinDataModel> slots, int kind, int roll)
    {
        var sum = 0;
        for (var index = 0; index < Math.Min(slots.Count, LuckyTurntable.Stops); index++)
        {
            var weight = Weight(slots[index], kind);
            if (sum <= roll && roll < sum + weight)
                return index;
            sum += weight;
        }
        return 0;
    }

    public static int calculateWeights(IReadOnlyList<SpinDataModel> slots, int kind, Chance chance) =>
        calculateWeights(slots, kind, chance.Range(0, WeightTotal));
}
