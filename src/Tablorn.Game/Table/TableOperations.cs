using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Table.BallInHand;
using Tablorn.Game.Table.Balls;
using Tablorn.Game.Table.Setup;
using Tablorn.Game.Table.State;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table;

/// <summary>The utilities' operations that read the table which is being played.</summary>
public static class TableOperations
{
    private const float PutBallClearRadii = 2.1f;

    private static Vector2 WorldToCanvas(Vector3 point) => GameController.instance.mainCamera.WorldToCanvas(point);

    extension(UtilMethod util)
    {
        /// <summary>The first spot at or beyond <paramref name="putPos"/>, along +x, that is clear of the listed object balls.</summary>
        public Vector3 putBallPos(Vector3 putPos, IEnumerable<Node> list) =>
            new(
                FreeSpot.Find(
                    putPos.AsVector2(),
                    Vector2.UnitX,
                    PutBallClearRadii,
                    list.Where(ball => ball.Tag != TagConstants.WHITE_BALL)
                ),
                putPos.Z
            );

        /// <summary>Hides every ball that is on the table, and ends ball in hand for good.</summary>
        public void clearTable()
        {
            foreach (var ball in GameController.instance.ballsScripts.Values)
            {
                ball.Hide();
                ball.refreshClickRange();
                ball.Node.FindComponent<FreeBallScript>()?.Remove();
            }
        }

        /// <summary>Every club plays on the same table, in its own cloth.</summary>
        public string getTablePath() => TableModel.Folder + TableModel.MatchTable;

        /// <summary>Whether the side on turn must call a pocket; where the club has such a rule, the chooser is told.</summary>
        public bool checkChoosePots()
        {
            if (!Match.choosePotMode && !(Match.anyhitChoosePotMode && Match.hasRule))
                return false;

            var mustCall = !Match.choosePotMode || Match.IsCleared(Match.ShooterGroup);
            Facade.Send(NoticeType.PVP_SHOW_POT, mustCall);
            return mustCall;
        }

        /// <summary>The point of a widget's own space that lies over a point of the table.</summary>
        public Vector2 World2UI(Vector3 wpos, Widget? uiParent) =>
            uiParent?.ToLocal(WorldToCanvas(wpos)) ?? Vector2.Zero;

        /// <summary>The point of the canvas that lies over a point of the table, from the canvas's lower left corner.</summary>
        public Vector2 WorldToUGUIPosition(Vector3 worldPosition) =>
            WorldToCanvas(worldPosition) + Viewport.Current.CanvasSize / 2;
    }
}
