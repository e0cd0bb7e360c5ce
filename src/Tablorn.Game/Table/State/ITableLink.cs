using Tablorn.Game.Table.Balls;
using Tablorn.Protocol.Rooms;

namespace Tablorn.Game.Table.State;

/// <summary>
/// What a table tells the other device of a match played over the network. A local table has none: each caller asks
/// <see cref="GameController.Link"/>, and goes on alone when there is no link.
/// </summary>
public interface ITableLink
{
    /// <summary>The room master's rack: the object balls, in the order that they were placed.</summary>
    void SendRack(IReadOnlyList<StructBallInitInfo> balls);

    /// <summary>Where the shooter put back a black that dropped on the break; it goes ahead of the verdict.</summary>
    void SendBlackRespot(Vector3 position);

    /// <summary>The shooter's verdict: the code of the shot, and 0 play goes on, 1 the shooter won, 2 it lost.</summary>
    void SendVerdict(int foul, int result);

    /// <summary>The cue ball in the shooter's hand: 1 picked up, 2 moved, 0 let go; a table-local position.</summary>
    void SendBallInHand(Vector3 position, int phase);

    void SendPocketCall(string pocket);

    /// <summary>A ball that dropped on the shooter's table, the cue ball as 0.</summary>
    void SendDrop(int ball, string pocket);

    /// <summary>A pot on an open table: whether it settled the groups.</summary>
    void SendGroups(bool decided);

    /// <summary>The shooter's cue, by the angle of its heading in degrees.</summary>
    void SendCueAngle(float degrees);

    /// <summary>One step of the shooter's pull, as a share of the whole.</summary>
    void SendCuePull(float step, bool grew);

    /// <summary>One move of the shooter's hit point, in world units.</summary>
    void SendHitPointStep(Vector2 step);

    /// <summary>The stroke, with the power that the power bar gave it.</summary>
    void SendStroke(float power);

    /// <summary>The balls' samples since the last batch; called from the table's sampling loop.</summary>
    void SendSnapshots(PVPBallPosList batch);
}
