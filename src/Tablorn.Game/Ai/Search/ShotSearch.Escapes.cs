using Tablorn.Game.Table;

namespace Tablorn.Game.Ai.Search;

// What is left when no ball can be potted directly: a combination, a bank, or just a legal contact.
public sealed partial class ShotSearch
{
    /// <summary>The first ball of a combination may brush past what a full ball would touch.</summary>
    private const float CombinationClearance = 0.95f;

    /// <summary>How far to either side of a half-hidden ball's centre a safety may aim, in radii.</summary>
    private static readonly float[] SafetyOffsets = [0.4f, 0.8f, -0.4f, -0.8f];

    private BallChooseData? passBall() => AllShots.FirstOrDefault(TryCombination);

    /// <summary>Where one of our own balls blocks the pocket, re-aims the shot to drive that one in.</summary>
    private bool TryCombination(BallChooseData shot)
    {
        if (shot.obstacle is not { } second || !_allBall.Contains(second))
            return false;

        var toPocket = _sight.getObstacle(second.WorldPosition, shot.choosePot);
        if (!toPocket.obstacle.IsPocket())
            return false;

        var secondGhost = _sight.GhostPoint(second, toPocket.direction);
        var toSecond = _sight.getObstacle(shot.target.WorldPosition, secondGhost, CombinationClearance);
        if (toSecond.obstacle != second)
            return false;

        var aim = _sight.GhostPoint(shot.target, toSecond.direction);
        var cut = Flat.Angle(TableSpace.Direction(_sight.CueBall, aim), toSecond.direction);
        var run = Vector3.Distance(second.WorldPosition, shot.choosePot);
        if (cut >= _minAngle || (cut > 60 && run > 5) || !IsPlayable(shot.target, aim))
            return false;

        shot.ball2PotDistance = run;
        shot.requirePoint = aim;
        return true;
    }

    private BallChooseData? checkPolyLineBalls()
    {
        _power = BankPower;
        foreach (var shot in AllShots.Where(shot => shot.ReachesPocket))
        foreach (var route in _sight.getPolyLineBall(shot).Where(IsClear))
        {
            if (route.angle >= _minAngle)
            {
                _lessAnglePolyLineDatas.Add(route);
            }
            else if (MathF.Round(route.angle) < 70 || shot.ball2PotDistance <= 3.8f)
            {
                _bankPoint = shot.requirePoint;
                var bank = getBallChooseData(shot.target, route.intersectionRealPoint);
                bank.choosePotObject = shot.choosePotObject;
                return bank;
            }
        }
        return null;
    }

    private bool IsClear(BallPolyLineDetals route)
    {
        var first = _sight.getObstacle(_sight.CueBall, route.intersectionRealPoint).obstacle;
        return !first.IsBall()
            && !first.IsPocket()
            && _sight.getObstacle(route.intersectionRealPoint, route.requirePoint).obstacle == route.target;
    }

    /// <summary>Any legal contact; failing that a thin bank, or a blind shot at one of the balls.</summary>
    private BallChooseData checkUnFouledBalls()
    {
        foreach (var ball in _allBall)
        {
            // A ball in full view is played full or not at all; only a half-hidden one is played thin.
            if (_sight.CueBallReaches(ball, ball.WorldPosition))
            {
                if (!canbeHitFoul(ball.WorldPosition))
                    return getBallChooseData(ball, ball.WorldPosition);
                continue;
            }

            var aside = Flat.Left(TableSpace.Direction(_sight.CueBall, ball.WorldPosition)) * _sight.Radius;
            foreach (var point in SafetyOffsets.Select(offset => ball.WorldPosition + aside * offset))
                if (IsPlayable(ball, point))
                    return getBallChooseData(ball, point);
        }

        var random = World.Current.Random;
        if (_lessAnglePolyLineDatas.Count > 0)
        {
            var route = random.Pick(_lessAnglePolyLineDatas);
            return getBallChooseData(route.target, route.intersectionPoint);
        }

        var anyBall = random.Pick(_allBall);
        return getBallChooseData(anyBall, anyBall.WorldPosition);
    }
}
