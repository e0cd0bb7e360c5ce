using System.Numerics;
using Tablorn.Physics;
using Tablorn.Physics.Maths;
using Tablorn.Physics.Shapes;
using Tablorn.Physics.Tables;
using Tablorn.Rules.Online;

namespace Tablorn.Rules.Tables;

/// <summary>
/// The table of a match with nothing drawn: the cushions, the pockets and the balls, put together as the game's
/// scene puts them, so that a stroke played here ends where it ends on the shooter's table. The room server keeps one
/// for each game and plays every stroke on it itself.
/// </summary>
public sealed class RefereeTable
{
    /// <summary>The cue ball at rest and on its way to an aimed contact: it passes through the other balls.</summary>
    public const int CueBallLayer = 8;

    public const int BallsLayer = 10;

    /// <summary>What the pockets' zones stand on.</summary>
    public const int ZonesLayer = 12;

    public const int CushionsLayer = 13;

    /// <summary>An online shot runs at three times the game's speed: six steps of the physics to a frame of 60.</summary>
    public const int StepsPerFrame = 6;

    /// <summary>A ball in hand travels at 0.01 a unit, so it may come to lie that much closer to a ball it was clear of.</summary>
    private const float HandSlack = 0.015f;

    /// <summary>The longest aim line, past any table.</summary>
    private const float LongestAim = 100;

    /// <summary>The share of its speed that a fast ball keeps on entering a pocket's mouth.</summary>
    private const float MouthReduction = 0.2f;

    /// <summary>No shot runs longer than this, in frames; a minute of game time.</summary>
    private const int MaxFrames = 60 * 20;

    private static readonly LayerMask AimLayers = LayerMask.Of(CushionsLayer, BallsLayer);

    private static readonly string BlackTag = BallNumbers.TagOf(BallNumbers.Black);

    private readonly Simulation _simulation = new();

    /// <summary>
    /// The balls on the table by number, empty where a ball is off it. Walked in number order once a frame, so an
    /// array: a sorted dictionary makes a walker of its own every time.
    /// </summary>
    private readonly TableBall?[] _balls = new TableBall?[BallNumbers.Highest + 1];
    private readonly Cushion _cushion = new() { Layer = CushionsLayer };

    /// <summary>
    /// The shot's record as it is written. It is the table's own, written anew by each stroke, so that a room that
    /// plays hundreds of strokes a second makes no garbage for it: a caller reads it before the next stroke.
    /// </summary>
    private readonly List<KeyValuePair<int, string>> _drops = [];
    private readonly Dictionary<int, string> _pots = [];
    private readonly Dictionary<int, List<string>> _contacts = [];
    private readonly List<PotRecord> _potRecords = [];
    private readonly ShotRecord _record;
    private readonly List<string> _cueBallContacts = [];

    public RefereeTable()
    {
        _record = new ShotRecord(new Shot(_contacts, _pots), _drops, _potRecords);
        _simulation.IgnoreLayers(CueBallLayer, BallsLayer);
        var geometry = TableGeometry.Standard;
        var centre = TableFrame.Centre;
        _cushion.SetOutline([.. geometry.Outline.Select(point => (Vec2)(point + centre))], closed: true);
        _simulation.Add(_cushion);

        // The scene adds the pockets' drop zones first, then their mouths, each in the order of the pockets.
        var pockets = geometry.Pockets;
        for (var i = 0; i < pockets.Count; i++)
        {
            var name = PocketNames[i];
            var zone = Zone(pockets[i].Centre + centre, pockets[i].DropRadius);
            zone.Entered += ball => Drop(ball, name);
        }
        foreach (var pocket in pockets)
        {
            var mouth = pocket.Centre + centre;
            Zone(mouth, pocket.SlowRadius).Stayed += ball => ball.FallInto(mouth, MouthReduction);
        }
    }

    /// <summary>The pockets' names, in the order of the table's pockets, as shots record them.</summary>
    public static IReadOnlyList<string> PocketNames { get; } =
    ["PotUpRight", "PotUpCenter", "PotUpLeft", "PotDownRight", "PotDownCenter", "PotDownLeft"];

    /// <summary>The numbers of the balls on the table, in order.</summary>
    public IEnumerable<int> Numbers
    {
        get
        {
            for (var number = 0; number < _balls.Length; number++)
            {
                if (_balls[number] is not null)
                    yield return number;
            }
        }
    }

    public bool IsOnTable(int number) => BallAt(number) is not null;

    /// <summary>The ball of this number on the table; null when it is off, or no ball has that number.</summary>
    private TableBall? BallAt(int number) => (uint)number < (uint)_balls.Length ? _balls[number] : null;

    /// <summary>The ball that a shape of the simulation stands for, while it is on this table.</summary>
    private TableBall? BallOf(Shape shape) =>
        shape.Owner is TableBall ball && BallAt(ball.Number) == ball ? ball : null;

    /// <summary>
    /// A ball's place under the balls' node. One that has not moved since it was put down is where it was put, as a
    /// node keeps its place until the physics moves it, not that place taken to the world and back.
    /// </summary>
    public Vector2 PositionOf(int number)
    {
        var ball = BallAt(number) ?? throw new KeyNotFoundException($"Ball {number} is not on the table.");
        return ball.IsWhereItWasPut ? ball.Placed!.Value.Local : TableFrame.ToLocal(ball.Shape.Position.ToVector3());
    }

    /// <summary>Takes every ball off.</summary>
    public void Clear()
    {
        for (var number = 0; number < _balls.Length; number++)
            Remove(number);
    }

    /// <summary>Puts a ball at rest on the cloth, or moves it there, at a place under the balls' node.</summary>
    public void Place(int number, Vector2 local)
    {
        var ball = BallAt(number) ?? Add(number);
        ball.Shape.Sleep();
        var world = TableFrame.ToWorld(local);
        ball.Shape.Position = world;
        ball.Placed = (local, world.AsVector2());
        ball.Wire = null;
        ball.Shape.Layer = number == BallNumbers.Cue ? CueBallLayer : BallsLayer;
    }

    public void Remove(int number)
    {
        if (BallAt(number) is not { } ball)
            return;
        _balls[number] = null;
        _simulation.Remove(ball.Shape);
    }

    private TableBall Add(int number)
    {
        if ((uint)number >= (uint)_balls.Length)
            throw new ArgumentOutOfRangeException(nameof(number), number, "No ball has this number.");
        var ball = new TableBall(number);
        ball.Shape.Owner = ball;
        ball.Shape.ContactEntered += contact => Touch(ball, contact);
        _balls[number] = ball;
        _simulation.Add(ball.Shape);
        return ball;
    }

    /// <summary>Whether a ball at this place would stand clear of every other ball on the table.</summary>
    public bool IsClear(Vector2 local, int except)
    {
        for (var number = 0; number < _balls.Length; number++)
        {
            if (
                _balls[number] is not null
                && number != except
                && Vector2.Distance(PositionOf(number), local) < 2 * TableFrame.BallRadius - HandSlack
            )
                return false;
        }
        return true;
    }

    /// <summary>
    /// Puts every ball where a message puts it: its place cut to the wire's finest fraction, and read back. The cut
    /// of a place that was read back can come out a unit lower, so what a ball's place is on the wire is kept.
    /// </summary>
    public void CutToWire()
    {
        for (var number = 0; number < _balls.Length; number++)
        {
            if (_balls[number] is null)
                continue;
            var place = PositionOf(number);
            var cut = (WireUnits.ToWire(place.X, WireUnits.Fine), WireUnits.ToWire(place.Y, WireUnits.Fine));
            Place(number, cut);
        }
    }

    /// <summary>Puts a ball at rest where a message with these numbers, in the wire's finest units, puts it.</summary>
    public void Place(int number, (int X, int Y) wire)
    {
        Place(
            number,
            new Vector2(WireUnits.FromWire(wire.X, WireUnits.Fine), WireUnits.FromWire(wire.Y, WireUnits.Fine))
        );
        _balls[number]!.Wire = wire;
    }

    /// <summary>A ball's place under the balls' node in the wire's finest units, as a message carries it.</summary>
    public (int X, int Y) WirePositionOf(int number)
    {
        var place = PositionOf(number);
        var ball = _balls[number]!;
        return ball.Wire is { } wire && ball.IsWhereItWasPut
            ? wire
            : (WireUnits.ToWire(place.X, WireUnits.Fine), WireUnits.ToWire(place.Y, WireUnits.Fine));
    }

    /// <summary>Strikes the cue ball and plays the shot out until every ball has come to rest.</summary>
    /// <returns>The shot's record, the table's own: the next stroke writes over it.</returns>
    public ShotRecord Play(CueStroke stroke)
    {
        _cueBallContacts.Clear();
        _drops.Clear();
        _pots.Clear();
        _contacts.Clear();
        _potRecords.Clear();
        if (BallAt(BallNumbers.Cue) is not { } cue)
            return _record;

        var direction = stroke.Direction;
        var from = cue.Shape.Position.ToVector3();
        var aim = Aim(from, direction);
        foreach (var ball in _balls)
            ball?.StartShot();
        cue.Launch(aim.Target?.Tag ?? "");
        var probe = new Probe(aim.Target is not null, from, direction, aim.Ghost);
        cue.Shape.Layer = probe.IsOn ? CueBallLayer : BallsLayer;
        cue.Shape.AddImpulse(direction * stroke.Strength, from + stroke.Offset);

        for (var frame = 0; frame < MaxFrames; frame++)
        {
            for (var step = 0; step < StepsPerFrame; step++)
            {
                probe.Step(this, cue);
                _simulation.Step();
            }
            foreach (var ball in _balls)
                ball?.Update(_contacts);
            if (_simulation.IsAtRest)
                break;
        }
        foreach (var ball in _balls)
        {
            if (ball is null)
                continue;
            ball.Rest(_contacts);
            ball.Shape.Layer = ball.Number == BallNumbers.Cue ? CueBallLayer : BallsLayer;
        }
        return _record;
    }

    /// <summary>Where the aim line from the cue ball ends, as the guide draws it before the stroke.</summary>
    private (TableBall? Target, Vector3 Ghost) Aim(Vector3 from, Vector3 direction)
    {
        var hit = _simulation.Cast(from, TableFrame.BallRadius, direction, LongestAim, AimLayers);
        if (hit.Shape is null)
            return (null, from);
        var ghost = from + direction * (float)hit.Distance;
        return (BallOf(hit.Shape), ghost);
    }

    private Trigger Zone(Vector2 centre, float radius)
    {
        var zone = new Trigger { Layer = ZonesLayer };
        zone.Place(new Vector3(centre, TableFrame.OnBed), radius);
        _simulation.Add(zone);
        return zone;
    }

    private void Drop(Ball shape, string pocket)
    {
        if (BallOf(shape) is not { } ball)
            return;
        var number = ball.Number;
        _potRecords.Add(new PotRecord(number, pocket, _cueBallContacts.Contains(BlackTag)));
        _drops.Add(KeyValuePair.Create(number, pocket));
        _pots[number] = pocket;
        ball.Rest(_contacts);
        Remove(number);
    }

    private void Touch(TableBall ball, Contact contact)
    {
        if (BallOf(contact.Other) is { } other)
        {
            if (other.Number == BallNumbers.Cue)
            {
                ball.TouchedByCueBall(contact);
                return;
            }
            var tag = other.Tag;
            ball.Touched(tag);
            if (ball.Number == BallNumbers.Cue)
                _cueBallContacts.Add(tag);
        }
        else if (contact.Other == _cushion)
            ball.Touched(ball.Number == BallNumbers.Cue ? null : Tags.Cushion);
    }

    /// <summary>
    /// Makes an aimed shot's first contact happen exactly where the aim line showed it: the cue ball passes through
    /// the other balls until its path reaches one, and is then put on the ghost ball.
    /// </summary>
    private struct Probe(bool isOn, Vector3 from, Vector3 direction, Vector3 ghost)
    {
        public bool IsOn { get; private set; } = isOn;

        public void Step(RefereeTable table, TableBall cue)
        {
            IsOn &= !cue.Shape.IsSleeping;
            if (!IsOn || !table.IsOnTable(BallNumbers.Cue))
                return;

            // Looking one step ahead keeps a fast ball from reaching a cushion behind its target first.
            var position = cue.Shape.Position.ToVector3();
            var reach =
                Vector3.Distance(from, position)
                + cue.Shape.Velocity.ToVector3().Length() * (float)Simulation.StepSeconds;
            var hit = table._simulation.Cast(from, TableFrame.BallRadius, direction, reach, LayerMask.Of(BallsLayer));
            if (hit.Shape is null)
                return;
            IsOn = false;
            cue.Shape.Position = ghost with { Z = position.Z };
            cue.Shape.Layer = BallsLayer;
        }
    }
}

/// <summary>A ball that dropped, and whether the cue ball had met the black before it did.</summary>
public readonly record struct PotRecord(int Ball, string Pocket, bool CueBallMetBlack);

/// <summary>All that the judges need of a shot played on a <see cref="RefereeTable"/>.</summary>
/// <param name="Drops">Each potted ball and its pocket, in the order that they dropped.</param>
public sealed record ShotRecord(
    Shot Shot,
    IReadOnlyList<KeyValuePair<int, string>> Drops,
    IReadOnlyList<PotRecord> Pots
);
