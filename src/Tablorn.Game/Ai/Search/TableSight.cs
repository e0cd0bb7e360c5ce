using Tablorn.Game.App;
using Tablorn.Game.Table;
using Tablorn.Game.Table.State;
using Tablorn.Physics;
using Tablorn.Rules;

namespace Tablorn.Game.Ai.Search;

/// <summary>The table as a player sees it: its pockets and cushions, and which lines across it are clear.</summary>
public sealed partial class TableSight
{
    /// <summary>Further than any line on the table.</summary>
    public const float FullReach = GlobalConstant.CHECK_RAY_LENGTH;

    private readonly LayerMask _layerMask;
    private readonly Node _whiteBall;
    private readonly Node _tableRoot;
    private readonly List<Node> _potList = [];
    private readonly List<Node> _slowPotList = [];

    /// <param name="layerMask">What the line tests see.</param>
    /// <param name="tableRoot">The node that holds the table, the balls and the cue.</param>
    public TableSight(LayerMask layerMask, Node tableRoot)
    {
        _layerMask = layerMask;
        _tableRoot = tableRoot;
        _whiteBall = GameController.instance.ballsRigidbodies[BallNumbers.Cue].Node;
        Radius = GameController.instance.ballRadius;

        var table = Part("Table").Children[0].Name;
        foreach (
            var (aim, slow) in Part($"Table/{table}/AimPots").Children.Zip(Part($"Table/{table}/SlowPot").Children)
        )
        {
            if (!aim.IsPocket())
                continue;
            _potList.Add(aim);
            _slowPotList.Add(slow);
        }
        bumperPoints = [.. CushionDirections.Select(FindCushion)];
    }

    public float Radius { get; }

    public Vector3 CueBall => _whiteBall.WorldPosition;

    /// <summary>Where the cue points now.</summary>
    public Vector3 CueDirection => TableSpace.Direction(Part("Cue/Cue/PositionDetector").WorldPosition, CueBall);

    /// <summary>The pockets' aim markers.</summary>
    public IReadOnlyList<Node> Pockets => _potList;

    /// <summary>The marker at the centre of the pocket that an aim marker stands before.</summary>
    public Node CentreOf(Node pocket) => _slowPotList[_potList.IndexOf(pocket)];

    /// <summary>The line test: what a sphere of so many ball radii meets first on its way from one point to another.</summary>
    public SimpleObstacle getObstacle(Vector3 from, Vector3 to, float radiusModulus = 1, float reach = FullReach) =>
        Sweep(from, TableSpace.Direction(from, to), radiusModulus, reach);

    /// <summary>A shot at <paramref name="ball"/> for every pocket, with what blocks it or else where to aim.</summary>
    public List<BallChooseData> getObstacle(Node ball) => [.. _potList.Select(pocket => ShotAt(ball, pocket))];

    public SimpleObstacle Sweep(Vector3 from, Vector3 direction, float radiusModulus = 1, float reach = FullReach) =>
        SimpleObstacle.Find(from, direction, Radius * radiusModulus, reach, _layerMask);

    /// <summary>Whether the cue ball, sent toward <paramref name="point"/>, meets <paramref name="ball"/> first.</summary>
    public bool CueBallReaches(Node ball, Vector3 point) => getObstacle(CueBall, point).obstacle == ball;

    /// <summary>Where a ball must be when it touches <paramref name="ball"/> to send it along a direction.</summary>
    public Vector3 GhostPoint(Node ball, Vector3 direction) => ball.WorldPosition - direction * (2 * Radius);

    /// <summary>Predicts whether the cue ball, sent along a direction, glances off a ball into a pocket or the black.</summary>
    public BallDirectionDetals canbeHitFoul(Vector3 goDir)
    {
        var contact = Sweep(CueBall, goDir);
        if (!contact.obstacle.IsBall())
            return default;

        var targetDir = TableSpace.Direction(contact.Point, contact.obstacle.WorldPosition);
        var tangent = Flat.Left(targetDir);
        var path = new BallDirectionDetals
        {
            targetDir = targetDir,
            whiteDir = Vector3.Dot(goDir, tangent) > 0 ? tangent : -tangent,
            hitPoint = contact.Point - targetDir * Radius,
        };

        var next = Sweep(path.hitPoint, path.whiteDir, radiusModulus: 0);
        if (next.obstacle.IsPocket())
            return path with { possiblefoul = true, potPoint = next.obstacle.WorldPosition };
        if (next.obstacle?.Name != BallNumbers.NameOf(BallNumbers.Black))
            return path;

        var black = next.obstacle.WorldPosition;
        var blackDir = TableSpace.Direction(next.Point, black);
        return path with
        {
            possiblefoul = Sweep(black, blackDir).obstacle.IsPocket(),
            blackPoint = black,
            blackDir = blackDir,
        };
    }

    private BallChooseData ShotAt(Node ball, Node pocket)
    {
        // A ball that is past the aim marker already is sent on to the pocket's centre.
        var (position, marker, centre) = (ball.WorldPosition, pocket.WorldPosition, CentreOf(pocket).WorldPosition);
        var isPastMarker = Flat.Distance(position, centre) <= Flat.Distance(marker, centre);
        var line = getObstacle(position, isPastMarker ? centre : marker);
        var shot = new BallChooseData
        {
            target = ball,
            choosePotObject = pocket,
            _target2Pot = line.direction,
        };
        if (!line.obstacle.IsPocket())
        {
            shot.obstacle = line.obstacle;
            return shot;
        }

        shot.requirePoint = GhostPoint(ball, line.direction);
        shot.requireAngle = Flat.Angle(line.direction, TableSpace.Direction(CueBall, shot.requirePoint));
        shot.ball2PotDistance = Vector3.Distance(position, marker);
        return shot;
    }

    private Node Part(string path) =>
        _tableRoot.Find(path) ?? throw new InvalidOperationException($"{_tableRoot} has no \"{path}\".");
}
