using Tablorn.Game.App.Messaging;
using Tablorn.Game.Table.Cues;
using Tablorn.Game.Table.State;
using Tablorn.Rules.Online;

namespace Tablorn.Game.Table.BallInHand;

// Ball in hand in a match over the network: the shooter's placement goes to the other device, which follows it.
public sealed partial class FreeBallScript
{
    private const int DragEveryFrames = 10;

    private const int Picked = 1;
    private const int Moved = 2;
    private const int LetGo = 0;

    private void ListenToOtherDevice() => Listen(TableNotices.PVP_SYNC_WHITEBALL_POS, Follow);

    /// <summary>Tells the other device; only the shooter's table has a link that sends it.</summary>
    private void Tell(int phase, bool onlyNow = false)
    {
        if (onlyNow && World.Clock.Frame % DragEveryFrames != 0)
            return;
        if (GameController.instance.IsWatching || GameController.instance.Link is not { } link)
            return;
        link.SendBallInHand(Node.Position, phase);
        // Let go, the ball lies where the other device and the room put it.
        if (phase == LetGo)
            Node.Position = Node.Position with
            {
                X = WireUnits.AtWire(Node.Position.X, WireUnits.Hand),
                Y = WireUnits.AtWire(Node.Position.Y, WireUnits.Hand),
            };
    }

    /// <summary>
    /// The other player's hand: its cue ball goes where theirs went. Drags come only every few frames, and letting go
    /// may push the ball clear of another, so the letting go puts it where the other player's ball came to lie.
    /// </summary>
    private void Follow(HandMove move)
    {
        if (!GameController.instance.IsWatching)
            return;

        switch (move.Phase)
        {
            case Picked:
                Facade.Send(TableNotices.CUE_OPERA, CueOpera.Away);
                setPostion(move.Position.AsVector2());
                break;
            case Moved:
                setPostion(move.Position.AsVector2());
                break;
            case LetGo:
                setPostion(move.Position.AsVector2());
                Facade.Send(TableNotices.CUE_OPERA, CueOpera.Free);
                break;
        }
    }
}
