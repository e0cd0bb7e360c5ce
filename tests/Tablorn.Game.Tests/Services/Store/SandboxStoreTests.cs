/*
 * Follows a cash pack from the shortfall dialog to the balance under three conditions: store
 * closed, sandbox store open, and sandbox store open with a server that lacks it. OfferCash brings
 * up the pack row, the tests tap through it, and the result is read from the screen texts,
 * User.cash and, in two of them, the purchase requests recorded by Network.
 */
using Tablorn.Game.App.Money;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Services.Store;

namespace Tablorn.Game.Tests.Services.Store;

public sealed class SandboxStoreTests : GameTest
{
    public SandboxStoreTests() => Game.SignInToEmptyScreen();

    [Fact]
    public void With_the_store_closed_a_pack_tap_credits_nothing()
    {
        var before = User.cash;
        OfferCash();
        Game.Tap("buyBtn");
        Game.Wait(1);

        Assert.Contains(ClosedStore.Unavailable, Texts);
        Assert.Equal(before, User.cash);
        Assert.Empty(Network.Queries(HttpMethod.Post, ServiceConstants.SANDBOX_PURCHASE));
    }

    [Fact]
    public void A_test_purchase_asks_first_credits_what_the_row_showed_and_shows_the_notice()
    {
        Game.UseStore(StoreKind.Sandbox);
        var before = User.cash;
        OfferCash();
        Game.Tap("buyBtn");
        Game.Until(Target.Text(SandboxPurchaseDialogScript.NoMoneyTaken));
        Assert.Contains("US$0.99", Texts);
        // Cancelling must leave the balance alone. The single request counted at the end also
        // proves that this round sent none.
        Game.Tap("cancelBtn");
        Game.Wait(1);
        Assert.Equal(before, User.cash);

        Game.Tap("buyBtn");
        Game.Tap("confirmBuyBtn");
        Game.Until(Target.Text("You Got"));

        Assert.Contains("40 Cash", Texts);
        // The pack shown at US$0.99 is worth 40 cash, the same figure as in the notice.
        Assert.Equal(before + 40, User.cash);
        Assert.Single(Network.Queries(HttpMethod.Post, ServiceConstants.SANDBOX_PURCHASE));
    }

    [Fact]
    public void A_game_whose_server_has_no_test_store_buys_nothing()
    {
        Game.UseStore(StoreKind.Sandbox);
        // The client still believes in the sandbox store, so the confirmation appears and the
        // refusal comes after it.
        Game.Server.SandboxStore = false;
        var before = User.cash;
        OfferCash();
        Game.Tap("buyBtn");
        Game.Tap("confirmBuyBtn");
        Game.Wait(1);

        Assert.Contains("Purchases are not available", Texts);
        Assert.Equal(before, User.cash);
    }

    private void OfferCash()
    {
        // Asking for one more cash than the player holds guarantees a shortfall whatever the
        // balance is.
        NoCoinsDialogScript.Show(Currency.Cash, User.cash + 1, ShortfallSource.Club);
        Game.Until(Target.Text("US$0.99"), 2);
    }
}
