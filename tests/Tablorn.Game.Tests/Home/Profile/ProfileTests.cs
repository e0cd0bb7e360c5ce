/*
 * Opens the player's own profile from the home screen and checks what it shows and how a rename is
 * priced, refused or warned of. Rename does the typing for the tests and checks the price line
 * first, while ServerCash asks the backend, so that the cash held by the client can be compared
 * with the server's.
 */
namespace Tablorn.Game.Tests.Home.Profile;

public sealed class ProfileTests : GameTest
{
    public ProfileTests()
    {
        Game.ReachHome();
        Game.Tap("avatarBtn");
        Game.Until("editNameBtn");
    }

    [Fact]
    public void The_profile_draws_the_servers_record_on_both_tabs()
    {
        Assert.Contains(User.name, Texts);
        Assert.Contains("Competitions: 0", Texts);
        Assert.Contains("Win Percentage: 0%", Texts);

        Game.Tap(Target.Text("Levels"));
        Game.Until(Target.Text("Challenge Times: 0"));
        Assert.Contains("3 Stars: 0", Texts);

        Game.Tap("backBtn");
        Game.Until("avatarBtn");
    }

    [Fact]
    public void The_first_rename_is_free_the_second_takes_10_cash_and_without_it_the_shortfall_opens()
    {
        // The 15 cash pays for one rename only: the first is free and leaves 15, the second leaves
        // 5, and the third needs 10, so the name stays "Countess".
        Game.Grant(Grant.Cash, 15);
        Rename("Ada Lovelace", expect: "FREE FOR THE FIRST TIME");
        Game.Until(Target.Text("Ada Lovelace"));
        Assert.Equal(15, User.cash);

        Rename("Countess", expect: "10 CASH PER EDITING");
        Game.Until(Target.Text("Countess"));
        Assert.Equal((5, 5), (User.cash, ServerCash()));

        Rename("Analyst", expect: "10 CASH PER EDITING");
        Game.Until(Target.Text("You need more cash!"));
        Assert.Equal(("Countess", 5, 5), (User.name, User.cash, ServerCash()));
    }

    [Fact]
    public void An_empty_name_is_not_sent()
    {
        Rename("   ", expect: "FREE FOR THE FIRST TIME");
        Game.Until(Target.Text("Username can't be empty"));
        Assert.True(Game.Screen.Shows("okBtn"));
    }

    [Fact]
    public void An_overlong_name_is_warned_of_as_it_is_typed_and_refused_by_the_server()
    {
        // Fifteen characters, one more than the server takes. The name is not submitted at first,
        // so the warning must come from the typing alone.
        Rename("Fifteen letters", expect: "FREE FOR THE FIRST TIME", submit: false);
        Game.Until(Target.Text("Length overflow"));

        Game.Tap("okBtn");
        Game.Until(() => Texts.Any(text => text.Contains("1 to 14 characters", StringComparison.Ordinal)));
        Assert.NotEqual("Fifteen letters", User.name);
    }

    /// <summary>
    /// Cash stays at -1 until a reply brings a user record, so a reply without data keeps the wait
    /// going instead of passing for a balance.
    /// </summary>
    private int ServerCash()
    {
        var cash = -1;
        NetworkRequest.Instance.GetUserInfo(reply => cash = reply?.data?.cash ?? -1);
        Game.Until(() => cash >= 0, "the user record");
        return cash;
    }

    private void Rename(string name, string expect, bool submit = true)
    {
        Game.Tap("editNameBtn");
        Game.Until(Target.Text(expect));
        Game.Tap("nameInput");
        Game.Press(Key.End);
        // Clears the old name from its end, which works for names of up to 40 characters.
        for (var i = 0; i < 40; i++)
            Game.Press(Key.Backspace);
        Game.Type(name);
        if (!submit)
            return;
        Game.Tap("okBtn");
        Game.Wait(1);
    }
}
