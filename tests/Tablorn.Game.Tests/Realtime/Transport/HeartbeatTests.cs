/*
 * Checks when the heartbeat asks for the disconnect screen while the socket is down. The test
 * gives the transport a session in or out of a room, counts the event, lets a connect be refused,
 * and then steps the game to chosen times and reads the count at each.
 */
using Tablorn.Game.Modes.Online.Transport;

namespace Tablorn.Game.Tests.Realtime.Transport;

public sealed class HeartbeatTests : ShellTest
{
    private sealed class Session(bool inRoom) : IRoomSession
    {
        public string UserId => "1001";
        public string RoomId => "";
        public bool InRoom { get; set; } = inRoom;
    }

    [Theory]
    [InlineData(true, new[] { 0, 1, 1, 2, 2 })]
    [InlineData(false, new[] { 0, 0, 0, 0, 0 })]
    public void A_connection_down_in_a_room_asks_for_the_disconnect_screen_each_five_seconds(bool inRoom, int[] counts)
    {
        var transport = SocketManager.Instance;
        transport.Session = new Session(inRoom);
        transport.LoadSocketMono();
        var requests = 0;
        transport.Heart!.ShowRealPvpDisconnectUi += () => requests++;

        // Nothing listens on the port: the connect is refused, and the socket is down.
        var free = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        free.Start();
        var port = ((System.Net.IPEndPoint)free.LocalEndpoint).Port;
        free.Stop();
        transport.InitPVP("127.0.0.1", port, () => { }, () => { });
        // The connect runs in real time, not in frames, so the wait for its end uses the wall
        // clock.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (transport.socketPVP!.SocketState == SocketState.Connecting && DateTime.UtcNow < deadline)
            Thread.Sleep(5);

        var seen = new List<int>();
        foreach (var at in new[] { 2.9, 3.1, 7.9, 8.2, 12.9 })
        {
            // Times are absolute, so the frames already played are subtracted. Requests fall
            // between 2.9 and 3.1 s and between 7.9 and 8.2 s, with no third by 12.9 s.
            Game.Step((int)Math.Round(at * Tablorn.Engine.Time.Clock.FramesPerSecond) - (int)World.Clock.Frame);
            seen.Add(requests);
        }
        Assert.Equal(counts, seen);
    }
}
