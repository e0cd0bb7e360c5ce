/*
 * Launch prepares the world and spawns this component, whose two callbacks then do the rest.
 * OnCreate registers what receives notices, and OnStart sends GAME_START and afterwards
 * initialises sound, ads, crash reports, texts, caches and statistics one after another. The calls
 * run in sequence on one path, so an exception in one keeps the later ones from running.
 */
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.App.Startup;
using Tablorn.Game.App.Texts;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Developer;
using Tablorn.Game.Developer.AutoTest;
using Tablorn.Game.Home.Rewards;
using Tablorn.Game.Modes.Single.Tutorial;
using Tablorn.Game.Services.Ads;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Bridge;
using Tablorn.Game.Table.Scoring;
using Tablorn.Game.Table.State;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Start;

/// <summary>Starts the game: binds the commands, brings the services up in order and opens the first screen.</summary>
public sealed class GameMain : Component
{
    /// <summary>Puts the game into an empty world. It begins with the world's next frame.</summary>
    public static void Launch(World world)
    {
        // Comes first because singletons such as CommandHandler.instance are looked up in
        // World.Current.
        world.MakeCurrent();
        var log = LogUtils.instance;
        // Subscribed before anything is spawned, so that faults from the first nodes reach the
        // log, as do those that WarmUp reports through world.Faults.
        world.Faults.Raised += fault => log.setLog($"{fault}", LogUtils.ALogType.Error);

        world.Scene.Spawn("Game", new GameMain());
        BgManagerScript.Spawn(world.Scene);
        world.Get<UtilTransform>();
        // WarmUp works on a thread of its own, so it is left out of a world whose jobs run in
        // lockstep.
        if (!world.Jobs.IsLockstep)
            WarmUp.Start(world);
    }

    protected override void OnCreate()
    {
        // The commands are bound here, ahead of the GAME_START notice that OnStart sends.
        CommandHandler.instance.init();
        Facade.Instance.RegisterProxy(new BaseProxy());
        Node.Attach(new ShellListener());
    }

    protected override void OnStart()
    {
        Facade.Send(GameStartCommand.GAME_START);
        SoundManage.instance.init();
        World.Scene.Spawn("AdManager", new AdsManager());
        World.Scene.Spawn("DeveloperKeys", new DeveloperKeys());
        World.Scene.Spawn("CoreTest", new CoreTest(CoreTest.FirstHitTest));
        SDKCore.instance.initCrashReport();
        SDKCore.instance.initAttribution();
        SDKCore.instance.initCrashAnalytics();
        SDKCore.instance.initFacebookSDK();
        I18N.init();
        LuaLoader.instance.initFormula();
        NewPlayerCore.instance.init();
        MonoBehaviorFactory.getInstance<LocalNotificationManager>();
        // KeepsItsOwnWatch is a delegate, so the table mode is read whenever it is asked and not
        // fixed at launch.
        Node.Attach(
                new CheckNetWorkUtils
                {
                    KeepsItsOwnWatch = () => TableMode is kBattleModelType.kPve or kBattleModelType.kRealPvp,
                }
            )
            .init();
        GMController.instance.Init();
        DataCacheManager.Instance.Init();
        CreateRewardCommand._Init.Init();
        StatisticsUtils.Instance.Init();
        // Stands last, so the milestone is reported only when none of the calls above has thrown.
        TutorialReports.Milestone("is_StartGame");
    }
}
