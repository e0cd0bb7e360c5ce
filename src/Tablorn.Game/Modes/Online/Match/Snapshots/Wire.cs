using Tablorn.Protocol.Rooms;
using Tablorn.Rules.Online;

namespace Tablorn.Game.Modes.Online.Match.Snapshots;

/// <summary>
/// How the numbers of a shot travel: as whole numbers of a fixed fraction, cut toward zero, so that both devices read
/// the same value from the same message. Angles are Euler angles in degrees, from 0 to 360.
/// </summary>
public static class Wire
{
    /// <inheritdoc cref="WireUnits.Fine"/>
    public const float Fine = WireUnits.Fine;

    /// <inheritdoc cref="WireUnits.Coarse"/>
    public const float Coarse = WireUnits.Coarse;

    /// <inheritdoc cref="WireUnits.Hand"/>
    public const float Hand = WireUnits.Hand;

    public static int ToWire(float value, float factor) => WireUnits.ToWire(value, factor);

    public static float FromWire(int value, float factor) => WireUnits.FromWire(value, factor);

    /// <summary>A place on the cloth as the other device and the room read it back: x and y cut to the wire.</summary>
    public static Vector3 AtWire(Vector3 position, float factor) =>
        position with
        {
            X = WireUnits.AtWire(position.X, factor),
            Y = WireUnits.AtWire(position.Y, factor),
        };

    /// <summary>A ball's place and turn under the node of the balls, with its contact code.</summary>
    public static PVPBallPos Sample(int ball, Vector3 position, Quaternion rotation, int contact)
    {
        var angles = ToEuler(rotation);
        return new PVPBallPos
        {
            BallId = ball,
            PosType = contact,
            PosX = ToWire(position.X, Fine),
            PosY = ToWire(position.Y, Fine),
            PosZ = ToWire(position.Z, Fine),
            RotateX = ToWire(angles.X, Fine),
            RotateY = ToWire(angles.Y, Fine),
            RotateZ = ToWire(angles.Z, Fine),
        };
    }

    public static Vector3 PositionOf(PVPBallPos sample) =>
        new(FromWire(sample.PosX, Fine), FromWire(sample.PosY, Fine), FromWire(sample.PosZ, Fine));

    public static Quaternion RotationOf(PVPBallPos sample) =>
        FromEuler(
            new Vector3(FromWire(sample.RotateX, Fine), FromWire(sample.RotateY, Fine), FromWire(sample.RotateZ, Fine))
        );

    /// <summary>Turns about z, then x, then y: pitch is x, yaw y and roll z.</summary>
    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(degrees.Y),
            float.DegreesToRadians(degrees.X),
            float.DegreesToRadians(degrees.Z)
        );

    /// <inheritdoc cref="FromEuler"/>
    public static Vector3 ToEuler(Quaternion q)
    {
        var (x, y, z, w) = (q.X, q.Y, q.Z, q.W);
        var pitch = MathF.Asin(Math.Clamp(2 * (w * x - y * z), -1, 1));
        var yaw = MathF.Atan2(2 * (w * y + x * z), 1 - 2 * (x * x + y * y));
        var roll = MathF.Atan2(2 * (w * z + x * y), 1 - 2 * (x * x + z * z));
        return new Vector3(Degrees(pitch), Degrees(yaw), Degrees(roll));
    }

    private static float Degrees(float radians)
    {
        var degrees = float.RadiansToDegrees(radians) % 360;
        return degrees < 0 ? degrees + 360 : degrees;
    }
}
