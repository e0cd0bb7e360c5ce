using Tablorn.Game.App.Messaging;

namespace Tablorn.Game.Table.BallInHand;

/// <summary>A drag of the cue ball in hand: whether it is held, where it is, and which of the types below.</summary>
public sealed record BallMove(bool IsHeld, Vector3 Position = default, string Type = FreeBallMove.Clear);

/// <summary>The types of "pvp_freeball_move", and its two bodies.</summary>
public static class FreeBallMove
{
    public const string First = "First";
    public const string Clear = "";
    public const string Wrong = "Wrong";
    public const string OpponentMove = "OpponentMove";

    public static void Announce(Vector3 position, string type) =>
        Facade.Send(TableNotices.PVP_FREEBALL_MOVE, new BallMove(true, position, type));

    public static void AnnounceEnd() => Facade.Send(TableNotices.PVP_FREEBALL_MOVE, new BallMove(false));
}
