using Tablorn.Game.Events.Spin;

namespace Tablorn.Game.Tests.Events.Spin;

public sealed class SpinWheelTests : GameTest
{
    private SpinDialogScript Wheel => UILayer.instance.Find<SpinDialogScript>(SpinDialogScript.PanelName)!;

    [Fact]
    public void The_days_wheel_meets_the_first_arrival_and_stops_its_free_spin_on_the_drawn_slot_which_pays_once()
    {
        Game.ReachHome(closesWheel: false);
        Game.Until(() => Wheel is { Kind: SpinDialogScript.TYPE_SPIN_FREE }, "the day's wheel", 5);
        var before = User;

        Game.Tap("spinWheelBtn");
        Game.Wait(1);
        Game.Press(Key.Escape);
        Game.Until("collectBtn", 20);
        Assert.True(UILayer.instance.existPanel(SpinDialogScript.PanelName));

        var slot = Wheel.Data!.config[Wheel.WinIndex];
        Assert.Equal(SlotUnderThePointer(), Wheel.WinIndex);
        Game.Poke("collectBtn");
        Game.Poke("collectBtn");
        Game.Until(() => Wheel.Kind == SpinDialogScript.TYPE_SPIN_NONE, "the golden offer", 10);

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
        Game.Until("collectBtn", 20);
        Game.Tap("collectBtn");
        Game.Until(Target.Text("Try Again"), 5);

        Assert.Equal((before.coins, before.cash), (User.coins, User.cash));
    }

    [Fact]
    public void The_mini_games_open_it_a_spin_is_saved_and_closing_then_offers_the_paid_spins_and_then_a_video()
    {
        Game.ReachHome();
        Game.Tap("miniGamesBtn");
        Game.Tap("wheelEntry");
        SpendTheFreeSpin();

        Game.Tap("closeBtn");
        Game.Tap("closeBtn");
        Game.Until(() => !UILayer.instance.existPanel(SpinDialogScript.PanelName), "the wheel to close", 5);
        Assert.Equal(0, Saves.GetCacheSpinData()!.data!.free_times);
        Game.Tap("miniGamesBtn");

        Game.Tap("wheelEntry");
        Game.Until(() => Wheel is { Kind: SpinDialogScript.TYPE_SPIN_NONE }, "the golden wheel", 5);
        Game.Wait(1.5);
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
        Assert.False(UILayer.instance.existPanel(SpinPayDialogScript.PanelName));
    }

    /// <summary>Spins the open wheel's free spin and collects it, which leaves the golden offer on the wheel.</summary>
    private void SpendTheFreeSpin()
    {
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
