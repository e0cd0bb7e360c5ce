/*
 * Tests the pieces of the transport one by one, without a connection: the stream tuning, the delay
 * window, the dispatch of received messages and the body of the room lookup. Where the heartbeat
 * or the receiver is needed, LoadSocketMono must come first. Samples and messages are then fed in
 * by hand.
 */
using Google.Protobuf;
using Tablorn.Game.Modes.Online.Transport;
using Tablorn.Protocol.Rooms;

namespace Tablorn.Game.Tests.Realtime.Transport;

public sealed class TransportPartsTests : ShellTest
{
    /// <summary>
    /// Columns are step in seconds, delay, send rate and pushed frames. The rates match a tenth of
    /// the steps per second, rounded down: 0.020 s gives 50 steps and 5, 0.200 s gives 5 steps and
    /// 0. A step of zero must give 0 and not fail. A delay of 300 still gives 100 frames, 301 gives
    /// 140.
    /// </summary>
    public static TheoryData<float, int, int, int> Retunes =>
        new()
        {
            { 0.020f, 0, 5, 100 },
            { 0.010f, 100, 10, 40 },
            { 0.200f, 150, 0, 80 },
            { 0.020f, 250, 5, 100 },
            { 0.020f, 301, 5, 140 },
            { 0f, 300, 0, 100 },
        };

    [Theory]
    [MemberData(nameof(Retunes))]
    public void The_stream_is_retuned_from_the_step_and_the_delay(
        float step,
        int delay,
        int sendFrameRate,
        int pushFrames
    )
    {
        var constants = PVPConstants.Instance;
        constants.Correct(step, delay);
        Assert.Equal((sendFrameRate, pushFrames), (constants.sendFrameRate, constants.receivePushLocalFrame));
    }

    [Fact]
    public void At_the_break_the_stream_is_retuned_from_the_table_and_the_heartbeats()
    {
        SocketManager.Instance.LoadSocketMono();
        // The two samples average 250, which the table above maps to 100 frames.
        SocketManager.Instance.Heart!.Sample(240);
        SocketManager.Instance.Heart.Sample(260);

        PVPConstants.Instance.Correct();

        // A step of 1/120 s is 8 ms whole: 125 steps a second, sampled every twelfth.
        Assert.Equal((12, 100), (PVPConstants.Instance.sendFrameRate, PVPConstants.Instance.receivePushLocalFrame));
        // Correct has read the average, and reading empties the window.
        Assert.Equal(0, SocketManager.Instance.Heart.AvgDelayTime());
    }

    /// <summary>
    /// In the second row 50 has dropped out, leaving (60 + 70 + 80) / 3 = 70. An empty window reads
    /// as 0.
    /// </summary>
    public static TheoryData<int[], int[]> Windows =>
        new()
        {
            { [120, 80, 100], [100, 0] },
            { [50, 60, 70, 80], [70] },
            { [0, 0], [0] },
            { [], [0] },
        };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_delay_window_holds_the_last_three_samples_and_empties_when_read(int[] samples, int[] averages)
    {
        SocketManager.Instance.LoadSocketMono();
        var heart = SocketManager.Instance.Heart!;
        foreach (var sample in samples)
            heart.Sample(sample);

        // The window is read once for each expected average, so the first row reads twice and
        // finds 0 the second time.
        Assert.Equal(averages, averages.Select(_ => heart.AvgDelayTime()));
    }

    [Fact]
    public void Handlers_run_in_the_order_added_and_a_code_without_one_is_dropped()
    {
        SocketManager.Instance.LoadSocketMono();
        var receive = SocketManager.Instance.Receive!;
        var seen = new List<string>();
        receive.AddHandler(CommandCode.GamePvpRoomChat, body => seen.Add("first " + ((RoomChat)body!).ChatMsg));
        receive.AddHandler(CommandCode.GamePvpRoomChat, body => seen.Add("second " + ((RoomChat)body!).ChatMsg));
        // For this code the handler gets the Head itself and reads its Extend as text; for chat it
        // gets the parsed message.
        receive.AddHandler(CommandCode.QuickJoinRoomError, body => seen.Add(((Head)body!).Extend.ToStringUtf8()));

        // The code without a handler goes first, so dropping it must not hold up the messages
        // behind it.
        Chat(receive, CommandCode.GamePvpPrepare, "nobody takes it");
        Chat(receive, CommandCode.GamePvpRoomChat, "hi");
        receive.AddTask(
            new Head { Command = CommandCode.QuickJoinRoomError, Extend = ByteString.CopyFromUtf8("full") }
        );
        Game.Step();

        Assert.Equal(["first hi", "second hi", "full"], seen);
    }

    private static void Chat(ReceiveModel receive, CommandCode code, string text) =>
        receive.AddTask(new Head { Command = code, Extend = new RoomChat { ChatMsg = text }.ToByteString() });

    [Fact]
    public void The_lookup_body_is_exactly_what_the_service_reads() =>
        Assert.Equal("""{"user":{"id":"42"},"gameOption":{"gameType":1}}""", PVPRoomServer.RequestBody("42", 1));
}
