using Tablorn.Game.App.Diagnostics;

namespace Tablorn.Game.Tests.Developer;

public sealed class DeveloperPanelTests : GameTest
{
    private UserModel Account => Saves.GetUserInfo();

    [Fact]
    public void Without_the_developer_keys_F12_opens_nothing()
    {
        Game.SignIn();

        Game.Press(Key.F12);
        Game.Wait(1);

        Assert.False(Game.Screen.Shows("coinsBtn"));
    }

    [Theory]
    [InlineData("coinsInput", "coinsBtn", "123456789")]
    [InlineData("cashInput", "cashBtn", "0")]
    [InlineData("levelInput", "levelBtn", "9")]
    public void The_panel_sets_the_players_own_account_on_the_server(string field, string button, string value)
    {
        Game.SignIn();
        Game.EnableDeveloper();
        Game.Press(Key.F12);
        Game.Tap(field);
        Game.Type(value);

        Game.Tap(button);
        Game.Wait(1);

        var account = Account;
        var now = button switch
        {
            "coinsBtn" => account.coins,
            "cashBtn" => account.cash,
            _ => account.lv,
        };
        Assert.True(long.Parse(value) == now, string.Join(" | ", Texts));
        Assert.Contains($"User ID: {account.user_id}", Texts);
    }

    [Fact]
    public void A_value_that_the_server_refuses_is_shown_and_changes_nothing()
    {
        Game.SignIn();
        Game.EnableDeveloper();
        var coins = Account.coins;
        Game.Press(Key.F12);
        Game.Tap("coinsInput");
        Game.Type("-5");

        Game.Tap("coinsBtn");
        Game.Wait(1);

        Assert.Equal(coins, Account.coins);
        Assert.Contains(Texts, text => text.Contains("value", StringComparison.Ordinal));
    }

    [Fact]
    public void The_switches_are_written_at_once_and_F12_closes_the_panel()
    {
        Game.SignIn();
        Game.EnableDeveloper();
        Game.Press(Key.F12);

        Game.Tap("pvpFreeToggle");
        Game.Tap("aimPlusToggle");
        Game.Tap(Target.Text("6 God"));

        var switches = GMController.instance;
        Assert.Equal((true, true, 6), (switches.isPvpPlayerFree, switches.isCueAimPlus, switches.curAILevel));
        Game.Press(Key.F12);
        Game.Wait(1);
        Assert.False(Game.Screen.Shows("coinsBtn"));
    }
}
