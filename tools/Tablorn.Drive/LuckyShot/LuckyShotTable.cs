using System.Numerics;
using Tablorn.Drive.Levels;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Table.LuckyShot;
using Tablorn.Game.Table.Play;
using Tablorn.Game.Table.Setup;
using Tablorn.Game.Table.State;

namespace Tablorn.Drive.LuckyShot;

/// <summary>The game's own lucky-shot table and rings, with no screen or server round them.</summary>
public sealed class LuckyShotTable : ShellDriver
{
    private const int LongestShotSeconds = 60;
    private const double SettleSeconds = 0.5;

    private readonly ResultRecorder _results = new();

    public LuckyShotTable(int seed)
        : base(seed)
    {
        Facade.Instance.RegisterProxy(new BaseProxy());
        _ = new MediatorCreator(_results);
    }

    public static LuckyShotController Lucky => LuckyShotController.instance;

    /// <summary>Lays out a lucky shot afresh, with its balls out as the screen brings them out.</summary>
    public void Load(TableBaseModel? layout)
    {
        Facade.Send(RemoveGamePlayCommand.REMOVE_GAME_PLAY);
        Step();

        GamePlayScript? table = null;
        TableLoader.LuckyShot(layout, loaded: null, ready: script => table = script);
        Until(() => table is not null && GameController.instance.CueBall is not null, "the lucky shot's table");
        foreach (var ball in Lucky.allBalls)
            ball.Active = true;
        Lucky.shadowsRoot!.Active = Lucky.lightsRoot!.Active = true;
        Wait(SettleSeconds);
    }

    public Vector2 CueBall => GameController.instance.CueBall!.Node.WorldPosition.AsVector2();

    /// <summary>The rings' centre.</summary>
    public Vector2 Rings => World.Scene.FindComponent<LuckyShotRingsScript>()!.Node.WorldPosition.AsVector2();

    /// <summary>Where the shot ball stands, or null when the layout has none.</summary>
    public Vector2? ShotBall => Lucky.shotBall?.WorldPosition.AsVector2();

    /// <summary>Plays a stroke as the computer does, and waits for the rings to judge it.</summary>
    /// <returns>The rings' result, from 1 (outer ring) to 4 (centre), 5 a near miss and 6 a miss.</returns>
    public int Play(ClearShot shot)
    {
        _results.Heard.Clear();
        shot.Strike(CueBall);
        Until(
            () =>
            {
                ThrowOnFault();
                return _results.Heard.Count > 0;
            },
            "the rings to judge the shot",
            LongestShotSeconds
        );
        return _results.Heard[0];
    }

    private sealed class ResultRecorder : IPanel
    {
        public List<int> Heard { get; } = [];

        public IReadOnlyCollection<string> ListNotificationInterests() => [NoticeType.LUCKY_SHOT_RESULT.Name];

        public void HandleNotification(Notification notification) => Heard.Add((int)notification.Body!);
    }
}
