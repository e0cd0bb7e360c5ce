/*
 * Plays the prize wheel through its life: a free spin, its prize, the golden offer that follows,
 * and the paid or video spins offered on closing. Tests tap the real buttons and read the open
 * panel through Wheel, whose Kind tells which sort of spin is on show; SpendTheFreeSpin brings it
 * to the golden offer, where several tests begin. Other tests break the reward request or its
 * reply and compare the balances. The layout tests measure nodes on the drawn face, with a
 * separating-axis check for the turned amounts.
 */
using Tablorn.Engine.Ui.Graphics;
using Tablorn.Game.Events.Spin;
using Tablorn.Game.Kit.Effects;

namespace Tablorn.Game.Tests.Events.Spin;

public sealed class SpinWheelTests : GameTest
{
    /// <summary>
    /// Looked up anew at each use, as the panel closes and opens during a test. It is null while
    /// closed, which the waits allow for by matching with "is".
    /// </summary>
    private SpinDialogScript Wheel => UILayer.instance.Find<SpinDialogScript>(SpinDialogScript.PanelName)!;

    [Fact]
    public void The_days_wheel_meets_the_first_arrival_and_stops_its_free_spin_on_the_drawn_slot_which_pays_once()
    {
        Game.ReachHome(closesWheel: false);
        Game.Until(() => Wheel is { Kind: SpinDialogScript.TYPE_SPIN_FREE }, "the day's wheel", 5);
        var before = User;

        Game.Tap("spinWheelBtn");
        Game.Wait(1);
        // Escape in mid-spin must not close the wheel, or the prize could not be collected from
        // it.
        Game.Press(Key.Escape);
        Game.Until("collectBtn", 20);
        Assert.True(UILayer.instance.existPanel(SpinDialogScript.PanelName));
        Assert.Equal("  Spins: 0", ((Label)World.Scene.Find("spinsText")!).Text);

        // Read before collecting, because the wheel then moves on to the golden offer.
        var slot = Wheel.Data!.config[Wheel.WinIndex];
        Assert.Equal(SlotUnderThePointer(), Wheel.WinIndex);
        // The second poke tries to collect the same prize again; the exact balances below would
        // show a double payment.
        Game.Poke("collectBtn");
        Game.Poke("collectBtn");
        Game.Until(() => Wheel.Kind == SpinDialogScript.TYPE_SPIN_NONE, "the golden offer", 10);

        // A prize that is neither coins nor cash must leave both balances unchanged.
        var (coins, cash) = slot.st switch
        {
            SpinSlots.Coins => (slot.num, 0),
            SpinSlots.Cash => (0, slot.num),
            _ => (0, 0),
        };
        Assert.Equal((before.coins + coins, before.cash + cash), (User.coins, User.cash));
        Assert.Equal(0, Saves.GetCacheSpinData()!.data!.free_times);
        Assert.Contains("$1.99", Texts);
    }

    [Fact]
    public void A_refused_spin_pays_nothing_and_says_so()
    {
        Game.ReachHome();
        var before = User;
        Network.Replies[ServiceConstants.POST_SPIN_REWARD] = Wiretap.Refusal;

        Game.Tap("spinBtn");
        Game.Tap("spinWheelBtn");
        Game.Until(Target.Text("Try Again"), 20);

        Assert.False(Game.Screen.Shows("collectBtn"));
        Assert.False(Wheel.IsSpinning);
        Assert.Equal((before.coins, before.cash), (User.coins, User.cash));
    }

    [Fact]
    public void A_spin_whose_answer_was_lost_leaves_the_servers_balance_on_show()
    {
        Game.ReachHome();
        var before = Game.BalanceOnServer();

        Game.Tap("spinBtn");
        // The outage begins only once the wheel is open. The spin's request still reaches the
        // server, which books the prize, while the answer never arrives.
        Game.Outage = Outage.RepliesLost;
        Game.Tap("spinWheelBtn");
        Game.Until(Target.Text(GlobalConstant.TXT_NET_ERROR), 40);
        Game.Outage = Outage.None;
        Game.Wait(3);

        Assert.False(Game.Screen.Shows("collectBtn"));
        // The server's balance must have moved, or the next check would pass without the screen
        // having caught up.
        Assert.NotEqual(before, Game.BalanceOnServer());
        Assert.Equal(Game.BalanceOnServer(), Game.BalanceOnScreen());
    }

    [Fact]
    public void The_mini_games_open_it_a_spin_is_saved_and_closing_then_offers_the_paid_spins_and_then_a_video()
    {
        Game.ReachHome();
        Game.Tap("miniGamesBtn");
        Game.Tap("wheelEntry");
        SpendTheFreeSpin();

        Game.Tap("closeBtn");
        // The first tap on a spent wheel brings up the offer, so a second is needed before the
        // wheel is gone.
        Game.Tap("closeBtn");
        Game.Until(() => !UILayer.instance.existPanel(SpinDialogScript.PanelName), "the wheel to close", 5);
        Assert.Equal(0, Saves.GetCacheSpinData()!.data!.free_times);
        Game.Tap("miniGamesBtn");

        Game.Tap("wheelEntry");
        Game.Until(() => Wheel is { Kind: SpinDialogScript.TYPE_SPIN_NONE }, "the golden wheel", 5);
        Game.Wait(1.5);
        // This time closing leads to the video offer, whose button is tapped next.
        Game.Tap("closeBtn");
        Game.Tap("spinAdsBtn");
        Game.Until(() => Wheel is { Kind: SpinDialogScript.TYPE_SPIN_ADS }, "a video spin", 30);
    }

    [Fact]
    public void The_offer_on_closing_a_spent_wheel_sells_its_golden_spins_and_gives_way_to_them()
    {
        Game.ReachHome();
        Game.UseStore(StoreKind.Sandbox);
        Game.Tap("spinBtn");
        SpendTheFreeSpin();

        Game.Tap("closeBtn");
        Game.Tap("payBtn");
        Game.Tap("confirmBuyBtn");

        Game.Until(() => Wheel is { Kind: SpinDialogScript.TYPE_SPIN_PAY }, "the golden spins", 10);
        Assert.True(Game.Screen.Shows("spinWheelBtn"));
        // The offer must have closed itself, since no tap here dismisses it.
        Assert.False(UILayer.instance.existPanel(SpinPayDialogScript.PanelName));
    }

    [Fact]
    public void The_guide_hand_leaves_the_count_of_golden_spins_clear()
    {
        Game.ReachHome();
        Game.UseStore(StoreKind.Sandbox);
        Game.Tap("spinBtn");
        SpendTheFreeSpin();
        Game.Tap("closeBtn");
        Game.Tap("payBtn");
        Game.Tap("confirmBuyBtn");
        Game.Until(() => Wheel is { Kind: SpinDialogScript.TYPE_SPIN_PAY }, "the golden spins", 10);
        // The golden spins are left unspent, so that opening the wheel again shows the guide
        // beside their count.
        Game.Tap("closeBtn");
        Game.Until(() => !UILayer.instance.existPanel(SpinDialogScript.PanelName), "the wheel closed", 5);

        Game.Tap("spinBtn");
        Game.Until(() => Guide() is not null, "the guide", 5);
        var count = (Label)World.Scene.Find("spinsText")!;
        var hand = Guide()!.SelfAndDescendants().OfType<Image>().Single().PixelBounds;
        Assert.Equal("Spins: 10", count.Text.Trim());
        Assert.False(hand.IntersectsWith(count.PixelBounds), $"the hand {hand} covers {count.PixelBounds}");
    }

    [Fact]
    public void No_amount_on_the_face_meets_its_neighbours_on_the_normal_wheel_or_the_golden_one()
    {
        Game.ReachHome(closesWheel: false);
        Game.Until(() => Wheel is { Kind: SpinDialogScript.TYPE_SPIN_FREE }, "the day's wheel", 5);
        AssertAmountsApart();

        // Spending the free spin swaps the face for the golden one, so the same check runs on
        // both.
        SpendTheFreeSpin();
        Game.Wait(1);
        AssertAmountsApart();
    }

    [Fact]
    public void Every_prize_on_the_face_is_drawn_thick_enough_to_see_a_cue_too()
    {
        Game.ReachHome(closesWheel: false);
        Game.Until(() => Wheel is { Kind: SpinDialogScript.TYPE_SPIN_FREE }, "the day's wheel", 5);
        Game.Wait(1);
        foreach (var slot in Enumerable.Range(1, LuckyTurntable.Stops))
        {
            var picture = World.Scene.Find($"slot{slot}")!.SelfAndDescendants().OfType<Image>().First();
            // A picture that keeps its proportions is scaled by the smaller ratio: 200 x 100 in a
            // 50 x 50 box gives min(0.25, 0.5), so 50 x 25 is drawn and 25 is its thickness.
            var drawn =
                picture.Fit == ImageFit.Stretch
                    ? picture.ActualSize
                    : picture.Picture!.Size
                        * MathF.Min(
                            picture.ActualSize.X / picture.Picture.Size.X,
                            picture.ActualSize.Y / picture.Picture.Size.Y
                        );
            Assert.True(MathF.Min(drawn.X, drawn.Y) >= 8, $"the prize of slot {slot} is drawn {drawn}");
        }
    }

    /// <summary>
    /// Hands that are inactive or sit under a hidden parent do not count. Two visible ones at once
    /// would throw.
    /// </summary>
    private GuideHand? Guide() =>
        World
            .Scene.Nodes()
            .OfType<GuideHand>()
            .SingleOrDefault(hand => hand.Active && hand.Parent is Widget { IsVisible: true });

    private void AssertAmountsApart()
    {
        var amounts = Enumerable
            .Range(1, LuckyTurntable.Stops)
            .Select(slot => (Label)World.Scene.Find($"slot{slot}")!.SelfAndDescendants().First(n => n.Name == "amount"))
            .ToList();
        for (var i = 0; i < amounts.Count; i++)
        {
            // The remainder pairs the last slot with the first, as the face is a ring.
            var (one, next) = (amounts[i], amounts[(i + 1) % amounts.Count]);
            Assert.False(
                Overlap(Corners(one), Corners(next)),
                $"\"{one.Text}\" of slot {i + 1} meets \"{next.Text}\" beside it"
            );
        }
    }

    /// <summary>The four corners of a turned label's drawn text, on the canvas.</summary>
    private static Vector2[] Corners(Label label)
    {
        // The corners are measured from the label's middle and then turned with it by ToCanvas, so
        // a slanted text is not judged by a wider upright box.
        var half = label.ActualSize / 2;
        return
        [
            .. new Vector2[] { new(-1, -1), new(1, -1), new(1, 1), new(-1, 1) }.Select(c => label.ToCanvas(c * half)),
        ];
    }

    /// <summary>Whether two convex outlines meet: they do unless some edge of one separates them.</summary>
    private static bool Overlap(Vector2[] a, Vector2[] b) =>
        !Edges(a).Concat(Edges(b)).Any(normal => Apart(Project(a, normal), Project(b, normal)));

    /// <summary>
    /// Gives each edge's normal, so (4, 0) becomes (0, 4). The length does not matter, because both
    /// outlines are projected on the same axis.
    /// </summary>
    private static IEnumerable<Vector2> Edges(Vector2[] outline) =>
        outline.Select((corner, i) => outline[(i + 1) % outline.Length] - corner).Select(e => new Vector2(-e.Y, e.X));

    private static (float Low, float High) Project(Vector2[] outline, Vector2 axis) =>
        (outline.Min(p => Vector2.Dot(p, axis)), outline.Max(p => Vector2.Dot(p, axis)));

    /// <summary>
    /// Ranges that only touch count as apart, so amounts may stand edge to edge.
    /// </summary>
    private static bool Apart((float Low, float High) a, (float Low, float High) b) =>
        a.High <= b.Low || b.High <= a.Low;

    /// <summary>Spins the open wheel's free spin and collects it, which leaves the golden offer on the wheel.</summary>
    private void SpendTheFreeSpin()
    {
        // Needs the wheel open with its free spin unspent; otherwise the wait for the collect
        // button runs out.
        Game.Tap("spinWheelBtn");
        Game.Until("collectBtn", 20);
        Game.Tap("collectBtn");
        Game.Until(() => Wheel.Kind == SpinDialogScript.TYPE_SPIN_NONE, "the golden offer", 10);
    }

    /// <summary>The slot whose prize stands highest on the face, right under the pointer.</summary>
    private int SlotUnderThePointer() =>
        Enumerable
            .Range(0, LuckyTurntable.Stops)
            .MaxBy(index => ((Widget)Game.World.Scene.Find($"slot{index + 1}")!).CanvasPosition.Y);
}
