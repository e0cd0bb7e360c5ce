using Tablorn.Game.App.Messaging;
using Tablorn.Game.Table.Controls;
using Tablorn.Game.Table.LuckyShot;
using Tablorn.Game.Table.Setup;
using Tablorn.Game.Table.State;
using Tablorn.Rules;

namespace Tablorn.Game.Table.Play;

// The lucky shot: one stroke at a time, to stop the shot ball inside the rings.
public sealed partial class GamePlayScript
{
    /// <summary>The layout's shot ball, whose resting place is judged.</summary>
    public const int ShotBallNumber = 100;

    /// <summary>The layout's item that stands for the rings' centre, and is no ball.</summary>
    public const int RingsNumber = 101;

    private const double ShotBallTurnDegrees = 180;

    private static LuckyShotController Lucky => LuckyShotController.instance;

    /// <summary>Builds the layout's balls hidden, for the lucky-shot screen to bring out, and places the rings.</summary>
    /// <param name="layout">None when the day's layout is missing: the table then stays empty but for the cue ball.</param>
    private void createLuckyShotBalls(TableBaseModel? layout, Action? ready)
    {
        After(HideControlsSeconds, () => CueControls.ShowControls(false));
        Lucky.tableTrans = Table!.Cloth;
        Table.Cloth.Picture = TableArt.LuckyShotCloth(LuckyShotUtils.CachedTableName());

        var items = layout?.LevelConfig.BallList ?? [new BallListItem { Num = BallNumbers.Cue }];
        var balls = BallLists.FromLayout(new TableBaseModel { LevelConfig = new() { BallList = items } });
        if (balls.FirstOrDefault(ball => ball.number == RingsNumber) is { } rings)
            Facade.Send(NoticeType.SHOT_RINGS_REFRESH_POSITION, rings.position + new Vector3(TableSpace.FootSpot, 0));

        SetUp(balls.Where(ball => ball.number != RingsNumber), () => ready?.Invoke());
        var (shadows, lights) = BallDecorations;
        (Lucky.shadowsRoot, Lucky.lightsRoot) = (shadows, lights);
        foreach (var ball in Balls)
        {
            if (ball.ballInfo.number == ShotBallNumber)
            {
                ball.Node.Rotation = Quaternion.CreateFromAxisAngle(
                    Vector3.UnitY,
                    float.DegreesToRadians((float)ShotBallTurnDegrees)
                );
                Lucky.shotBall = ball.Node;
            }
            Lucky.allBallScripts.Add(ball);
            Lucky.allBalls.Add(ball.Node);
            ball.Node.Active = false;
        }
        shadows.Active = lights.Active = false;
    }
}
