using Tablorn.Game.App.Utilities;
using Tablorn.Game.Table.Balls;
using Tablorn.Physics.Tables;
using Tablorn.Rules;

namespace Tablorn.Game.Table.Setup;

/// <summary>The lists of balls that tables are built from. The cue ball always comes first.</summary>
public static class BallLists
{
    /// <summary>Layout units to one of the table.</summary>
    private const float convertDis = 95.41015f;

    /// <summary>A triangle in a random order, from its apex to its upper and lower back corners.</summary>
    public static List<StructBallInitInfo> EightBall() =>
        FromRack(UtilMethod.instance.getStartBallsPos(TableGeometry.BallRadius));

    public static List<StructBallInitInfo> NineBall() =>
        FromRack(UtilMethod.instance.getStartNineBallsPos(TableGeometry.BallRadius));

    /// <summary>A layout's balls, whose ids and tags count up whatever numbers they show.</summary>
    public static List<StructBallInitInfo> FromLayout(TableBaseModel layout) =>
        [
            .. layout.LevelConfig.BallList.Select(
                (item, id) =>
                    new StructBallInitInfo(
                        id,
                        item.Num,
                        TableSpace.OnBed(
                            new Vector2(item.X, item.Y) / convertDis + TableSpace.Centre - TableSpace.FootSpot
                        ),
                        BallNumbers.TagOf(Math.Min(id, BallNumbers.Highest))
                    )
            ),
        ];

    private static List<StructBallInitInfo> FromRack(Dictionary<int, Vector2> rack) =>
        [
            StructBallInitInfo.Racked(BallNumbers.Cue, TableSpace.BreakSpot),
            .. rack.Select(ball => StructBallInitInfo.Racked(ball.Key, ball.Value)),
        ];
}
