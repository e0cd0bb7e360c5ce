using Tablorn.Protocol.Rooms;
using Tablorn.Rules;
using Tablorn.Rules.Online;
using Tablorn.Rules.Tables;

namespace Tablorn.Server.Rooms;

/// <summary>
/// The table as a member that comes back is told it: during a shot, as the shooter's samples show it; between shots,
/// as the room's own table has it.
/// </summary>
internal sealed class RoomTable
{
    /// <summary>Where the cue ball stands before the break, in table coordinates × 100000.</summary>
    private const int CueBallX = -470000;

    /// <summary>The in-hand position travels at 100 to the unit, positions at 100000.</summary>
    private const int InHandScale = 1000;

    private const int Black = 8;

    /// <summary>The fields of a sample, numbered 1 to 11 by the schema, all varints; the ball's id is the last.</summary>
    private const int SampleFields = PVPBallPos.BallIdFieldNumber;

    private const byte SampleTag = (byte)(PVPBallPosList.BallPosListFieldNumber << 3 | WireReader.LengthDelimited);

    /// <summary>The last place of each ball, by its id; put in order only when a member is told the table.</summary>
    private readonly Dictionary<int, PVPBallPos> _balls = [];

    /// <summary>The balls that plainly read batches write into, one for each ball met, reused shot after shot.</summary>
    private readonly Dictionary<int, PVPBallPos> _sampled = [];

    /// <summary>The balls down, in order; a list kept sorted, which a walk makes no garbage for.</summary>
    private readonly List<int> _potted = [];

    /// <summary>The message that tells the table, written anew each time from the table's own balls.</summary>
    private readonly PVPSyncData _told = new() { AllBallPosList = new PVPBallPosList() };

    /// <summary>The numbers of the balls kept, put in order each time the table is told.</summary>
    private readonly List<int> _order = [];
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
        var samples = batch.BallPosList;
        // By index: the list's enumerator is an object of its own, and a shot sends a hundred batches a second.
        for (var i = 0; i < samples.Count; i++)
        {
            if (IsBall(samples[i].BallId))
                _balls[samples[i].BallId] = samples[i];
        }
    }

    /// <summary>A number that no ball of a rack has is not kept: a member could otherwise grow the table without end.</summary>
    private static bool IsBall(int id) => id is >= BallNumbers.Cue and <= BallNumbers.Highest;

    /// <summary>
    /// Keeps the last sample of each ball of a batch, read where its bytes lie into balls of the table's own, so that
    /// a shot's hundred batches a second make no garbage. False, with nothing changed, for a batch not written plainly
    /// as the schema has it (a field it does not name, a varint too long): the caller parses that one whole.
    /// </summary>
    /// <param name="count">The samples in the batch.</param>
    public bool TrySample(ReadOnlySpan<byte> batch, out int count)
    {
        // Read once to check it all, so that a batch that turns out not to be plain leaves the table as it was.
        Span<int> fields = stackalloc int[SampleFields + 1];
        if (!Walk(batch, fields, keep: false, out count))
            return false;
        Walk(batch, fields, keep: true, out _);
        return true;
    }

    private bool Walk(ReadOnlySpan<byte> batch, Span<int> fields, bool keep, out int count)
    {
        count = 0;
        var at = 0;
        while (at < batch.Length)
        {
            if (batch[at++] != SampleTag || !WireReader.TryField(batch, ref at, out var sample))
                return false;
            if (!WireReader.TryInt32s(sample, fields))
                return false;
            count++;
            if (keep && IsBall(fields[PVPBallPos.BallIdFieldNumber]))
                Keep(fields);
        }
        return true;
    }

    private void Keep(ReadOnlySpan<int> fields)
    {
        var id = fields[PVPBallPos.BallIdFieldNumber];
        if (!_sampled.TryGetValue(id, out var ball))
            _sampled[id] = ball = new PVPBallPos();
        ball.PosType = fields[PVPBallPos.PosTypeFieldNumber];
        ball.PosX = fields[PVPBallPos.PosXFieldNumber];
        ball.PosY = fields[PVPBallPos.PosYFieldNumber];
        ball.PosZ = fields[PVPBallPos.PosZFieldNumber];
        ball.SpeedX = fields[PVPBallPos.SpeedXFieldNumber];
        ball.SpeedY = fields[PVPBallPos.SpeedYFieldNumber];
        ball.SpeedZ = fields[PVPBallPos.SpeedZFieldNumber];
        ball.RotateX = fields[PVPBallPos.RotateXFieldNumber];
        ball.RotateY = fields[PVPBallPos.RotateYFieldNumber];
        ball.RotateZ = fields[PVPBallPos.RotateZFieldNumber];
        ball.BallId = id;
        _balls[id] = ball;
    }

    public void InHand(PVPBallFree ball)
    {
        var cue = _balls.TryGetValue(0, out var known) ? known : new PVPBallPos();
        cue.PosX = ball.X * InHandScale;
        cue.PosY = ball.Y * InHandScale;
        // The ball lies on the bed wherever the hand takes it; the hand's own height is too coarse to put it there.
        cue.PosZ = WireUnits.ToWire(TableFrame.OnBed, WireUnits.Fine);
        _balls[0] = cue;
    }

    public void Potted(PVPBallEnterBag drop)
    {
        if (drop.BallId != 0)
            AddPotted(drop.BallId);
    }

    private void AddPotted(int number)
    {
        var at = _potted.BinarySearch(number);
        if (at < 0)
            _potted.Insert(~at, number);
    }

    private bool IsPotted(int number) => _potted.BinarySearch(number) >= 0;

    public void Respot(PVPBallPos black)
    {
        if (black.BallId != Black)
            return;
        if (_potted.BinarySearch(Black) is >= 0 and var at)
            _potted.RemoveAt(at);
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

    /// <summary>
    /// The state as a returning member reads it: the balls still on the table, the groups, the potted. Both members
    /// are told it after every shot, so it is a message of the table's own that holds the table's own balls: it is
    /// good until the table changes or is told again, and is sent at once.
    /// </summary>
    public PVPSyncData Describe()
    {
        _order.Clear();
        foreach (var id in _balls.Keys)
            _order.Add(id);
        _order.Sort();
        var list = _told.AllBallPosList.BallPosList;
        list.Clear();
        foreach (var id in _order)
        {
            if (!IsPotted(id))
                list.Add(_balls[id]);
        }
        _told.MasterGoal = _masterGoal;
        _told.PlayerGoal = _playerGoal;
        // Each client reads only the list of its own role, so both hold every potted ball.
        _told.MasterBagBalls.Clear();
        _told.PlayerBagBalls.Clear();
        foreach (var number in _potted)
        {
            _told.MasterBagBalls.Add(number);
            _told.PlayerBagBalls.Add(number);
        }
        return _told;
    }

    /// <summary>
    /// Takes the room's own table: its balls, the balls down and the groups. A ball keeps its last turn. The balls are
    /// the table's own, so they are set where they are, shot after shot.
    /// </summary>
    public void Take(OnlineEightBall game)
    {
        // A dictionary may lose entries while it is walked; only adding one would stop the walk.
        foreach (var (id, _) in _balls)
        {
            if (!game.Table.IsOnTable(id))
                _balls.Remove(id);
        }
        for (var number = BallNumbers.Cue; number <= BallNumbers.Highest; number++)
        {
            if (!game.Table.IsOnTable(number))
                continue;
            var (x, y) = game.Table.WirePositionOf(number);
            if (!_balls.TryGetValue(number, out var ball))
                _balls[number] = ball = new PVPBallPos { BallId = number };
            ball.PosX = x;
            ball.PosY = y;
            ball.PosZ = WireUnits.ToWire(TableFrame.OnBed, WireUnits.Fine);
            ball.PosType = 0;
        }
        _potted.Clear();
        for (var number = BallNumbers.Cue; number <= BallNumbers.Highest; number++)
        {
            if (game.IsPotted(number))
                _potted.Add(number);
        }
        _masterGoal = game.GroupCode(master: true);
        _playerGoal = game.GroupCode(master: false);
    }

    /// <summary>
    /// How far the balls as the shooter's samples left them stand from the room's own, in the wire's units: the
    /// largest difference of a coordinate, or <see cref="int.MaxValue"/> when a ball is on one table only.
    /// </summary>
    /// <param name="skipCueBall">The cue ball dropped: the room has put it back on its spot, the shooter not yet.</param>
    public int Departure(OnlineEightBall game, bool skipCueBall)
    {
        long largest = 0;
        var compared = 0;
        foreach (var (number, ball) in _balls)
        {
            if (IsPotted(number) || skipCueBall && number == BallNumbers.Cue)
                continue;
            if (!game.Table.IsOnTable(number))
                return int.MaxValue;
            compared++;
            var (x, y) = game.Table.WirePositionOf(number);
            largest = Math.Max(largest, Math.Max(Math.Abs((long)ball.PosX - x), Math.Abs((long)ball.PosY - y)));
        }
        // Every ball compared is on the room's table too, so the two hold the same balls when they hold as many.
        var roomHas = 0;
        for (var number = BallNumbers.Cue; number <= BallNumbers.Highest; number++)
        {
            if (game.Table.IsOnTable(number) && !(skipCueBall && number == BallNumbers.Cue))
                roomHas++;
        }
        return roomHas == compared ? (int)Math.Min(int.MaxValue, largest) : int.MaxValue;
    }
}
