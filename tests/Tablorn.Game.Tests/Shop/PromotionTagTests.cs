/*
 * Spawns a PromotionTag on its own, hands it packs and checks which text it shows, if any. Show
 * decides from the whole list of packs, and a step is run before the screen is read.
 */
using Tablorn.Game.App.Timing;
using Tablorn.Game.Shop;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Tests.Shop;

public sealed class PromotionTagTests : ShellTest
{
    /// <summary>Packs by their first-purchase flag and the end of their promotion, in seconds from now.</summary>
    [Theory]
    [InlineData(new[] { true, false }, new[] { 3600L, 3600 }, "Initial buy|+100%")]
    [InlineData(new[] { true, true }, new[] { -10L, 3600 }, "Weekend deal")]
    [InlineData(new[] { true, true }, new[] { -1L, -1 }, null)]
    [InlineData(new[] { true, true }, new[] { 0L, -1 }, "Weekend deal")]
    public void The_tag_tells_of_a_first_purchase_before_a_running_promotion(
        bool[] bought,
        long[] endsIn,
        string? shown
    )
    {
        // Both ends of each promotion are counted from this one reading. An end of 0 still counts
        // as running while -1 does not, so the last second belongs to the promotion.
        var now = TimeUtils.GetCurrentTimeSeconds();
        var tag = World.Scene.Spawn(new PromotionTag());
        tag.Show([
            .. bought.Zip(
                endsIn,
                (isBought, end) =>
                    new CoinsOrCashModel
                    {
                        finished_first_recharge = isBought,
                        pmt_st = now - 3600,
                        pmt_et = now + end,
                        pmt_title = "Weekend deal",
                    }
            ),
        ]);
        Game.Step();

        // An inactive tag is compared as null. With one pack not yet bought the first-purchase
        // texts win, though both promotions are running.
        Assert.Equal(shown, tag.IsActiveInScene ? string.Join("|", Game.Screen.Texts()) : null);
    }

    [Fact]
    public void A_list_that_did_not_come_leaves_the_tag_as_it_was()
    {
        var tag = World.Scene.Spawn(new PromotionTag());
        // One pack with default values brings the tag up, which gives the null list something to
        // leave alone.
        tag.Show([new CoinsOrCashModel()]);

        tag.Show(null);
        Game.Step();

        Assert.True(tag.IsActiveInScene);
    }
}
