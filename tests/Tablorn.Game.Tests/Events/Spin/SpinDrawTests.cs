using Tablorn.Game.Events.Spin;
using Tablorn.Protocol.Events;

namespace Tablorn.Game.Tests.Events.Spin;

public sealed class SpinDrawTests
{
    private const int Draws = 10_000;

    /// <summary>Weights of the shape that the server sends: one column per kind, a slot that one kind never wins.</summary>
    private static readonly int[] Free = [27, 15, 20, 15, 8, 8, 1, 5, 1, 0];
    private static readonly int[] Paid = [4, 6, 8, 12, 12, 14, 8, 14, 10, 12];

    [Theory]
    [InlineData(SpinDialogScript.TYPE_SPIN_FREE)]
    [InlineData(SpinDialogScript.TYPE_SPIN_ADS)]
    [InlineData(SpinDialogScript.TYPE_SPIN_PAY)]
    public void Each_slot_is_drawn_as_often_as_its_weight_says(int kind)
    {
        var slots = Slots(Free, Paid);
        var weights = kind == SpinDialogScript.TYPE_SPIN_PAY ? Paid : Free;
        var chance = new Tablorn.Engine.Chance(seed: 7);
        var counts = new int[slots.Count];
        for (var draw = 0; draw < Draws; draw++)
            counts[SpinDraw.calculateWeights(slots, kind, chance)]++;

        Assert.All(
            counts.Index(),
            slot => Assert.InRange(100.0 * slot.Item / Draws, weights[slot.Index] - 1, weights[slot.Index] + 1)
        );
        Assert.All(weights.Index().Where(slot => slot.Item == 0), slot => Assert.Equal(0, counts[slot.Index]));
    }

    [Theory]
    // Ten slots of 10: a roll of 37 lies in the fourth.
    [InlineData(new[] { 10, 10, 10, 10, 10, 10, 10, 10, 10, 10 }, 37, 3)]
    // Weights that sum to 60 leave a roll of 75 to the first slot.
    [InlineData(new[] { 10, 10, 10, 10, 10, 10, 0, 0, 0, 0 }, 75, 0)]
    // A slot of weight 0 is passed over, and the edge of a share belongs to the next slot.
    [InlineData(new[] { 30, 0, 70, 0, 0, 0, 0, 0, 0, 0 }, 30, 2)]
    [InlineData(new[] { 30, 0, 70, 0, 0, 0, 0, 0, 0, 0 }, 29, 0)]
    public void A_roll_falls_in_the_share_that_holds_it(int[] weights, int roll, int slot) =>
        Assert.Equal(slot, SpinDraw.calculateWeights(Slots(weights, weights), SpinDialogScript.TYPE_SPIN_FREE, roll));

    [Fact]
    public void Only_the_slots_that_the_wheel_can_stop_on_are_drawn()
    {
        int[] eleven = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 100];

        Assert.Equal(0, SpinDraw.calculateWeights(Slots(eleven, eleven), SpinDialogScript.TYPE_SPIN_FREE, 50));
    }

    private static List<SpinDataModel> Slots(int[] free, int[] paid) =>
        [
            .. free.Select(
                (weight, index) =>
                    new SpinDataModel
                    {
                        sid = index + 1,
                        free_weight = weight,
                        ad_weight = weight,
                        pay_weight = paid[index],
                    }
            ),
        ];
}
