namespace Tablorn.Game.App;

/// <summary>Starts the game: binds the commands, brings the services up in order and opens the first screen.</summary>
public sealed class GameMain : Component
{
    /// <summary>Puts the game into an empty world. It begins with the world's next frame.</summary>
    public static void Launch(World world)
    {
        world.MakeCurrent();
        var log = LogUtils.instance;
        world.Faults.Raised += fault => log.setLog($"{fault}", LogUtils.ALogType.Error);

        world.Scene.Spawn("Game", new GameMain());
        world.Get<UtilTransform>();
    }

    protected override void OnCreate()
    {
        CommandHandler.instance.init();
        Facade.Instance.RegisterProxy(new BaseProxy());
    }

    protected override void OnStart()
    {
        Facade.Send(CommandType.GAME_START);
        // WIRE(sound): SoundManage.init, the "AdManager" object, then SDKCore's initialisers
        I18N.init();
        // TODO(scoring): load the scoring formulas
        // WIRE(tutorial): NewPlayerCore.init
        // WIRE(sound): MonoBehaviorFactory.getInstance<LocalNotificationManager>()
        // WIRE(ai): Node.Attach(new OpenBallDataScript())
        Node.Attach(new CheckNetWorkUtils()).init();
        GMController.instance.Init();
        DataCacheManager.Instance.Init();
        // WIRE(shell): CreateRewardCommand.Init
        // WIRE(sound): StatisticsUtils.Init, then the event "Tutorial_4" with "is_StartGame" 1
    }
}
