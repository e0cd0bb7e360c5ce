/*
 * Runs seven kinds of purchase and box opening one after another in a single game, and after each
 * returns home and has ServerBooks compare the screen, the server and the ledger. The steps share
 * one balance and the first box slot, so their order matters: those that win a box expect slot 1
 * to be free. StartUnlock prepares a box in that slot and SitOutTheShow ends the openings that
 * succeed.
 */
using Tablorn.Drive.Monkeying;
using Tablorn.Game.Shop.Avatars;
using Tablorn.Game.Shop.Boxes;

namespace Tablorn.Game.Tests.Shop.Boxes;

public sealed class BoxBooksTests : GameTest
{
    /// <summary>
    /// A panel that exists but is hidden also counts as open here.
    /// </summary>
    private static bool IsOpen(string panel) => UILayer.instance.existPanel(panel);

    [Fact]
    public void After_boxes_an_avatar_and_a_test_pack_the_screen_the_server_and_the_ledger_agree()
    {
        Game.ReachHome();
        Game.Grant(Grant.Coins, 100_000);
        Game.Grant(Grant.Cash, 200);
        (string Name, Action Act)[] steps =
        [
            ("a box bought", BuyBox),
            ("a counting box opened at once", () => OpenCountingBox(Outage.None)),
            ("a claim whose reply is lost", () => OpenCountingBox(Outage.RepliesLost)),
            ("a kill between paying and claiming", KillBeforeClaiming),
            ("a refused opening", RefusedOpening),
            ("an avatar bought", BuyAvatar),
            ("a sandbox pack", BuyPack),
        ];

        // The books are compared after every step, with the step's name, so a mismatch points at
        // the action that caused it.
        foreach (var (name, act) in steps)
        {
            act();
            Game.WalkHome();
            ServerBooks.AssertAgree(Game, name);
        }
    }

    private void BuyBox()
    {
        Facade.Send(MallBoxStartCommand.MALL_BOX_START, UILayer.HomePanel);
        Game.Tap("buyBox1");
        SitOutTheShow();
    }

    /// <summary>Starts the unlock of a new box and opens it at once; a reply that is lost leaves it ready for a tap.</summary>
    private void OpenCountingBox(Outage outage)
    {
        // StartUnlock leaves the dialog open, so the outage covers the paid opening and not the
        // start of the unlock.
        StartUnlock(rank: 1);
        Game.Outage = outage;
        Game.Tap("openBoxBtn");
        Game.Wait(2);
        Game.Outage = Outage.None;
        // The server may have acted although its reply was lost. The notice makes the slot catch
        // up, and once it reads "OPEN" a tap claims the box.
        if (outage != Outage.None)
        {
            Game.Tap("closeBtn");
            Game.Notify(NoticeType.REFRESH_MAIN_BOX);
            Game.Until(Target.Text("OPEN"));
            Game.Tap("boxSlot1");
        }
        SitOutTheShow();
    }

    private void KillBeforeClaiming()
    {
        StartUnlock(rank: 2);
        Game.Tap("openBoxBtn");
        // Relaunched straight after the tap, with no wait for the show. The box must then be
        // offered as "OPEN" after the new start, and claiming it must still work.
        Game.Relaunch();
        Game.ReachHome();
        Game.Until(Target.Text("OPEN"));
        Game.Tap("boxSlot1");
        SitOutTheShow();
    }

    /// <summary>A box whose price the balance cannot pay, while another one counts down.</summary>
    private void RefusedOpening()
    {
        // Grant sets the balance instead of adding to it: 2 cash is too little for this box, even
        // after the 200 granted at the start.
        Game.Grant(Grant.Cash, 2);
        StartUnlock(rank: 3);
        Game.Tap("openBoxBtn");
        Game.Until(Target.Text("You need more cash!"));
        Game.Tap("closeBtn");
        Game.Wait(1);
        // Puts the cash back for the steps that follow. The box is left counting in slot 1, which
        // neither of them uses.
        Game.Grant(Grant.Cash, 200);
    }

    private void BuyAvatar()
    {
        Facade.Send(MallAvatarStartCommand.MALL_AVATAR_START, UILayer.HomePanel);
        Game.Tap("avatar3Btn");
        Game.Until(Target.Text("Use"));
    }

    private void BuyPack()
    {
        // The sandbox store is switched on just for this last step; the earlier ones do not need
        // it.
        Game.UseStore(StoreKind.Sandbox);
        Game.Tap("coinsAddBtn");
        Game.Tap("buyPack2");
        Game.Tap("confirmBuyBtn");
        Game.Tap("collectBtn");
        Game.Wait(1);
    }

    /// <summary>Wins a box of the rank, starts its unlock, and taps it again to open the dialog that opens it at once.</summary>
    private void StartUnlock(int rank)
    {
        Game.Grant(Grantable.Box, rank);
        Game.Step(2);
        Game.Tap("boxSlot1");
        Game.Tap("openBoxBtn");
        // The dialog closes when the unlock has begun. The second tap on the slot must come after
        // that, or it would not open the dialog for a counting box.
        Game.Until(() => !IsOpen(MainOpenBoxDialog.PanelName), "the unlock to start");
        Game.Wait(1.5);
        Game.Tap("boxSlot1");
    }

    private void SitOutTheShow()
    {
        // The show has to be up before Escape is pressed, otherwise the key would reach whatever
        // is on the screen.
        Game.Until(() => IsOpen(BoxEffectPanel.PanelName), "the show");
        Game.Wait(1);
        Game.Press(Key.Escape);
        Game.Until(() => !IsOpen(BoxEffectPanel.PanelName), "the show to end");
        Game.Wait(1);
    }
}
