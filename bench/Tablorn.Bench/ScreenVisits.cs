using Tablorn.Drive;
using Tablorn.Drive.Playing;
using Tablorn.Engine.Input;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Modes.Versus.Transition;
using Tablorn.Server;

namespace Tablorn.Bench;

/// <summary>
/// One walk from the intro through the game's screens, staying on each just until it has opened. A window, if given,
/// is minimised through the long waits of matchmaking.
/// </summary>
internal sealed class ScreenVisits(GameDriver game, TimedWindow? window = null)
{
    private const double OpeningSeconds = 0.6;
    private const int LevelThatOpensAll = 6;

    /// <summary>Dialogs that only a rare turn of events leads to.</summary>
    private static readonly string[] Prompts =
    [
        "Dialog/UpdateNewDialog",
        "Dialog/RateDialog",
        "Dialog/VideoReward4CoinsDialog",
        "Dialog/TaskFree4CoinsDialog",
        "Dialog/TaskRvDialog",
        "Dialog/CheckInAdsDialog",
        "Dialog/CheckInRulesDialog",
        "Dialog/GameSalesLockDialog",
        "Dialog/GameSalesEmptyDialog",
        "Dialog/GetBigSaleDialog",
        "Spin/SpinPayDialog",
        "Spin/SpinAdsDialog",
    ];

    public (string Name, Action Visit)[] InOrder() =>
        [
            ("home", Home),
            ("prompts", () => Array.ForEach(Prompts, Prompt)),
            ("settings", Settings),
            ("profile", Profile),
            ("mail", () => Peek("mailBtn", "claimAllBtn")),
            ("leaderboard", Leaderboard),
            ("mini_games", () => Peek("miniGamesBtn", "wheelEntry")),
            ("spin", Spin),
            ("lucky_shot", LuckyShot),
            ("free_rewards", () => Peek("taskBtn", "timerCollectBtn")),
            ("check_in", () => Peek("checkInBtn", "checkInDayBtn")),
            ("shop", Shop),
            ("boxes", Boxes),
            ("packs", Packs),
            ("avatars", Avatars),
            ("recommendation", Recommendation),
            ("festival", () => Peek("festivalBtn", "playBtn")),
            ("first_charge", () => Peek("firstChargeBtn", "offerImage")),
            ("sales", () => Peek("saleBtn", "salePage")),
            ("christmas", Christmas),
            ("event_centre", EventCentre),
            ("match", Match),
            ("practice", Practice),
            ("levels", Levels),
            ("nine_ball", NineBall),
            ("championship", Championship),
            ("tutorial", Tutorial),
        ];

    private void Home()
    {
        game.ReachHome();
        game.Grant(Grant.Level, LevelThatOpensAll);
        game.Grant(Grant.Coins, 10_000);
    }

    private void Prompt(string name)
    {
        game.World.Jobs.Defer(() => UILayer.instance.addPanel(name));
        game.Wait(OpeningSeconds);
        UILayer.instance.removePanel(name);
    }

    private void Settings()
    {
        Enter("settingsBtn", "guideBtn");
        Peek("guideBtn", Target.Text("Earning"));
        Peek("termsBtn", Target.Text("Fair play"));
        Back();
    }

    private void Profile()
    {
        Enter("avatarBtn", "editNameBtn");
        Peek("editNameBtn", "nameInput");
        Back();
    }

    /// <summary>The lucky shot's screen and card, its recorded centre ring, the prize, the chest's show and the golden card.</summary>
    private void LuckyShot()
    {
        Enter("miniGamesBtn", "luckyShotEntry");
        Enter("luckyShotEntry", "playBtn");
        game.Wait(2 * OpeningSeconds);
        game.Tap("playBtn");
        game.Solve();
        Enter("collectBtn", "showTap");
        Back();
        Await("playPayBtn");
        Back();
        Back();
    }

    private void Leaderboard()
    {
        Enter("rankBtn", "ownBar");
        Peek("helpBtn", Target.Text("Rules"));
        Peek("lastWeekBtn", "weeklyOwnBar");
        Back();
    }

    /// <summary>Christmas night and its rules.</summary>
    private void Christmas()
    {
        // The caps offer their collect buttons only once they are reached, so the panel is known by its rules button.
        Enter("christmasBtn", "ruleBtn");
        Peek("ruleBtn", "rulesText");
        Back();
    }

    /// <summary>The event centre on its sign-in, then its top-up and everyday tabs and their rules.</summary>
    private void EventCentre()
    {
        Enter("eventsBtn", "signBtn");
        Peek("signRulesBtn", "rulesText");
        game.Tap("eventTab1");
        Await("collectAllBtn");
        Peek("topUpRulesBtn", "rulesText");
        game.Tap("eventTab2");
        Await("everydayRulesBtn");
        Peek("everydayRulesBtn", "rulesText");
        Back();
    }

    /// <summary>The wheel, a spin to its prize, the golden look, and the offer that closing brings.</summary>
    private void Spin()
    {
        Enter("spinBtn", "spinWheelBtn");
        game.Tap("spinWheelBtn");
        Await("collectBtn");
        game.Tap("collectBtn");
        Await(Target.Text("$1.99"));
        Enter("closeBtn", "payBtn");
        game.Tap("closeBtn");
        game.Wait(2 * OpeningSeconds);
    }

    private void Match()
    {
        Enter("eightBallBtn", "playBtn");
        game.Tap("playBtn");
        game.UntilMatchBegins();
        Peek("cueBtn", "cueBtn_1");
        game.EndMatch(won: true);
        game.Until("headline");
        game.Wait(4 * OpeningSeconds);
        Back();
        Enter("okButton", "playBtn");
        Back();
    }

    /// <summary>The hub, the five tabs of the cue shop and the free cues.</summary>
    private void Shop()
    {
        Enter("shopBtn", "cueBtn");
        Enter("cueBtn", "cueBtn_6");
        Enter("tabPremium", "cueBtn_2001");
        Enter("tabHonour", "cueBtn_3001");
        Enter("tabMaster", "cueBtn_4001");
        Enter("tabOwned", "cueBtn_1");
        Back();
        Enter("freeCueBtn", "freeCue0");
        Back();
    }

    /// <summary>Four boxes in the slots, the dialog and the contents of one, an opening at once and its show.</summary>
    private void Boxes()
    {
        game.Grant(Grant.Cash, 1_000);
        Array.ForEach([1, 2, 3, 2], rank => game.Grant(Grantable.Box, rank));
        Await("boxSlot4");
        Enter("boxSlot1", "openBoxBtn");
        Peek("helpBtn", "closeInfoBtn");
        game.Tap("openBoxBtn");
        game.Wait(2 * OpeningSeconds);
        Enter("boxSlot2", "openBoxBtn");
        Enter("openBoxBtn", "showTap");
        Back();
    }

    /// <summary>The box shop and both pack shops, from the hub.</summary>
    private void Packs()
    {
        Enter("shopBtn", "boxBtn");
        Peek("boxBtn", "buyBox1");
        Peek("coinBtn", "buyPack1");
        Peek("cashBtn", "buyPack1");
        Back();
    }

    /// <summary>The avatar shop from the hub, and again from the profile, where the free face is listed too.</summary>
    private void Avatars()
    {
        Enter("shopBtn", "boxBtn");
        Peek("avatarBtn", "avatar2Btn");
        Back();
        Enter("avatarBtn", "editNameBtn");
        Peek("avatarBtn", "avatar1Btn");
        Back();
    }

    /// <summary>The cue that the clubs recommend after a bad day.</summary>
    private void Recommendation()
    {
        game.World.Jobs.Defer(() =>
        {
            SaveManager.Instance.SavePvpBattleCount(4);
            Array.ForEach([1, 2, 3], _ => SaveManager.Instance.SavePvpLostTimesToday());
            SaveManager.Instance.SaveIsShowCueRecommendToday(false);
            SaveManager.Instance.SaveUserBestCueLv(1);
        });
        Enter("eightBallBtn", "playBtn");
        Await("recommendBuyBtn");
        Back();
        Back();
    }

    private void Practice()
    {
        Enter("practiceBtn", "enterBtn");
        game.Tap("enterBtn");
        game.UntilMatchBegins();
        game.EndMatch(won: false);
        Await("mainMenuBtn");
        Enter("mainMenuBtn", "practiceBtn");
    }

    private void NineBall()
    {
        game.Tap("nineBallBtn");
        SitOutTheSearch();
        game.UntilMatchBegins();
        LeaveTable();
    }

    private void Championship()
    {
        Enter("champBtn", "playBtn");
        game.Tap("playBtn");
        SitOutTheSearch();
        game.UntilMatchBegins();
        LeaveTable();
    }

    /// <summary>The map, a level's start and table, its win, the next level's start, a loss, and the way home.</summary>
    private void Levels()
    {
        Enter("soloBtn", "level1");
        Enter("level1", "startBtn");
        Enter("startBtn", "powerBar");
        game.Solve();
        Await("singleBtn");
        Enter("singleBtn", "startBtn");
        Enter("startBtn", "powerBar");
        game.EndMatch(won: false);
        Await("coinsBtn");
        Enter("closeBtn", "level2");
        Back();
    }

    private void Tutorial()
    {
        Enter("settingsBtn", "tutorialBtn");
        Enter("tutorialBtn", "startBtn");
    }

    /// <summary>Watches a matchmaking screen open, and saves the time of drawing the long wait that follows.</summary>
    private void SitOutTheSearch()
    {
        game.Wait(2 * OpeningSeconds);
        window?.IsMinimised = true;
        game.Until(() => UILayer.instance.existPanel(PvpTransitionPanelScript.PanelName), "the versus screen");
        window?.IsMinimised = false;
    }

    private void LeaveTable()
    {
        Enter("menuBtn", "leaveBtn");
        Enter("leaveBtn", "keepGameBtn");
        Enter("leaveBtn", "settingsBtn");
    }

    private void Await(Target landmark)
    {
        game.Until(landmark);
        game.Wait(OpeningSeconds);
    }

    private void Enter(Target button, Target landmark)
    {
        game.Tap(button);
        Await(landmark);
    }

    private void Peek(Target button, Target landmark)
    {
        Enter(button, landmark);
        Back();
    }

    private void Back()
    {
        game.Press(Key.Escape);
        game.Wait(OpeningSeconds);
    }
}
