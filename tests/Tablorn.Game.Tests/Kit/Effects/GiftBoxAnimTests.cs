/*
 * Plays the gift box animation against the game clock and checks its timing, pictures and result
 * cards. The constructor signs in and spawns one script over one view, which the test methods then
 * drive through OpenBoxAnim. Rewards go in either as a list of box models or as a server reward
 * list, whose values are balances and not gains.
 */
using Tablorn.Game.Kit.Effects;
using Tablorn.Protocol.Rewards;

namespace Tablorn.Game.Tests.Kit.Effects;

public sealed class GiftBoxAnimTests : GameTest
{
    private readonly GiftBoxView _view;
    private readonly GiftBoxAnimScript _gift;
    /// <summary>
    /// Seconds from the start to each callback, kept as a list so that a second callback fails the
    /// test.
    /// </summary>
    private readonly List<double> _calledBack = [];

    public GiftBoxAnimTests()
    {
        Game.SignInToEmptyScreen();
        _view = new GiftBoxView();
        _gift = World.Scene.Spawn("gift", new GiftBoxAnimScript(_view));
    }

    public static TheoryData<int[], double> Runs =>
        new()
        {
            // Coins, cash and a cue: the callback comes 5.933 s after two seconds a card.
            { [1, 2, 3], 11.933 },
            // An avatar has no card, but it still takes its two seconds.
            { [4], 7.933 },
            { [], 7.933 },
        };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Each_card_takes_two_seconds_and_the_box_hides_and_calls_back_four_seconds_after_closing(
        int[] types,
        double callback
    )
    {
        var start = World.Clock.Time;
        var closedAt = -1.0;
        _gift.SetCallback(done => _calledBack.Add(World.Clock.Time - start));
        _gift.OpenBoxAnim([.. types.Select(type => new BoxModel(type, 100, 7))]);
        // The state is polled so that the first moment of closing is caught on the way to the
        // callback.
        Game.Until(
            () =>
            {
                if (closedAt < 0 && _gift.State == GiftBoxAnimScript.ClosingState)
                    closedAt = World.Clock.Time - start;
                return _calledBack.Count > 0;
            },
            "the callback",
            20
        );

        // An empty list is timed as one card, which is why it shares 7.933 s with the single
        // avatar: 5.933 + 2 × 1.
        var closing = GiftBoxAnimScript.FirstCardDelay + GiftBoxAnimScript.CardSeconds * Math.Max(types.Length, 1);
        Assert.Equal(closing, closedAt, 0.04);
        Assert.Equal(callback, Assert.Single(_calledBack), 0.04);
        Assert.False(_view.Box.Active);
    }

    [Fact]
    public void The_reward_list_form_shows_what_was_won_against_the_saved_balance()
    {
        var coins = User.coins;
        // The value is the new balance, so 300 above the saved coins must show as +300.
        _gift.OpenBoxAnim(new GetAllAwardData { data = [new() { type = 1, value = coins + 300 }] });

        Assert.Equal("+300", _view.ResultCards[1].Text);
    }

    [Fact]
    public void The_box_shows_shut_opens_with_the_first_card_and_shuts_again_when_the_cards_are_out()
    {
        _gift.OpenBoxAnim([new BoxModel(1, 100)]);
        Game.Step();
        Assert.Equal((true, _view.ClosedBox), (_view.Box.Active, _view.Box.Picture));

        // A tenth of a second past the delay puts the card in flight; one card's time later it is
        // just over.
        Game.Wait(GiftBoxAnimScript.FirstCardDelay + .1);
        Assert.Equal((_view.OpenBox, true), (_view.Box.Picture, _view.Flying.Active));

        Game.Wait(GiftBoxAnimScript.CardSeconds);
        Assert.Equal((_view.ClosedBox, false), (_view.Box.Picture, _view.Flying.Active));
    }

    [Fact]
    public void A_reward_list_that_did_not_come_opens_no_box()
    {
        _gift.OpenBoxAnim(new GetAllAwardData { data = null! });
        Game.Wait(1);

        Assert.False(_view.Box.Active);
    }
}
