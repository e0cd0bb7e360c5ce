using Tablorn.Game.Ai.Hints;
using Tablorn.Game.Ai.Search;
using Tablorn.Game.App;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Timing;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Table;
using Tablorn.Game.Table.Play;
using Tablorn.Protocol.Clubs;
using Tablorn.Rules;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Ai.Older;

/// <summary>
/// The older, simpler computer opponent: it picks a ball and pocket by the angle and the distance, feints with the cue
/// three seconds apart, and strikes. A developer can seat it in place of the usual opponent; the two never sit at one
/// table, since both answer the same turns.
/// </summary>
public sealed class AIController : GameScript
{
    public const string DelayGroup = "delay";

    /// <summary>The power of a break, and the top of the power indicator.</summary>
    public const float BreakPower = 50;

    private const float delayTime = 3;
    private const float Reach = 10;
    private const float PlacementReach = 15;
    private const float LeastRouteAngle = 120;
    private const float ShotAfterBallInHandPower = 28;
    private const float BreakSpread = 2;
    private static readonly Vector3 Draw = new(0, -0.5f, 0);

    private TableSight? _sight;
    private readonly List<Node> availableBalls = [];
    private readonly List<BallRouteInfo> ballInfos = [];
    private float minDistance = 100;
    private Node? theBestBall;
    private Node? _struckBall;
    private Node? theBestPot;
    private double bestAngle;
    private float power = 30;
    private float _bestPower = 30;
    private int aimCount;
    private int singleAimCount;
    private bool hasShot;
    private BallAndPotDistInfo? theNearestBallInfo;
    private bool _freeBall;
    private bool _hasNetWork = true;
    private bool _isFirstPol;
    private IDisposable? _aimTimer;

    /// <summary>
    /// The ball that the last stroke was aimed to pot, or just to hit. It stays that ball while the next shot is
    /// being chosen, which begins as soon as a pot keeps the table.
    /// </summary>
    public Node? StruckBall => _struckBall;

    private TableSight Sight => _sight ?? throw new InvalidOperationException("The table is not ready.");

    private float r => Sight.Radius;

    private static bool IsOnTurn => !Match.isTurn2Player_1 && !Match.isGameOver;

    /// <summary>Seats this opponent, with its power indicator, at a table that is ready.</summary>
    public static void TakeSeat(GamePlayScript table, CoinsMarketModel club)
    {
        table.Node.Attach(new AIController());
        table.Node.Attach(new CalculateBallUtil()).init();
        UILayer.instance.addPanel(AIShotPowerScript.PanelName, gameplay: true);
        Facade.Send(NoticeType.PVP_GAME_INIT_FINISH, club);
    }

    protected override void OnCreate()
    {
        Listen(NoticeType.PVP_GAME_INIT_FINISH, SetUp);
        Listen<bool>(NoticeType.PVP_TURN_2_AI, OnTurn);
        Listen(TableNotices.PVP_FREEBALL, hand => OnBallInHand(hand.IsInHand));
        Listen(NoticeType.PVP_AI_SHOT_AFTER_FREEBALL, shotAfterFreeBall);
        Listen<bool>(NoticeType.NETWORK_REAL_TIME, OnNetwork);
    }

    protected override void OnDestroy()
    {
        _aimTimer?.Dispose();
        DelayInvoke.cancelAll(DelayGroup);
    }

    private void SetUp()
    {
        _hasNetWork = true;
        _sight = new TableSight(TableLayers.Opponent, Node);
        Facade.Send(NoticeType.PVP_AI_COW);
    }

    private void OnTurn(bool isFirst)
    {
        _isFirstPol = isFirst;
        if (_hasNetWork && !isFirst)
            aimAtTargetBall();
    }

    private void OnNetwork(bool isOnline)
    {
        _hasNetWork = isOnline;
        if (isOnline && IsOnTurn && !hasShot)
            aimAtTargetBall();
    }

    private void OnBallInHand(bool isGranted)
    {
        if (!isGranted || !IsOnTurn)
            return;

        // The break places the cue ball itself, behind the head string: anywhere else would be a foul.
        if (_isFirstPol)
            aimAtTargetBall();
        else
            doFreeBall();
    }

    /// <summary>Plays a shot from where the cue ball lies, or the break.</summary>
    private void aimAtTargetBall()
    {
        if (_freeBall || _sight is null || !IsOnTurn)
            return;

        _aimTimer?.Dispose();
        DelayInvoke.cancelAll(DelayGroup);
        if (_isFirstPol)
        {
            singleAimCount = 1;
            var spot = Sight.CueBall + new Vector3(0, World.Random.Range(-BreakSpread, BreakSpread), 0);
            CueOrders.PlaceCueBall(spot, isFinalMove: true);
        }

        (aimCount, hasShot) = (0, false);
        ChooseRoute();

        if (!UtilMethod.instance.checkChoosePots())
        {
            StartAimTimer();
            return;
        }

        singleAimCount = 1;
        Later(
            1,
            () =>
            {
                CueOrders.CallPocket(theBestPot?.Name ?? "PotDownLeft");
                Later(0.5f, StartAimTimer);
            }
        );
    }

    /// <summary>The balls that the computer may play: its group, the black once that is cleared, or on an open table all.</summary>
    private List<Node> TargetBalls()
    {
        if (Match.hasRule)
            return [.. Match.TargetsOf(Match.isPlayerSolid ? BallGroup.Stripes : BallGroup.Solids)];
        if (_isFirstPol && Match._atFrontBall is { } front)
            return [front];
        return [.. Match.solidBalls, .. Match.stripedBalls];
    }

    private void ChooseRoute()
    {
        var targets = TargetBalls();
        availableBalls.Clear();
        ballInfos.Clear();
        minDistance = 100;
        (theBestBall, theBestPot, bestAngle) = (null, null, 0);

        availableBalls.AddRange(
            targets.Where(ball => Sight.getObstacle(Sight.CueBall, ball.WorldPosition, reach: Reach).obstacle == ball)
        );
        foreach (var ball in availableBalls)
        {
            foreach (var pot in Sight.Pockets)
            {
                var angle = Flat.Angle(Sight.CueBall - ball.WorldPosition, pot.WorldPosition - ball.WorldPosition);
                if (angle <= LeastRouteAngle || !IsOpen(ball, pot))
                    continue;

                var distance = Vector3.Distance(ball.WorldPosition, pot.WorldPosition);
                ballInfos.Add(new BallRouteInfo(angle, distance, ball, pot));
                minDistance = Math.Min(minDistance, distance);
            }
        }

        if (ballInfos.LastOrDefault(route => route.dist == minDistance && route.angle > LeastRouteAngle) is { } best)
        {
            (theBestBall, theBestPot) = (best.ball, best.potTransForm);
            bestAngle = TurnAngle(best.ball, best.potTransForm);
        }
        else
            theBestBall = availableBalls.FirstOrDefault() ?? targets.FirstOrDefault();
        _bestPower = power;

        if (!_isFirstPol)
            singleAimCount = availableBalls.Count > 0 ? World.Random.Range(1, Math.Max(1, ballInfos.Count) + 1) : 1;
    }

    /// <summary>
    /// Whether a ball can run to a pocket: the sweep must reach the pocket's marker. A cushion in the way counts as
    /// the jaws of a corner pocket, but a side pocket has no jaws to take it.
    /// </summary>
    private bool IsOpen(Node ball, Node pot)
    {
        var hit = Sight.getObstacle(ball.WorldPosition, pot.WorldPosition, reach: Reach).obstacle;
        return hit is not null && !hit.IsBall() && !(hit.IsCushion() && pot.IsSidePocket());
    }

    /// <summary>How far the cue must turn, anticlockwise, from the ball's centre to send the ball into the pocket.</summary>
    private double TurnAngle(Node ball, Node pot)
    {
        var b = ball.WorldPosition;
        var d = Vector3.Distance(b, Sight.CueBall) + Vector3.Distance(pot.WorldPosition, b);
        power = d switch
        {
            < 5 => 12,
            < 10 => 22,
            < 15 => 30,
            _ => 40,
        };
        var aim = b - 2 * r * 0.975f * TableSpace.Direction(b, pot.WorldPosition with { Z = b.Z });
        return Flat.Turn(b - Sight.CueBall, aim - Sight.CueBall);
    }

    private void StartAimTimer()
    {
        _aimTimer?.Dispose();
        _aimTimer = Every(delayTime, AimTick);
    }

    private void AimTick()
    {
        if (!_hasNetWork || !IsOnTurn || hasShot)
        {
            _aimTimer?.Dispose();
            return;
        }

        if (aimCount == singleAimCount)
        {
            (aimCount, hasShot) = (0, true);
            _aimTimer?.Dispose();
            Strike();
            return;
        }

        if (singleAimCount == aimCount + 1)
        {
            if (theBestBall is { } ball)
                CueOrders.PointAt(ball.WorldPosition);
            if (!_isFirstPol)
                Later(0.5f, () => Rotate(bestAngle));
        }
        else if (ballInfos.Count > 0)
        {
            var feint = World.Random.Pick(ballInfos);
            CueOrders.PointAt(feint.ball.WorldPosition);
            Later(0.5f, () => Rotate(TurnAngle(feint.ball, feint.potTransForm)));
        }
        aimCount++;
    }

    private static void Rotate(double degrees) => Facade.Send(NoticeType.CUE_ROTATE_ANGLE, degrees);

    private void Strike()
    {
        _struckBall = theBestBall;
        if (_isFirstPol)
        {
            _isFirstPol = false;
            Bow(BreakPower);
        }
        else if (bestAngle != 360)
            Bow(_bestPower);
        else
            Later(
                0.2f,
                () =>
                {
                    CueOrders.MoveHitPoint(Draw);
                    Bow(_bestPower);
                }
            );
    }

    private static void Bow(float shotPower)
    {
        Facade.Send(NoticeType.UI_SET_AI_SHOT_POWER, Math.Clamp(shotPower / BreakPower, 0, 1));
        CueOrders.Strike(shotPower);
    }

    /// <summary>Ball in hand: the cue ball goes behind the ball that lies nearest a pocket, in line with it.</summary>
    private void doFreeBall()
    {
        _freeBall = true;
        var targets = TargetBalls();
        theNearestBallInfo = NearestPair(targets);
        if (theNearestBallInfo is not { } nearest)
        {
            _freeBall = false;
            return;
        }

        var from = nearest.ball.WorldPosition;
        var away = TableSpace.Direction(nearest.pot.WorldPosition, from);
        var behind = Sight.Sweep(from, away, reach: PlacementReach);
        if (behind.obstacle is null || Flat.Distance(behind.Point, from) <= 4 * r)
        {
            _freeBall = false;
            aimAtTargetBall();
            return;
        }

        var spot = ((from + behind.Point) / 2) with { Z = Sight.CueBall.Z };
        if (!UtilMethod.instance.checkChoosePots())
        {
            CueOrders.PlaceCueBall(spot, isFinalMove: false);
            return;
        }
        Later(
            1,
            () =>
            {
                CueOrders.CallPocket(nearest.pot.Name);
                Later(0.5f, () => CueOrders.PlaceCueBall(spot, isFinalMove: false));
            }
        );
    }

    private BallAndPotDistInfo? NearestPair(List<Node> targets)
    {
        BallAndPotDistInfo? nearest = null;
        foreach (var ball in targets)
        {
            foreach (var pot in Sight.Pockets)
            {
                var hit = Sight.getObstacle(ball.WorldPosition, pot.WorldPosition, reach: Reach).obstacle;
                if (hit is null || hit.IsBall() || hit.IsCushion())
                    continue;

                var distance = Vector3.Distance(ball.WorldPosition, pot.WorldPosition);
                if (nearest is null || distance < nearest.dist)
                    nearest = new BallAndPotDistInfo(ball, pot, distance);
            }
        }
        return nearest
            ?? (targets.FirstOrDefault() is { } first ? new BallAndPotDistInfo(first, Sight.Pockets[0], 0) : null);
    }

    private void shotAfterFreeBall()
    {
        if (!_freeBall || theNearestBallInfo is not { } nearest)
            return;

        _freeBall = false;
        power = _bestPower = ShotAfterBallInHandPower;
        CueOrders.PointAt(nearest.ball.WorldPosition);
        Later(
            1,
            () =>
            {
                CueOrders.MoveHitPoint(Draw);
                Later(
                    1,
                    () =>
                    {
                        _struckBall = nearest.ball;
                        Bow(ShotAfterBallInHandPower);
                    }
                );
            }
        );
    }

    private static void Later(float seconds, Action step) => DelayInvoke.call(step, seconds, DelayGroup);
}

/// <summary>A ball, the pocket nearest it along a clear line, and how far that is.</summary>
public sealed record BallAndPotDistInfo(Node ball, Node pot, float dist);
