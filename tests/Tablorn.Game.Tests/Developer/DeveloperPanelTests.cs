/*
 * Drives the developer panel, opened with F12, through the screen as a player would, and checks
 * the effect on the server account, the switches, the table or the break library. Each test turns
 * the developer keys on before pressing F12, except the one that shows the key is dead without
 * them. What the panel offers depends on where the game stands, so tests first sign in, reach a
 * match or reach the result screen. Waits and Until calls let the panel or the server answer
 * before the next step.
 */
using System.Text.Json;
using Tablorn.Game.Ai.Breaks;
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.Modes.Versus.Stage;
using Tablorn.Physics.Tables;
using Tablorn.Rules;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.Tests.Developer;

public sealed class DeveloperPanelTests : GameTest
{
    /// <summary>
    /// Asks Saves again at each use, so a test that compares before and after has to keep the
    /// earlier value itself.
    /// </summary>
    private UserModel Account => Saves.GetUserInfo();

    [Fact]
    public void Without_the_developer_keys_F12_opens_nothing()
    {
        Game.SignIn();

        Game.Press(Key.F12);
        Game.Wait(1);

        Assert.False(Game.Screen.Shows("coinsBtn"));
    }

    /// <summary>
    /// Each value differs from what a new account holds, and the cash case shows that zero is
    /// accepted, unlike the negative amount in the next test.
    /// </summary>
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
        // On failure the message lists the texts on screen, which would include a refusal shown by
        // the panel.
        Assert.True(long.Parse(value) == now, string.Join(" | ", Texts));
        Assert.Contains($"User ID: {account.user_id}", Texts);
    }

    [Fact]
    public void A_value_that_the_server_refuses_is_shown_and_changes_nothing()
    {
        Game.SignIn();
        Game.EnableDeveloper();
        // Read before the panel is used, because Account would later return the current state.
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
        // Read with no step after the taps, which is what proves that the switches are written at
        // once and not when the panel closes.
        Assert.Equal((true, true, 6), (switches.isPvpPlayerFree, switches.isCueAimPlus, switches.curAILevel));
        Game.Press(Key.F12);
        Game.Wait(1);
        Assert.False(Game.Screen.Shows("coinsBtn"));
    }

    [Fact]
    public void At_a_match_the_panel_drops_the_listed_balls_into_the_pockets_in_turn()
    {
        Game.EnableDeveloper();
        Game.ReachMatch();
        Game.Press(Key.F12);
        Game.Until("ballsInput");

        // During a match the account buttons are absent, while the ball field is there.
        Assert.False(Game.Screen.Shows("coinsBtn"));
        Assert.False(Game.Screen.Shows("closeSocketBtn"));
        Game.Tap("ballsInput");
        // No ball has the number 99, so the entry is passed over and 11 still gets its pocket.
        Game.Type("3, 99, 11");
        Game.Tap("intoPocketBtn");

        // Has to come straight after the tap: a second later the two balls are potted and gone
        // from ballsScripts, which leaves 16 - 2 = 14.
        Assert.True(IsIn("3", "PotUpCenter") && IsIn("11", "PotDownRight"));
        Game.Wait(1);
        Assert.False(Game.Screen.Shows("ballsInput"));
        Assert.Equal(14, Table.ballsScripts.Count);
        Assert.DoesNotContain(Table.ballsScripts.Values, ball => ball.ballInfo.number is 3 or 11);
    }

    [Fact]
    public void The_test_read_outs_follow_the_ball_in_hand_and_the_spin_that_the_player_sets()
    {
        Game.EnableDeveloper();
        Game.ReachHome();
        Game.Press(Key.F12);
        // The panel slides in, and a switch takes a tap once it stands still.
        Game.Until("showAiToggle");
        Game.Wait(1);
        Game.Tap("showAiToggle");
        Game.Press(Key.F12);
        Game.BreakFromHome();
        // The read-out is switched on by now but stays blank until the cue ball is moved, so the
        // drag below is what brings it up.
        Assert.DoesNotContain(Texts, text => text.StartsWith("Cue ball:", StringComparison.Ordinal));

        Game.Drag(PixelAt(PlaceOf(BallNumbers.Cue)), PixelAt(-3.5f, -1));
        Game.Until(() => Texts.Contains($"Cue ball: {Table.CueBall!.Node.WorldPosition}"), "the ball's place");
        Game.SetSpin(new(0, 1));

        // Matches only the start of the vector's text, because the spin (0, 1) has 0 as its first
        // component and the second is scaled to an offset.
        Game.Until(
            () => Texts.Any(text => text.StartsWith("Hit point: <0", StringComparison.Ordinal)),
            "the spin's offset"
        );
    }

    /// <summary>
    /// Compares positions in the plane only, so a ball's height does not count, and allows less
    /// than one ball radius between the centres.
    /// </summary>
    private static bool IsIn(string ball, string pocket) =>
        Vector2.Distance(
            Table.allBallScripts[ball].Node.WorldPosition.AsVector2(),
            Match.allPotsDic[pocket].WorldPosition.AsVector2()
        ) < TableGeometry.BallRadius;

    [Theory]
    [InlineData("winBtn", kGameResult.kPWin)]
    [InlineData("loseBtn", kGameResult.kPLost)]
    public void At_a_match_the_panel_ends_the_game_either_way(string button, kGameResult result)
    {
        Game.EnableDeveloper();
        Game.ReachMatch();
        Game.Press(Key.F12);
        Game.Until(button);

        Game.Tap(button);

        // The result is set by the tap itself; the headline takes longer and is waited for
        // afterwards.
        Assert.Equal((true, result), (Match.isGameOver, Match.gameResult));
        Game.Until("headline");
    }

    /// <summary>
    /// A null notice means that REFRESH_MAIN_SPIN_DATA must not be heard: the free spin button
    /// sends it once although the server refuses, the lucky shot button not at all.
    /// </summary>
    [Theory]
    [InlineData("freeSpinBtn", "REFRESH_MAIN_SPIN_DATA")]
    [InlineData("payLuckyBtn", null)]
    public void A_grant_that_the_server_does_not_keep_is_refused_and_still_refreshes(string button, string? notice)
    {
        Game.SignIn();
        Game.EnableDeveloper();
        // Listening has to begin before the tap, or the notice would be missed.
        var refreshed = Hear("REFRESH_MAIN_SPIN_DATA");
        Game.Press(Key.F12);

        Game.Tap(button);
        Game.Wait(1);

        Assert.Contains("This server keeps no spins or lucky shots.", Texts);
        Assert.False(Game.Screen.Shows("loading"));
        Assert.Equal(notice is null ? 0 : 1, refreshed.Count);
    }

    [Fact]
    public void On_the_result_screen_the_panel_flies_coins_into_the_pot()
    {
        Game.EnableDeveloper();
        Game.ReachMatch();
        Game.EndMatch(won: true);
        Game.Until("headline");
        Game.Wait(8);
        var stage = Assert.IsType<DuelStage>(GoldFlyTest.Stage);
        // The baseline is taken after the result screen has had 8 seconds to play out, so that the
        // growth after the tap comes from the flying coins. Only nodes under the stage count.
        var shown = stage.SelfAndDescendants().Count(node => node.IsActiveInScene);
        Game.Press(Key.F12);

        Game.Tap("flyMineBtn");
        Game.Wait(0.3);

        Assert.InRange(stage.SelfAndDescendants().Count(node => node.IsActiveInScene) - shown, 3, 15);
    }

    [Fact]
    public void At_a_match_the_break_recorder_adds_a_typed_break_to_the_library_file()
    {
        Game.EnableDeveloper();
        Game.ReachMatch();
        // This is the live list that the recorder appends to, not a copy, so its count and last
        // entry can be read again after saving.
        var library = OpenBallDataScript.Instance.m_PutBallData._openData;
        var before = library.Count;
        Game.Press(Key.F12);
        Game.Until("recordBreakBtn");
        string[] typed = ["(1.5, -2.25, 0)", "(4.7, 0.555, -0.175)", "(0, -0.1, 0)", "48"];
        string[] fields = ["cueBallInput", "objectBallInput", "spinInput", "forceInput"];

        // The first tap only opens the recorder and must add nothing; the second, after the fields
        // are filled, stores the break.
        Game.Tap("recordBreakBtn");
        Assert.Equal(before, library.Count);
        foreach (var (field, text) in fields.Zip(typed))
        {
            Game.Tap(field);
            Game.Type(text);
        }
        Game.Tap("recordBreakBtn");

        Assert.Contains("母球位置:(1.5, -2.25, 0)", Texts);
        // The label keeps the text as typed, but the library stores each number with four
        // decimals, so 0.555 becomes 0.5550.
        Assert.Equal(
            new OpenData("(1.5000, -2.2500, 0.0000)", "(4.7000, 0.5550, -0.1750)", "(0.0000, -0.1000, 0.0000)", 48),
            library[^1]
        );
        // Reading the file back shows that the whole library was written, earlier breaks included,
        // and not just the new one.
        var written = JsonSerializer.Deserialize<BallOpenData>(File.ReadAllText(KickTypeData.m_OpenDataPath))!;
        Assert.Equal([.. library], written._openData);
    }
}
