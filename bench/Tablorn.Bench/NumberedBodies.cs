using Google.Protobuf;
using Tablorn.Protocol.Rooms;
using Tablorn.Rules;

namespace Tablorn.Bench;

/// <summary>
/// The bodies that numbered frames carry, the same for their sender and their reader. Each instance writes them into a
/// buffer of its own from messages that it reuses, so that a game of the benchmark allocates nothing per frame and
/// the collector's pauses that the figures show are the server's.
/// </summary>
internal sealed class NumberedBodies
{
    private readonly PVPBallCubAngle _angle = new();
    private readonly PVPBallCubPull _pull = new();
    private readonly PVPBallHitForce _force = new();
    private readonly PVPBallPos _first = new() { PosZ = -2850 };
    private readonly PVPBallPos _second = new() { PosZ = -2850 };
    private readonly PVPBallPosList _batch = new();
    private readonly byte[] _buffer = new byte[256];

    public NumberedBodies() => _batch.BallPosList.Add([_first, _second]);

    /// <summary>Whether frames of this command carry a number.</summary>
    public static bool IsNumbered(CommandCode code) =>
        code
            is CommandCode.GamePvpBallCubangle
                or CommandCode.GamePvpBallCubpull
                or CommandCode.GamePvpBallHitforce
                or CommandCode.GamePvpBallPoslist;

    /// <summary>The body of the frame of this number; valid until the next call.</summary>
    public ReadOnlyMemory<byte> Write(CommandCode code, int seq)
    {
        IMessage body;
        switch (code)
        {
            case CommandCode.GamePvpBallCubangle:
                _angle.CubAngle = HeadingOf(seq);
                body = _angle;
                break;
            case CommandCode.GamePvpBallCubpull:
                _pull.Force = seq;
                _pull.Direction = seq & 1;
                body = _pull;
                break;
            case CommandCode.GamePvpBallHitforce:
                _force.HitForce = PowerOf(seq);
                body = _force;
                break;
            default:
                _first.BallId = BallOf(seq);
                _first.PosX = seq;
                _first.PosY = -seq;
                _first.RotateZ = seq * 3;
                _second.BallId = BallOf(seq + 7);
                _second.PosX = -seq;
                _second.PosY = seq;
                _second.RotateX = seq;
                body = _batch;
                break;
        }
        var size = body.CalculateSize();
        body.WriteTo(_buffer.AsSpan(0, size));
        return _buffer.AsMemory(0, size);
    }

    /// <summary>A heading of the frame of this number: toward the foot of the table, within a degree either way.</summary>
    public static int HeadingOf(int seq) => 18_000_000 + (seq % 201 - 100) * 1000;

    /// <summary>A power of the frame of this number, from 15 to 39.</summary>
    public static int PowerOf(int seq) => 15_000 + seq % 25 * 1000;

    /// <summary>A ball of the benchmark's rack, which has no black.</summary>
    private static int BallOf(int seq) => seq % 15 is var ball && ball < BallNumbers.Black ? ball : ball + 1;

    /// <summary>The number that a body carries, read the slow way; null when it does not read.</summary>
    public static int? NumberOf(CommandCode code, ReadOnlySpan<byte> body)
    {
        try
        {
            return code switch
            {
                // A stroke's heading and power are read as it is played, and carry no number of their own.
                CommandCode.GamePvpBallCubangle or CommandCode.GamePvpBallHitforce => null,
                CommandCode.GamePvpBallCubpull => PVPBallCubPull.Parser.ParseFrom(body).Force,
                _ => PVPBallPosList.Parser.ParseFrom(body).BallPosList.FirstOrDefault()?.PosX,
            };
        }
        catch (InvalidProtocolBufferException)
        {
            return null;
        }
    }
}
