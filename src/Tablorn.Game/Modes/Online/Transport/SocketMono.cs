using Tablorn.Protocol.Rooms;

namespace Tablorn.Game.Modes.Online.Transport;

/// <summary>
/// The host of a game's transport, made once after the first good login and kept as long as the game. It builds, in
/// order, what the first connection needs: the heartbeat, the receive model with its handler table, and the send model.
/// </summary>
public sealed class SocketMono
{
    internal SocketMono(World world, SocketManager manager)
    {
        // The registry of codes is built once for the process and only read; nothing to make here.
        _ = ProtoDic.Instance;
        manager.Heart = new PVPHeartModel(world, manager);
        manager.Receive = new ReceiveModel(world, manager.Log);
        InitHandler(manager);
        manager.Send = new SendModel(world, manager);
    }

    private static void InitHandler(SocketManager manager)
    {
        manager.Receive!.AddHandler(CommandCode.HeartbeatPvp, manager.Heart!.SToCHeart);
        // The match service adds its own handlers when it starts.
    }
}
