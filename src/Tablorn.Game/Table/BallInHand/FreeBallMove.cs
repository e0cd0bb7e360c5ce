using Tablorn.Game.App.Messaging;

namespace Tablorn.Game.Table.BallInHand;

/// <summary>The types of "pvp_freeball_move", and its two bodies.</summary>
public static class FreeBallMove
{
    public const string First = "First";
    public const string Clear = "";
    public const string Wrong = "Wrong";
    public const string OpponentMove = "OpponentMove";

    public static void Announce(Vector3 position, string type) =>
        Facade.Instance.SendNotification(NoticeType.PVP_FREEBALL_MOVE, new object[] { true, position }, type);

    public static void AnnounceEnd() => Facade.Send(NoticeType.PVP_FREEBALL_MOVE, false);
}
