/*
 * Checks the award dialogs, the reward cards, the level-up notice and the flight of collected
 * coins on a bare shell with 1000 coins and 10 cash saved. Awards come in two forms: a claim holds
 * new totals, which replace the balances, while SetAwardData takes increments, which are added to
 * them. The tests therefore look at both the saved balances and the amounts on the cards, which
 * Amounts picks out of the texts by their first character.
 */
using Tablorn.Engine.Ui.Layout;
using Tablorn.Game.App.Effects;
using Tablorn.Game.App.Rewards;
using Tablorn.Game.Home.Rewards;
using Tablorn.Game.Modes.LevelUp;
using Tablorn.Game.Modes.Versus.Clubs;
using Tablorn.Protocol.Rewards;
using static Tablorn.Protocol.Shop.MallConstants;

namespace Tablorn.Game.Tests.Home.Rewards;

public sealed class RewardDialogTests : ShellTest
{
    public RewardDialogTests() => Saves.SaveUserInfo(new() { coins = 1000, cash = 10 });

    private static (long, int) Balances => (User.coins, User.cash);

    /// <summary>
    /// An empty text does not match the pattern, so it needs no check of its own.
    /// </summary>
    private IEnumerable<string> Amounts => Texts.Where(text => text is ['+' or 'x', ..]);

    [Fact]
    public void Totals_are_saved_as_they_are_and_shown_as_gains_each_time_the_dialog_opens()
    {
        // The first total of 1500 against 1000 shows +500. The second, 1700, is measured against
        // the 1500 just saved and shows +200.
        foreach (var total in (long[])[1500, 1700])
        {
            var claim = new GetAllAwardData { data = [new() { type = REWARD_TYPE_COINS, value = total }] };
            // Taken before the dialog opens and handed over with the claim, since a gain can only
            // be told from the balances before it.
            var (coins, cash) = Balances;
            UILayer.instance.addPanel(
                UIAwardDiago.PanelName,
                _ => Facade.Send(NoticeType.UI_GET_AWARD_DIGO, new AwardClaim(claim, null, coins, cash))
            );
            Game.Until("okButton");

            Assert.Equal([$"+{total - coins}"], Amounts);
            Assert.Equal((total, 10), Balances);
            Game.Tap("okButton");
            Game.Wait(1);
            Assert.Empty(Texts);
        }
    }

    [Fact]
    public void Every_increment_is_saved_though_only_six_cards_show_and_a_box_has_none()
    {
        // The box takes no card and the six cards go to the cash of 1 to 6, so the last cash and
        // the coins are paid unseen. Cash ends at 10 + 28 = 38 and coins at 1000 + 500 = 1500.
        List<BaseRewardModel> rewards =
        [
            new() { type = REWARD_TYPE_OLD_BOX, value = 99 },
            .. Enumerable.Range(1, 7).Select(value => new BaseRewardModel { type = REWARD_TYPE_CASH, value = value }),
            new() { type = REWARD_TYPE_COINS, value = 500 },
        ];

        Award(rewards, "");
        Game.Wait(1);

        Assert.Equal(["+1", "+2", "+3", "+4", "+5", "+6"], Amounts);
        Assert.Equal((1500, 38), Balances);
    }

    [Fact]
    public void The_award_callback_runs_once_on_the_back_key_and_may_show_the_next_award()
    {
        Award(Coins(1), "First", () => Award(Coins(20), "Second"));
        Game.Until(() => UILayer.instance.Find<UIAwardDiago>(UIAwardDiago.PanelName) is not null, "the award");
        var dialog = UILayer.instance.Find<UIAwardDiago>(UIAwardDiago.PanelName)!;

        dialog.backBtn();
        // The second press reaches the same dialog. If it ran the callback again, another 20 coins
        // would be paid and the balance would pass 1021.
        dialog.backBtn();
        Game.Wait(1);

        Assert.Equal(["+20"], Amounts);
        Assert.Equal((1021, 10), Balances);

        static List<BaseRewardModel> Coins(long value) => [new() { type = REWARD_TYPE_COINS, value = value }];
    }

    [Fact]
    public void The_hidden_award_dialog_leaves_the_back_key_to_the_screen_beneath()
    {
        // An empty canvas is enough for the screen beneath, because the front screen is told by
        // its name.
        UtilTransform.instance.getUIRoot().Add(new Canvas("PvpMenuPanel"));
        Award([new() { type = REWARD_TYPE_COINS, value = 1 }], "");

        Game.Tap("okButton");
        Game.Until(() => UtilMethod.instance.getFrontUIName() == "PvpMenuPanel", "the club menu");

        Assert.Equal("PvpMenuPanel", UtilMethod.instance.getFrontUIName());
    }

    [Fact]
    public void The_catalogue_draws_nine_cards_at_most_and_changes_no_balance()
    {
        var parent = UtilTransform.instance.getUIRoot().Add(new Row(0));
        // The three added types make sure that types outside the catalogue's keys are drawn as
        // well.
        var entries = RewardKind
            .ByType.Keys.Concat([1, 2, 77])
            .Select(type => new getAllData
            {
                type = type,
                value = 5,
                cue_id = 2,
            });
        var claim = new GetAllAwardData { data = [.. entries] };

        CreateRewardCommand._Init.AnalysisAwardData(claim, parent);
        Assert.Equal(9, parent.Children.Count);

        // This call has no limit of nine. The count then equals the number of entries, so the nine
        // cards from before are not left beside the new ones.
        CreateRewardCommand._Init.CreateRewardItem(claim.data, parent, null);
        Game.Step();
        Assert.Equal(claim.data.Count, parent.Children.Count);
        Assert.Equal((1000, 10), Balances);
    }

    /// <summary>
    /// The Lodge opens at level 5. Going from 4 to 5 announces it; from 3 to 5 is more than one
    /// step, and from 5 to 6 the club was open already. The championship menu announces nothing for
    /// the same step.
    /// </summary>
    [Theory]
    [InlineData(ClubKind.Coin, 4, 5, true)]
    [InlineData(ClubKind.Coin, 3, 5, false)]
    [InlineData(ClubKind.Coin, 5, 6, false)]
    [InlineData(ClubKind.Championship, 4, 5, false)]
    public void A_level_up_announces_the_club_that_this_one_step_opens(
        ClubKind menu,
        int before,
        int level,
        bool announced
    )
    {
        Match.NoteStartLevel(before);
        PvpMenuController.instance.pvpType = (int)menu;
        Saves.SaveCachePvpClubs(
            new()
            {
                data = new()
                {
                    data =
                    [
                        new() { id = 10101, unlock_level = 1 },
                        new()
                        {
                            id = 10103,
                            unlock_level = 5,
                            title = "Lodge",
                        },
                    ],
                },
            }
        );

        // The festival cache gets the same clubs, so the championship case does not pass merely
        // for want of a club at level 5.
        Saves.SaveCachePvpFestival(Saves.GetCachePvpClubs()!);

        LevelUpDialogScript.Show(new() { lv = level, lv_up_cash = 250 });
        Game.Until(Target.Text("Reward : 250"));

        Assert.Contains("Reward : 250", Texts);
        Assert.Equal(announced, Texts.Contains("New club unlocked"));
    }

    /// <summary>
    /// Left alone, the dialog closes without a call. Two presses of back give one call, so the
    /// second must find the dialog still there but already answered.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    public void A_level_up_goes_by_itself_and_calls_back_only_if_the_player_closes_it(int taps, int calls)
    {
        var heard = 0;
        UILayer.instance.AddDialog<LevelUpDialogScript>("LevelUp", dialog => dialog.SetCallback(_ => heard++));
        Game.Wait(1);

        for (var i = 0; i < taps; i++)
            UILayer.instance.Find<LevelUpDialogScript>("LevelUp")!.backBtn();
        Game.Wait(2.6);

        Assert.Equal((calls, false), (heard, UILayer.instance.hasActivePanel()));
    }

    [Fact]
    public void Coins_land_and_the_count_ends_exactly_on_its_target()
    {
        var root = UtilTransform.instance.getUIRoot();
        var counts = new List<(long Left, long Counted)>();
        var lastCoinFrame = 0L;

        UtilAnimation.instance.playCoinsCollect(
            root,
            default,
            new(300, 200, 0),
            1000,
            () => lastCoinFrame = World.Clock.Frame,
            (left, counted) => counts.Add((left, counted))
        );
        Game.Wait(3);

        // Both numbers depend on the frame rate and on the frames run before the animation, so a
        // change in either moves them.
        Assert.Equal((104, 121), (lastCoinFrame, counts.Count));
        // What is left and what is counted add up to 1000 in both pairs, and the last one leaves
        // nothing over.
        Assert.Equal([(40, 960), (0, 1000)], counts[^2..]);
        Assert.Empty(root.Children);
    }

    /// <summary>
    /// The rewards are set while the panel is being added. The closed callback runs when the player
    /// leaves the dialog, and null means that nobody is told.
    /// </summary>
    private static void Award(List<BaseRewardModel> rewards, string title, Action? closed = null) =>
        UILayer.instance.addPanel<UIAwardDiago>(
            UIAwardDiago.PanelName,
            dialog => dialog.SetAwardData(rewards, title, closed)
        );
}
