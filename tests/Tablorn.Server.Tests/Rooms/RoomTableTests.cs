using Google.Protobuf;
using Tablorn.Bench;
using Tablorn.Protocol.Rooms;
using Tablorn.Server.Rooms;

namespace Tablorn.Server.Tests.Rooms;

/// <summary>Batches read where their bytes lie leave the table as parsed batches would.</summary>
public sealed class RoomTableTests
{
    private static PVPBallPos Ball(int id, int step) =>
        new()
        {
            BallId = id,
            PosType = 2,
            PosX = -470000 + step,
            PosY = -step * 31,
            PosZ = -2850,
            SpeedX = step,
            SpeedY = -1,
            SpeedZ = int.MinValue,
            RotateX = int.MaxValue,
            RotateY = step * 7,
            RotateZ = -step,
        };

    private static byte[] Batch(params PVPBallPos[] balls) =>
        new PVPBallPosList { BallPosList = { balls } }.ToByteArray();

    private static RoomTable Racked()
    {
        var table = new RoomTable();
        table.Rack(RoomRack.Standard());
        return table;
    }

    public static TheoryData<byte[][]> Shots =>
        [
            [Batch(Ball(0, 1), Ball(3, 1)), Batch(Ball(0, 2), Ball(3, 2))],
            // A ball twice in one batch, a sample with its id left out (ball 0), balls off the rack.
            [Batch(Ball(5, 1), Ball(5, 2)), Batch(new PVPBallPos { PosX = 9 }), Batch(Ball(40, 3), Ball(-1, 3))],
            // A field twice in one sample: the last counts.
            [
                [.. Batch(Ball(2, 1)), 0x0A, 0x02, 0x58, 0x02, 0x0A, 0x04, 0x10, 0x01, 0x10, 0x05],
            ],
            // A later sample of a ball replaces it whole: a field that it leaves out is 0.
            [Batch(new PVPBallPos { BallId = 7, PosX = 1 }), Batch(new PVPBallPos { BallId = 7, PosY = 2 })],
            [Batch()],
        ];

    [Theory]
    [MemberData(nameof(Shots))]
    public void A_plain_batch_is_kept_as_a_parsed_one(byte[][] batches)
    {
        var plain = Racked();
        var parsed = Racked();
        foreach (var batch in batches)
        {
            Assert.True(plain.TrySample(batch, out var count));
            var list = PVPBallPosList.Parser.ParseFrom(batch);
            parsed.Sample(list);
            Assert.Equal(list.BallPosList.Count, count);
            Assert.Equal(parsed.Describe(), plain.Describe());
        }
    }

    public static TheoryData<byte[]> NotPlain =>
        [
            // A field that the schema does not name, in the list and in a sample.
            [.. Batch(Ball(1, 1)), 0x10, 0x01],
            [0x0A, 0x02, 0x60, 0x01],
            // A field with another wire type, a sample cut short, a length past the end.
            [0x0A, 0x05, 0x15, 0x01, 0x00, 0x00, 0x00],
            [.. Batch(Ball(1, 1)), 0x0A, 0x02, 0x10],
            [0x0A, 0x09, 0x10, 0x01],
        ];

    [Theory]
    [MemberData(nameof(NotPlain))]
    public void Any_other_batch_is_left_to_the_parser_and_changes_nothing(byte[] batch)
    {
        var table = Racked();
        Assert.True(table.TrySample(Batch(Ball(1, 4)), out _));
        var before = table.Describe().Clone();
        Assert.False(table.TrySample(batch, out _));
        Assert.Equal(before, table.Describe());
    }

    [Fact]
    public void A_number_that_no_ball_has_is_not_kept_however_it_is_read()
    {
        var plain = Racked();
        var parsed = Racked();
        var before = plain.Describe().Clone();
        var strays = Batch([
            .. Enumerable.Range(16, 100).Select(id => Ball(id, 1)),
            Ball(-1, 1),
            Ball(int.MaxValue, 1),
        ]);

        Assert.True(plain.TrySample(strays, out _));
        parsed.Sample(PVPBallPosList.Parser.ParseFrom(strays));
        Assert.Equal(before, plain.Describe());
        Assert.Equal(before, parsed.Describe());
    }

    [Fact]
    public void The_table_is_told_as_it_stands_each_time_in_ball_order_without_the_balls_down()
    {
        var table = new RoomTable();
        var rack = RoomRack.Standard();
        table.Rack(new GameTripodInfo { Balls = { rack.Balls.Reverse() } });
        var racked = PVPSyncData.Parser.ParseFrom(table.Describe().ToByteArray());
        Assert.Equal(Enumerable.Range(0, 16), racked.AllBallPosList.BallPosList.Select(ball => ball.BallId));

        foreach (var down in new[] { 9, 3, 8 })
            table.Potted(new PVPBallEnterBag { BallId = down });
        Assert.Equal(Told(racked, down: [3, 8, 9]).ToByteArray(), table.Describe().ToByteArray());

        var respotted = new PVPBallPos
        {
            BallId = 8,
            PosX = 5,
            PosY = 6,
            PosZ = 7,
        };
        table.Respot(respotted);
        var expected = Told(racked, down: [3, 9]);
        expected.AllBallPosList.BallPosList[7] = respotted;
        Assert.Equal(expected.ToByteArray(), table.Describe().ToByteArray());
    }

    /// <summary>A racked table as it is told once these balls are down.</summary>
    private static PVPSyncData Told(PVPSyncData racked, int[] down)
    {
        var told = racked.Clone();
        var balls = told.AllBallPosList.BallPosList;
        foreach (var ball in balls.Where(ball => down.Contains(ball.BallId)).ToList())
            balls.Remove(ball);
        told.MasterBagBalls.Add(down);
        told.PlayerBagBalls.Add(down);
        return told;
    }
}
