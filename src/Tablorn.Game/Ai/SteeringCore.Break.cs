using Tablorn.Game.Ai.Breaks;
using Tablorn.Game.App;

namespace Tablorn.Game.Ai;

// The break, which every computer player makes alike: moving the cue ball along the head string, feinting at the
// rack, and the strike.
public partial class SteeringCore
{
    private const float DefaultBreakPower = GlobalConstant.CUE_PVP_FIRST_POLE_MAX_POWER;

    /// <summary>How far along the head string the cue ball is moved, to either side.</summary>
    private const float HeadStringReach = 1.8f;

    /// <summary>The seconds of each turn of a feint, and from its start to what follows.</summary>
    private static readonly (float Turn, float Wait)[] FeintTimes = [(2.5f, 3), (2.7f, 3.2f), (2, 2.5f)];

    /// <summary>The cue ball is being moved for the break.</summary>
    protected bool _isFirstPole;
    private bool _isChooseTargetBall;
    private int _totalPutBallTimes;
    private int _currentPutBallTimes;

    /// <summary>This turn was drawn in the top band, whose breaks come from the library.</summary>
    public bool IsTopLevel { get; set; }

    /// <summary>The break's power at the levels that keep their own. It stays soft until one of them has worked it out.</summary>
    protected float BreakPower { get; private set; } = 10;

    private static OpenBall Recorded => KickTypeData.Instance.m_PVPOpenBallData;

    private bool FollowsLibrary => IsTopLevel && Recorded.m_Force > 0;

    /// <summary>Goes on with the break once the cue ball has been moved.</summary>
    protected void PlaceForBreakAgain()
    {
        _currentPutBallTimes++;
        Timers.After(0.5f, _currentPutBallTimes < _totalPutBallTimes ? MoveAgain : FinishPlacing);
    }

    protected virtual float calPower() => DefaultBreakPower;

    /// <summary>The power with which the break is struck.</summary>
    protected virtual float StrikingPower() => Recorded.m_Force > 0 ? (float)Recorded.m_Force : DefaultBreakPower;

    /// <summary>Takes the library's spin when the cue ball would otherwise scratch.</summary>
    protected virtual void setHitPoint()
    {
        if (Sight.canbeHitFoul(Sight.CueDirection).possiblefoul)
            CueOrders.MoveHitPoint(Recorded.m_BargingPoint);
    }

    private static void aimAtApex() => CueOrders.PointAt(RackAim.Apex);

    /// <summary>Draws how many times the cue ball is moved before the break, or before a shot from hand.</summary>
    protected void setPutBallTimes(bool isBreak)
    {
        _currentPutBallTimes = 0;
        var draw = Random.Range(0, 1000);
        _totalPutBallTimes =
            isBreak
                ? draw switch
                {
                    <= 350 => 1,
                    <= 800 => 2,
                    _ => 3,
                }
            : draw <= 450 ? 1
            : 2;
    }

    protected void KickOff(BreakStyle style)
    {
        switch (style)
        {
            case BreakStyle.Straight:
                KickTypeData.Instance.BeginOpenRam(E_openBallType.NOT_PUTBALL_NOTSELECTANGLE);
                Timers.After(
                    1,
                    () =>
                    {
                        aimAtApex();
                        StrikeInEarnest();
                    }
                );
                break;
            case BreakStyle.Angled:
                KickTypeData.Instance.BeginOpenRam(E_openBallType.NOT_PUTBALL_SELECTANGLE);
                kickOffAngleChoose(isPutBall: false);
                break;
            case BreakStyle.Placed:
                kickOffPutBall();
                break;
            case BreakStyle.PlacedAndAngled:
                kickOffPutBallAndAngleChoose();
                break;
        }
    }

    private void kickOffPutBall() => BeginPlacing(thenChooseAngle: false);

    private void kickOffPutBallAndAngleChoose() => BeginPlacing(thenChooseAngle: true);

    private void BeginPlacing(bool thenChooseAngle)
    {
        KickTypeData.Instance.BeginOpenRam(E_openBallType.PUTBALL_SELECTANGLE);
        _isFirstPole = true;
        _isChooseTargetBall = thenChooseAngle;
        sendFreeMsg(FirstSpot());
    }

    private Vector2 FirstSpot()
    {
        var cueBall = Sight.CueBall;
        if (FollowsLibrary)
            return Recorded.m_CueBallPoint.AsVector2();
        return IsTopLevel
            ? Random.Pick<Vector2>([
                new(-5.15f, -1.42f),
                new(-5.2f, -1.85f),
                new(cueBall.X, -1.75f),
                new(cueBall.X, -1),
            ])
            : new Vector2(cueBall.X, cueBall.Y + Random.Range(-HeadStringReach, HeadStringReach));
    }

    private void sendFreeMsg(Vector2 spot) =>
        CueOrders.PlaceCueBall(new Vector3(spot, Sight.CueBall.Z), _currentPutBallTimes + 1 == _totalPutBallTimes);

    private void MoveAgain()
    {
        Timers.After(0.1f, aimAtApex);
        Timers.After(1.1f, () => sendFreeMsg(new(Sight.CueBall.X, Random.Range(-HeadStringReach, HeadStringReach))));
    }

    private void FinishPlacing()
    {
        _isFirstPole = false;
        if (_isChooseTargetBall)
        {
            kickOffAngleChoose(isPutBall: true);
            return;
        }
        aimAtApex();
        Timers.After(1, StrikeInEarnest);
    }

    private void kickOffAngleChoose(bool isPutBall)
    {
        if (FollowsLibrary)
        {
            Timers.After(1, () => CueOrders.PointAt(Recorded.m_ObjectBallPoint));
            Timers.After(2, StrikeInEarnest);
            return;
        }

        var rack = new RackAim(Sight.CueBall, Sight.Radius, isPutBall);
        aimAtApex();
        if (Random.Happens(0.4))
        {
            var points = rack.GetVecListBySize(Random.Happens(0.5) ? 3 : 2);
            Timers.After(1, () => Feint(points, 0));
        }
        else if (rack.GetATargetDir(Random.Range(0, 1000)) is var point && point != RackAim.Apex)
        {
            Timers.After(1.5f, () => CueOrders.Turn(getAimAngle(point), 2.5f));
            Timers.After(4.7f, bowExe);
        }
        else
        {
            Timers.After(0.5f, bowExe);
        }
    }

    /// <summary>Swings the cue from one point of the rack to the next, and breaks along the last.</summary>
    private void Feint(List<Vector3> points, int index)
    {
        if (index == points.Count)
        {
            bowExe();
            return;
        }
        CueOrders.Turn(getAimAngle(points[index]), FeintTimes[index].Turn);
        Timers.After(FeintTimes[index].Wait, () => Feint(points, index + 1));
    }

    protected void StrikeInEarnest()
    {
        BreakPower = calPower();
        bowExe();
    }

    private void bowExe()
    {
        setHitPoint();
        Timers.After(1, () => CueOrders.Strike(StrikingPower()));
    }
}
