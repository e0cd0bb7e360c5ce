using Tablorn.Game.App.Messaging;
using Tablorn.Game.Table;
using Tablorn.Game.Table.BallInHand;
using Tablorn.Game.Table.Cues;
using Tablorn.Game.Table.State;

namespace Tablorn.Game.Ai;

/// <summary>All that the computer can do at the table: the same notifications that the player's controls send.</summary>
public static class CueOrders
{
    public static void PointAt(Vector3 point) => Facade.Send(NoticeType.CUE_CHOOSE_TARGET, point);

    /// <summary>Turns the cue anticlockwise by <paramref name="degrees"/>.</summary>
    public static void Turn(double degrees, float seconds) =>
        Facade.Send(TableNotices.CUE_ROTATE_ANGLE_WITHIN_TIME, new TimedTurn(degrees, seconds));

    /// <summary>Moves the point at which the cue meets the ball.</summary>
    public static void MoveHitPoint(Vector3 offset) => Facade.Send(NoticeType.UI_SET_HIT_POINT_POS, offset);

    public static void PlaceCueBall(Vector3 spot, bool isFinalMove) =>
        Facade.Send(TableNotices.PVP_AI_FREEBALL, new OpponentPlacement(spot, isFinalMove));

    public static void CallPocket(string name) => Facade.Send(NoticeType.PVP_CHOOSE_POT, name);

    /// <summary>Strikes, unless the game was decided while the computer was thinking.</summary>
    public static void Strike(float power)
    {
        if (!GameController.instance.getIsGameOver())
            Facade.Send(NoticeType.CUE_BOW, power);
    }
}
