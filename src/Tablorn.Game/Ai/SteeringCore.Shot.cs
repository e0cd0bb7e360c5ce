using Tablorn.Game.Ai.Hints;
using Tablorn.Game.Ai.Search;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Table;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Ai;

// The older game: a ball and pocket chosen by the angle at the ball, one to three swings of the cue with pauses
// between, and a power by distance.
public partial class SteeringCore
{
    private const float _rayMaxDist = 10;

    /// <summary>The least angle at the ball, cue ball to pocket, that the first choice accepts; 180 is straight.</summary>
    private const float FirstMinAngle = 115;

    /// <summary>Below this the choice stops lowering its bar and takes the straightest pot listed.</summary>
    private const float LowestMinAngle = 105;

    /// <summary>Below this angle at the ball the cue goes at the ball's centre, and hard.</summary>
    private const float CutLimit = 95;

    private const float NearRun = 1.2f;
    private const float NearRunAngle = 100;
    private const float FirstRunBound = 1.4f;
    private const float LongestRunBound = 4;
    private const float RunBoundStep = 0.1f;
    private const string DefaultPocket = "PotDownLeft";

    private readonly List<BallAndPotInfo> _bapList = [];
    private readonly List<FinalBallInfo> _finalBallList = [];
    private float minDist = 100;
    private FinalBallInfo? _bestBallInfo;
    private Node? _bestTargetBall;
    private Node? _bestTargetPot;
    private float _whiteTargetPotAngle;
    private Vector3 _whiteTargetHitPoint;

    /// <summary>Where the cue ball is sent off a cushion, when no pot is open to it.</summary>
    private Vector3? _bankPoint;
    private float _power = 10;
    private bool _isNeedChoosePot;
    private bool _isFreeBall;
    private int _totalTargetsChooseTimes = 1;
    private int _currentTargetsChooseTimes;

    /// <summary>Plays a shot from where the cue ball lies.</summary>
    public virtual void playExeOpt()
    {
        destroy();
        _isNeedChoosePot = UtilMethod.instance.checkChoosePots();
        _isFreeBall = false;
        var balls = getAIAllBall();
        findTargetNoWardOff2Pot(balls);
        findWhiteBallAvailableTarget(balls);
        chooseBallBehavior();
        simulateChooseBall();
        playExeOptHit();
    }

    /// <summary>Every ball with a clear run into a pocket, and the pocket.</summary>
    private void findTargetNoWardOff2Pot(IEnumerable<Node> balls)
    {
        _bapList.Clear();
        foreach (var ball in balls)
        foreach (var pot in Sight.Pockets)
        {
            if (Sight.getObstacle(ball.WorldPosition, pot.WorldPosition, reach: _rayMaxDist).obstacle?.Tag == pot.Tag)
                _bapList.Add(new BallAndPotInfo(ball, pot));
        }
    }

    /// <summary>Of those runs, the ones that the cue ball can start, the straightest first.</summary>
    private void findWhiteBallAvailableTarget(IReadOnlyList<Node> balls)
    {
        _finalBallList.Clear();
        minDist = 100;
        if (_bapList.Count == 0)
        {
            var reached = balls.FirstOrDefault(ball => Sight.CueBallReaches(ball, ball.WorldPosition));
            SetTarget(reached ?? (balls.Count > 0 ? balls[0] : null), pot: null, angle: 0);
            return;
        }

        var cueBall = Sight.CueBall;
        foreach (var (ball, pot) in _bapList)
        {
            var position = ball.WorldPosition;
            var ghost = Sight.GhostPoint(ball, TableSpace.Direction(position, pot.WorldPosition));
            var dist = Vector3.Distance(position, pot.WorldPosition);
            var angle =
                Flat.Distance(cueBall, position) < 4 * Sight.Radius
                    ? 0
                    : Flat.Angle(cueBall - position, pot.WorldPosition - position);
            if (Sight.CueBallReaches(ball, ghost))
                _finalBallList.Add(new FinalBallInfo(ball, pot, dist, angle));
            else if (Sight.CueBallReaches(ball, position))
                _finalBallList.Add(new FinalBallInfo(ball, pot, dist, 0));
            else
                continue;
            minDist = Math.Min(minDist, dist);
        }
        var straightestFirst = _finalBallList.OrderByDescending(info => info.angle).ToList();
        _finalBallList.Clear();
        _finalBallList.AddRange(straightestFirst);
    }

    /// <summary>Takes the next pot to show the cue: a short, fairly straight one first, else the best that passes the bar.</summary>
    private void findTheFinalBall(float minAngle)
    {
        if (_finalBallList.Count == 0)
        {
            if (_bapList is [var (ball, pot), ..])
            {
                SetTarget(ball, pot, angle: 0);
                _bankPoint = calculateBrokenLineRoute();
            }
            return;
        }

        var taken =
            _finalBallList.Find(info => info.dist <= NearRun && info.angle >= NearRunAngle) ?? findABall(minAngle);
        if (taken is null)
        {
            if (minAngle >= LowestMinAngle)
                findTheFinalBall(minAngle - 1);
            else
                SetTarget(_finalBallList[0]);
            return;
        }
        _bestBallInfo ??= taken;
        _finalBallList.Remove(taken);
        SetTarget(taken);
    }

    /// <summary>The first pot over the bar, looking a little further from the pockets each time.</summary>
    private FinalBallInfo? findABall(float minAngle)
    {
        for (var bound = FirstRunBound; bound <= LongestRunBound; bound += RunBoundStep)
        {
            if (_finalBallList.Find(info => info.angle >= minAngle && info.dist <= bound) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>How many balls the cue is shown before the stroke: one, two or three.</summary>
    private void chooseBallBehavior()
    {
        var draw = Random.Range(0, 1000);
        var listed = Math.Max(1, _finalBallList.Count);
        _currentTargetsChooseTimes = 0;
        _totalTargetsChooseTimes =
            _isFreeBall || _isNeedChoosePot || Match.anyhitChoosePotMode ? 1
            : draw > 460 ? 1
            : draw > 160 ? Math.Min(2, listed)
            : Math.Min(3, listed);
    }

    private void simulateChooseBall()
    {
        _bestBallInfo = null;
        findTheFinalBall(FirstMinAngle);
    }

    private void playExeOptHit()
    {
        if (!_isNeedChoosePot)
        {
            rotateCue();
            return;
        }
        Timers.After(
            2,
            () =>
            {
                CueOrders.CallPocket(_bestTargetPot?.Name ?? DefaultPocket);
                Timers.After(0.5f, rotateCue);
            }
        );
    }

    /// <summary>After a pause, shows the cue the current target, sometimes swinging past it first.</summary>
    private void rotateCue()
    {
        var pause = _isFreeBall
            ? 0.5f
            : Random.Range(0, 1000) switch
            {
                <= 400 => 0.5f,
                <= 700 => 1,
                <= 900 => 2,
                _ => _totalTargetsChooseTimes == 3 ? 3 : 5,
            };
        Timers.After(pause, Swing);
    }

    private void Swing()
    {
        _currentTargetsChooseTimes++;
        var rotation = calAngleCueRotate();
        if (!_isFreeBall && rotation != 0 && Random.Range(0, 1000) > 500)
        {
            // One turn, from wherever the cue points, straight onto the aim.
            var toTarget = getAimAngle(TargetPoint());
            var seconds =
                toTarget == 0 ? 0.5f
                : Random.Range(0, 1000) <= 750 ? 2.5f
                : 3.5f;
            Timers.After(1, () => CueOrders.Turn((rotation + toTarget) % 360, seconds));
            Timers.After(1 + Math.Max(2.5f, seconds), NextSwing);
            return;
        }

        chooseTarget();
        if (rotation != 0)
            Timers.After(1, () => CueOrders.Turn(rotation, 1.5f));
        Timers.After(3, NextSwing);
    }

    private void NextSwing()
    {
        if (_currentTargetsChooseTimes >= _totalTargetsChooseTimes)
        {
            Shoot();
            return;
        }
        if (_currentTargetsChooseTimes == _totalTargetsChooseTimes - 1 && _bestBallInfo is { } best)
            SetTarget(best);
        else
            findTheFinalBall(FirstMinAngle);
        rotateCue();
    }

    /// <summary>How far the cue turns from the ball's centre to the point that sends it into the pocket.</summary>
    private double calAngleCueRotate()
    {
        if (_bankPoint is not null || _bestTargetBall is not { } ball || _bestTargetPot is not { } pot)
            return 0;
        if (_whiteTargetPotAngle < CutLimit)
            return 0;

        var position = ball.WorldPosition;
        _whiteTargetHitPoint = Sight.GhostPoint(ball, TableSpace.Direction(position, pot.WorldPosition));
        var cueBall = Sight.CueBall;
        var turn = Flat.SignedAngle(
            TableSpace.Direction(cueBall, position),
            TableSpace.Direction(cueBall, _whiteTargetHitPoint)
        );
        // With another ball in the way of the full aim, it settles for half the cut.
        if (!isTargetPosAvailable(ball, _whiteTargetHitPoint))
            turn /= 2;
        return turn < 0 ? 360 + turn : turn;
    }

    private bool isTargetPosAvailable(Node ball, Vector3 point) =>
        Sight.getObstacle(Sight.CueBall, point).obstacle is not { } first || first == ball || !first.IsBall();

    /// <summary>Points the cue at the target ball, or at the cushion of a bank.</summary>
    private void chooseTarget() => CueOrders.PointAt(TargetPoint());

    private Vector3 TargetPoint() => _bankPoint ?? _bestTargetBall?.WorldPosition ?? TableSpace.DefaultAim;

    /// <summary>The power by the length of the cue ball's and the ball's runs; a thin or blind cut is struck hard.</summary>
    private float ShotPower()
    {
        if (_bestTargetBall is not { } ball)
            return 40;
        var position = ball.WorldPosition;
        var d =
            Vector3.Distance(Sight.CueBall, position)
            + (_bestTargetPot is { } pot ? Vector3.Distance(position, pot.WorldPosition) : 0);
        if (_whiteTargetPotAngle <= CutLimit)
            return d <= 3 ? 35 : 40;
        return d switch
        {
            < 5 => 18,
            < 10 => 25,
            < 15 => 33,
            _ => 40,
        };
    }

    private void Shoot()
    {
        _power = ShotPower();
        Timers.After(0.5f, setHitPoint);
        Timers.After(
            1,
            () =>
            {
                StruckBall = _bestTargetBall;
                Timers.After(1, () => CueOrders.Strike(_power));
            }
        );
    }

    /// <summary>The cue ball's way to the first ball that has one off a single cushion, the most open first.</summary>
    private Vector3? calculateBrokenLineRoute()
    {
        var cueBall = Sight.CueBall;
        var routes =
            from pair in _bapList
            let ball = pair.ball
            from bank in Sight.getPolyLineBall(new BallChooseData { target = ball, requirePoint = ball.WorldPosition })
            let aim = bank.intersectionRealPoint
            where Sight.getObstacle(cueBall, aim).obstacle is not { } first || first.IsCushion()
            where Sight.getObstacle(aim, ball.WorldPosition).obstacle == ball
            orderby Flat.Angle(cueBall - aim, ball.WorldPosition - aim) descending
            select aim;
        return routes.Cast<Vector3?>().FirstOrDefault();
    }

    private void SetTarget(FinalBallInfo info) => SetTarget(info.ball, info.pot, info.angle);

    private void SetTarget(Node? ball, Node? pot, float angle)
    {
        (_bestTargetBall, _bestTargetPot, _whiteTargetPotAngle, _bankPoint) = (ball, pot, angle, null);
    }
}
