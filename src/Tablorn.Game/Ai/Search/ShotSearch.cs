using Tablorn.Game.Table;

namespace Tablorn.Game.Ai.Search;

/// <summary>
/// One search for a shot. It tries the kinds of shot from the surest to the most desperate and takes the first that
/// works. It only decides: nothing on the table is touched.
/// </summary>
public sealed partial class ShotSearch
{
    /// <summary>The thinnest cut that is ever played, in degrees.</summary>
    public const float _minAngle = 85;

    private const float BankPower = 38;

    /// <summary>A ball this many radii from its aim marker hangs in the mouth.</summary>
    private const float HangingRadii = 1.5f;

    /// <summary>With a danger further off than this, draw keeps the cue ball out of it.</summary>
    private const float DrawDistance = 1.5f;

    private readonly TableSight _sight;
    private readonly List<Node> _allBall;
    private readonly List<List<BallChooseData>> _allChooseDatas = [];
    private readonly List<BallChooseData> _canbeHitChooseDatas = [];
    private readonly List<BallChooseData> _nearPotChooseDatas = [];
    private readonly List<BallChooseData> _angle2LongDistanceChooseDatas = [];
    private readonly List<BallPolyLineDetals> _lessAnglePolyLineDatas = [];
    private Vector3? _bankPoint;
    private float _power;
    private int _drawRequests;

    private ShotSearch(TableSight sight, IEnumerable<Node> balls) => (_sight, _allBall) = (sight, [.. balls]);

    private IEnumerable<BallChooseData> AllShots => _allChooseDatas.SelectMany(shots => shots);

    /// <param name="sight">The table.</param>
    /// <param name="balls">The balls that may be played, in order of preference; at least one.</param>
    /// <param name="canPolyline">Whether banks are tried.</param>
    /// <param name="canPassBall">Whether combinations are tried.</param>
    public static AICalculationData Run(TableSight sight, IEnumerable<Node> balls, bool canPolyline, bool canPassBall)
    {
        var search = new ShotSearch(sight, balls);
        var choice = search.toChooseData(canPolyline, canPassBall);
        return new AICalculationData
        {
            chooseData = choice,
            allBall = search._allBall,
            allChooseDatas = search._allChooseDatas,
            canbeHitChooseDatas = search._canbeHitChooseDatas,
            nearPotChooseDatas = search._nearPotChooseDatas,
            angle2LongDistanceChooseDatas = search._angle2LongDistanceChooseDatas,
            lessAnglePolyLineDatas = search._lessAnglePolyLineDatas,
            power = search._power,
            BankPoint = search._bankPoint,
            DrawRequests = search._drawRequests,
        };
    }

    private static BallChooseData getBallChooseData(Node target, Vector3 point) =>
        new() { target = target, requirePoint = point };

    /// <summary>Removes the first shot that passes from its list, so that it does not also serve as a feint.</summary>
    private static BallChooseData? TakeFirst(List<BallChooseData> shots, Predicate<BallChooseData> passes)
    {
        var shot = shots.Find(passes);
        if (shot is not null)
            shots.Remove(shot);
        return shot;
    }

    private BallChooseData toChooseData(bool canPolyline, bool canPassBall) =>
        calculateChoose()
        ?? (canPassBall ? passBall() : null)
        ?? getNearPotBalls()
        ?? getAngleDistanceBalls()
        ?? (canPolyline ? checkPolyLineBalls() : null)
        ?? checkUnFouledBalls();

    /// <summary>Sorts every ball's shots by kind, and takes the first direct pot: first ball, nearest pocket.</summary>
    private BallChooseData? calculateChoose()
    {
        foreach (var ball in _allBall)
            _allChooseDatas.Add([.. _sight.getObstacle(ball).OrderBy(shot => shot.ball2PotDistance)]);

        foreach (var shot in AllShots.Where(shot => shot.ReachesPocket))
            KindOf(shot)?.Add(shot);
        return TakeFirst(_canbeHitChooseDatas, _ => true);
    }

    private List<BallChooseData>? KindOf(BallChooseData shot)
    {
        if (shot.ball2PotDistance <= HangingRadii * _sight.Radius)
            return _nearPotChooseDatas;
        if (shot.requireAngle >= _minAngle || !_sight.CueBallReaches(shot.target, shot.requirePoint))
            return null;
        if (shot is { requireAngle: > 70, ball2PotDistance: > 3 } or { requireAngle: > 82, ball2PotDistance: > 1 })
            return _angle2LongDistanceChooseDatas;
        return canbeHitFoul(shot.requirePoint) ? null : _canbeHitChooseDatas;
    }

    private BallChooseData? getNearPotBalls() =>
        TakeFirst(_nearPotChooseDatas, shot => IsPlayable(shot.target, shot.requirePoint));

    private BallChooseData? getAngleDistanceBalls() =>
        TakeFirst(
            _angle2LongDistanceChooseDatas,
            shot => shot is not { requireAngle: > 84, ball2PotDistance: > 3 } && !canbeHitFoul(shot.requirePoint)
        );

    private bool IsPlayable(Node ball, Vector3 point) => _sight.CueBallReaches(ball, point) && !canbeHitFoul(point);

    /// <summary>Whether aiming at <paramref name="point"/> risks a foul that draw cannot avert.</summary>
    private bool canbeHitFoul(Vector3 point)
    {
        var path = _sight.canbeHitFoul(TableSpace.Direction(_sight.CueBall, point));
        if (!path.possiblefoul)
            return false;
        if (Vector3.Distance(point, path.DangerPoint) <= DrawDistance)
            return true;

        _drawRequests++;
        return false;
    }
}
