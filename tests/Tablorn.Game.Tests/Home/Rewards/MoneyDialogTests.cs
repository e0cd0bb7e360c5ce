/*
 * Checks two dialogs for a player short of coins: the one that offers a pack to buy and the gift
 * for a new player who has run out. The tests start signed in on an empty screen and open each
 * dialog directly. The packs come from the backend, so the expected offers follow its list and not
 * fixed prices.
 */
using System.Globalization;
using Tablorn.Game.App.Money;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Tests.Home.Rewards;

public sealed class MoneyDialogTests : GameTest
{
    public MoneyDialogTests() => Game.SignInToEmptyScreen();

    private static long Coins => User.coins;

    [Fact]
    public void A_shortfall_offers_the_smallest_pack_that_covers_it_or_else_the_largest()
    {
        List<CoinsOrCashModel> packs = [];
        NetworkRequest.Instance.getMallCoinsOrCash(
            Currency.Coins,
            reply => packs = [.. reply!.data!.data.OrderBy(pack => pack.value)]
        );
        Game.Step();

        (long Lacking, CoinsOrCashModel Offer)[] cases =
        [
            (0, packs[0]),
            (packs[1].value, packs[1]),
            (packs[1].value + 1, packs[2]),
            (5_000_000_000, packs[^1]),
        ];
        // Lacking nothing still offers the smallest pack. A lack of exactly the second pack's
        // value is covered by it, one coin more calls for the third, and five billion is beyond
        // them all, so the largest is offered.
        foreach (var (lacking, offer) in cases)
        {
            // The dialog is given the whole sum needed, so the balance is added to what is
            // lacking.
            NoCoinsDialogScript.Show(Currency.Coins, Coins + lacking, ShortfallSource.Club);
            // Priced and counted as the pack list shows it: "US$2.99", "15,000 Coins".
            Game.Until(Target.Text($"US${offer.price.ToString(CultureInfo.InvariantCulture)}"), 1);
            Assert.Contains($"{2 * offer.value:N0} Coins", Texts);
            Assert.Contains($"{offer.value:N0} Coins", Texts);
            Game.Tap("closeBtn");
        }
    }

    [Fact]
    public void The_gift_is_paid_once_and_a_refusal_does_not_mark_it_as_taken()
    {
        // It is for a new player who has run out of coins, and the server holds to that.
        Game.Grant(Grant.Coins, AwardCoinsScript.BrokeCoins);
        var before = Coins;
        CollectGift();
        var after = Coins;
        Assert.True(after > before && Saves.isPlayerGetAward());

        // Clears only the client's mark, so that the gift is asked for again and the server has to
        // refuse it.
        Saves.SaveNewPlayerGetAward(false);
        CollectGift();

        Assert.Contains("Please try again later", Texts);
        Assert.Equal((after, false), (Coins, Saves.isPlayerGetAward()));
    }

    private void CollectGift()
    {
        UILayer.instance.addPanel(AwardCoinsScript.PanelName);
        Game.Tap("collectBtn");
        Game.Until(() => !UILayer.instance.hasActivePanel(), "the gift to close", 2);
    }
}
