using Tablorn.Protocol.Rooms;

namespace Tablorn.Server.Rooms;

/// <summary>
/// The table as the members' messages describe it, for a member that comes back. It is kept from what the room
/// relays, never simulated.
/// </summary>
internal sealed class RoomTable
{
    /// <summary>Where the cue ball stands before the break, in table coordinates × 100000.</summary>
    private const int CueBallX = -470000;

    /// <summary>The in-hand position travels at 100 to the unit, positions at 100000.</summary>
    private const int InHandScale = 1000;

    private const int Black = 8;

    private readonly SortedDictionary<int, PVPBallPos> _balls = [];
    private readonly SortedSet<int> _potted = [];
    private int _masterGoal;
    private int _playerGoal;

    public void Clear()
    {
        _balls.Clear();
        _potted.Clear();
        _masterGoal = _playerGoal = 0;
    }

    public void Rack(GameTripodInfo rack)
    {
        Clear();
        var z = 0;
        foreach (var ball in rack.Balls)
        {
            _balls[ball.Number] = new PVPBallPos
            {
                BallId = ball.Number,
                PosX = ball.PosX,
                PosY = ball.PosY,
                PosZ = ball.PosZ,
            };
            z = ball.PosZ;
        }
        _balls[0] = new PVPBallPos
        {
            BallId = 0,
            PosX = CueBallX,
            PosZ = z,
        };
    }

    /// <summary>Keeps the last sample of each ball of a batch that the room read for itself and lets go of.</summary>
    public void Sample(PVPBallPosList batch)
    {
        foreach (var sample in batch.BallPosList)
            _balls[sample.BallId] = sample;
    }

    public void InHand(PVPBallFree ball)
    {
        var cue = _balls.TryGetValue(0, out var known) ? known : new PVPBallPos();
        cue.PosX = ball.X * InHandScale;
        cue.PosY = ball.Y * InHandScale;
        cue.PosZ = ball.Z * InHandScale;
        _balls[0] = cue;
    }

    public void Potted(PVPBallEnterBag drop)
    {
        if (drop.BallId != 0)
            _potted.Add(drop.BallId);
    }

    public void Respot(PVPBallPos black)
    {
        if (black.BallId != Black)
            return;
        _potted.Remove(Black);
        _balls[Black] = new PVPBallPos
        {
            BallId = Black,
            PosX = black.PosX,
            PosY = black.PosY,
            PosZ = black.PosZ,
        };
    }

    public void Groups(PVPBallGoal goal)
    {
        if (goal.MasterGoal == 0 && goal.PlayerGoal == 0)
            return;
        _masterGoal = goal.MasterGoal;
        _playerGoal = goal.PlayerGoal;
    }

    /// <summary>The state as a returning member reads it: the balls still on the table, the groups, the potted.</summary>
    public PVPSyncData Describe()
    {
        var list = new PVPBallPosList();
        foreach (var (id, ball) in _balls)
        {
            if (!_potted.Contains(id))
                list.BallPosList.Add(ball.Clone());
        }
        // Each client reads only the list of its own role, so both hold every potted ball.
        var data = new PVPSyncData
        {
            AllBallPosList = list,
            MasterGoal = _masterGoal,
            PlayerGoal = _playerGoal,
        };
        data.MasterBagBalls.AddRange(_potted);
        data.PlayerBagBalls.AddRange(_potted);
        return data;
    }

    public void CopyFrom(RoomTable other)
    {
        Clear();
        foreach (var (id, ball) in other._balls)
            _balls[id] = ball.Clone();
        _potted.UnionWith(other._potted);
        _masterGoal = other._masterGoal;
        _playerGoal = other._playerGoal;
    }

    public RoomTable Copy()
    {
        var copy = new RoomTable { _masterGoal = _masterGoal, _playerGoal = _playerGoal };
        foreach (var (id, ball) in _balls)
            copy._balls[id] = ball.Clone();
        copy._potted.UnionWith(_potted);
        return copy;
    }
}
