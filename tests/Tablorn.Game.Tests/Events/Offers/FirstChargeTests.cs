/*
 * Covers the first-charge offer from its home button to the dialog that shows what was bought. The
 * purchase tests choose a sandbox or leave the store closed, start listening for the result
 * notice, and then compare the balance, the notice and the button with what they were. The other
 * tests skip the taps: one calls the startup check at two levels, and one gives reward lists
 * straight to the dialog's grouping.
 */
using Tablorn.Engine.Ui.Graphics;
using Tablorn.Game.Events.Offers;
using Tablorn.Game.Home.Prompts;
using Tablorn.Game.Services.Store;
using Tablorn.Protocol.Events;
using static Tablorn.Protocol.Shop.MallConstants;

namespace Tablorn.Game.Tests.Events.Offers;

public sealed class FirstChargeTests : GameTest
{
    public FirstChargeTests() => Game.ReachHome();

    [Fact]
    public void Bought_in_the_sandbox_it_pays_its_four_groups_once_and_its_button_goes()
    {
        Game.UseStore(StoreKind.Sandbox);
        var before = User;
        // Listening starts before the first tap, so that a notice sent during the purchase is not
        // missed.
        var results = Hear(NoticeType.ACTIVITY_FIRST_CHARGE_RESULT.Name);
        Game.Tap("firstChargeBtn");
        Game.Until("offerImage");
        Game.Tap("buyBtn");
        Game.Tap("confirmBuyBtn");
        Game.Until(Target.Text("Thank you!"));

        var amounts = World.Scene.Find("groups")!.SelfAndDescendants().OfType<Label>().Select(label => label.Text);
        // The labels below "groups" hold captions too; only those that begin with '+' or 'x' are
        // amounts, compared in the order drawn.
        Assert.Equal(["+10000", "+60", "x1", "+5"], amounts.Where(text => text is ['+' or 'x', ..]));
        Assert.Equal((before.coins + 10_000, before.cash + 60), (User.coins, User.cash));
        Assert.True(Assert.Single(results).Arg<bool>());
        Assert.Null(World.Scene.Find("firstChargeBtn"));
        Assert.False(UILayer.instance.existPanel(BigSaleDialogScript.PanelName));

        Game.Tap("okBtn");
        Game.Until(() => !UILayer.instance.existPanel(GetBigSaleDialogScript.PanelName), "the dialog to close");
    }

    [Fact]
    public void With_the_store_closed_a_buy_tap_says_so_tells_the_screens_false_and_changes_nothing()
    {
        var before = User;
        var results = Hear(NoticeType.ACTIVITY_FIRST_CHARGE_RESULT.Name);
        Game.Tap("firstChargeBtn");
        Game.Tap("buyBtn");
        Game.Until(Target.Text(ClosedStore.Unavailable));
        // A further second lets a repeated notice or a late payment show up before the checks.
        Game.Wait(1);

        Assert.False(Assert.Single(results).Arg<bool>());
        Assert.Equal((before.coins, before.cash), (User.coins, User.cash));
        Assert.NotNull(World.Scene.Find("firstChargeBtn"));
        Assert.Empty(Network.Queries(HttpMethod.Post, ServiceConstants.SANDBOX_PURCHASE));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void After_the_days_wheel_the_offer_opens_from_level_two_while_it_is_open(int level, bool opens)
    {
        Game.Grant(Grant.Level, level);
        StartupPopups.checkFirstChargeDialog();
        // The wait serves the level 1 case, where no panel comes that could end it sooner.
        Game.Wait(1);

        Assert.Equal(opens, UILayer.instance.existPanel(BigSaleDialogScript.PanelName));
    }

    [Theory]
    [InlineData(GetBigSaleDialogScript.TYPE_FIRST_SALES, "1:500 2:7 3:1")]
    [InlineData(GetBigSaleDialogScript.TYPE_GAME_SALES, "1:500 2:7 3:1 4:1")]
    public void The_bought_dialog_shows_each_kind_once_with_the_later_value_and_an_avatar_only_for_a_sale(
        int saleType,
        string groups
    )
    {
        // Coins come twice: 500 replaces 100 but keeps the first place. The old box yields no
        // group for either sale type.
        ActReward[] items =
        [
            new() { type = REWARD_TYPE_COINS, value = 100 },
            new() { type = REWARD_TYPE_CASH, value = 7 },
            new() { type = REWARD_TYPE_CUE, value = 4 },
            new() { type = REWARD_TYPE_AVATAR, value = 3 },
            new() { type = REWARD_TYPE_OLD_BOX, value = 1 },
            new() { type = REWARD_TYPE_COINS, value = 500 },
        ];

        var shown = GetBigSaleDialogScript.Groups(items, saleType);

        Assert.Equal(groups, string.Join(' ', shown.Select(group => $"{group.type}:{group.value}")));
        // The cue's value 4 is its id, not an amount: the group counts 1 and carries the id in its
        // cue.
        Assert.Equal(4, shown.Single(group => group.type == REWARD_TYPE_CUE).cue?.cue_id);
    }
}
