/*
 * Plays the mailbox in the running game. The constructor goes home, opens the mail and waits for
 * the claim button and then for a text that begins with "Data:", so the letters are drawn before a
 * test taps one. The tests tap rows and buttons as a player would, then compare the texts on
 * screen with the balances in User and the records in Saves.
 */
using Tablorn.Engine.Ui.Graphics;

namespace Tablorn.Game.Tests.Home.Mail;

public sealed class MailboxTests : GameTest
{
    public MailboxTests()
    {
        Game.ReachHome();
        Game.Tap("mailBtn");
        Game.Until("claimAllBtn");
        Game.Until(() => Texts.Any(text => text.StartsWith("Data:", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_longest_titles_that_the_cuts_let_through_fit_their_row_and_the_pane_in_the_widest_letters()
    {
        Game.Tap(Target.Text("Welcome to..."));
        Game.Until(Target.Text("Welcome to Tablorn!"));
        var row = World.Scene.Nodes().OfType<Tablorn.Game.Home.Mail.EmailItem>().First();
        var rowTitle = row.SelfAndDescendants().OfType<Label>().First();
        var paneTitle = (Label)World.Scene.Find("mailTitle")!;
        var pane = (Widget)paneTitle.Parent!;

        // The labels are overwritten with what the cuts of 10 and 30 leave of forty W's, so the
        // check covers wide titles that no letter in the mailbox has. The two steps let the layout
        // measure the new text before its bounds are read.
        rowTitle.Text = Tablorn.Game.Home.Mail.EmailController.Wordsbeyond(new string('W', 40), 10);
        paneTitle.Text = Tablorn.Game.Home.Mail.EmailController.Wordsbeyond(new string('W', 40), 30);
        Game.Step(2);

        AssertWithin(rowTitle, row);
        AssertWithin(paneTitle, pane);
    }

    private static void AssertWithin(Label label, Widget room)
    {
        // Only the left and right edges count, and a label that exactly touches its room still
        // passes.
        var (inner, outer) = (label.PixelBounds, room.PixelBounds);
        Assert.True(
            inner.Left >= outer.Left && inner.Right <= outer.Right,
            $"\"{label.Text}\" spans {inner.Left:0}..{inner.Right:0}, its room {outer.Left:0}..{outer.Right:0}"
        );
    }

    [Fact]
    public void The_gift_pays_1000_coins_and_5_cash_once_and_shows_them_as_increments()
    {
        var (coins, cash) = (User.coins, User.cash);
        Game.Tap(Target.Text("A gift to ..."));
        Game.Until(Target.Text("A gift to start with"));
        Game.Wait(1.3); // the claim button ignores a tap that comes hard upon another
        Game.Tap("claimBtn");

        Game.Until(Target.Text("+1000"));
        Game.Until(Target.Text("+5"));
        Game.Press(Key.Escape);
        Game.Wait(1);
        Assert.Equal((coins + 1000, cash + 5), (User.coins, User.cash));
        Assert.False(Says("A gift to ..."));
    }

    [Fact]
    public void Claiming_all_leaves_only_plain_letters_and_nothing_selected_and_the_dot_follows_the_server_home()
    {
        Game.Tap("claimAllBtn");
        Game.Until(Target.Text("OK"));
        Game.Press(Key.Escape);
        Game.Wait(1);

        // A star would mark a selected letter, so the bare title shows in one comparison which
        // letter is left and that it is not selected. Missing mail data gives an empty list, which
        // fails.
        Assert.Equal(
            ["Welcome to Tablorn!"],
            Saves.GetEmailData()?.data?.data.Select(mail => mail.title + (mail._mailSelectState == 1 ? "*" : "")) ?? []
        );
        Assert.True(Says("Choose a letter to read it"));
        Assert.Equal(1, Saves.GetRedDots().__RED_DOT_MAIL__);

        // Once the last unread letter is read, the dot goes out as the mailbox closes.
        Game.Tap(Target.Text("Welcome to..."));
        Game.Until(Target.Text("Welcome to Tablorn!"));

        Game.Tap("backBtn");
        Game.Until("mailBtn");
        Game.Wait(3);
        Assert.Equal(0, Saves.GetRedDots().__RED_DOT_MAIL__);
    }
}
