using Tablorn.Game.Ai.Breaks;
using Tablorn.Game.Ai.Hints;
using Tablorn.Game.Ai.Search;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Table;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Ai;

// The older game's turns from hand: its break, and its ball in hand, which puts the cue ball straight behind a ball
// seen from its pocket.
public partial class SteeringCore
{
    /// <summary>How long the break waits against a beginner, who is given a plain one at the apex.</summary>
    private const float BeginnerBreakWait = 3;

    private readonly List<Vector3> _freeballPosList = [];
    private readonly List<BallRouteInfo> _freeballrouteList = [];

    /// <summary>Plays a turn that begins with the ball in hand: the break, or the shot after a foul.</summary>
    public virtual void doFreeBall(bool isFirstPol)
    {
        destroy();
        setPutBallTimes(isFirstPol);
        if (isFirstPol)
            kickOff();
        else
            findFreeBallPos();
    }

    /// <summary>Goes on once the cue ball has been moved.</summary>
    public virtual void shotFreeBallTarget()
    {
        if (_isFirstPole)
        {
            PlaceForBreakAgain();
            return;
        }
        if (!_isFreeBall)
            return;

        _currentPutBallTimes++;
        Timers.After(0.5f, MoveFromHandAgain);
    }

    private void kickOff()
    {
        if (Saves.GetUserInfo().IsBeginner)
        {
            Timers.After(
                BeginnerBreakWait,
                () =>
                {
                    CueOrders.PointAt(RackAim.Apex);
                    StrikeInEarnest();
                }
            );
            return;
        }

        var style = Random.Range(0, 1000) switch
        {
            >= 660 => BreakStyle.Straight,
            >= 330 => BreakStyle.Angled,
            _ => BreakStyle.PlacedAndAngled,
        };
        Timers.After(Random.Range(1f, 2.5f), () => KickOff(style));
    }

    private void findFreeBallPos()
    {
        _isFreeBall = true;
        _isNeedChoosePot = UtilMethod.instance.checkChoosePots();
        _freeballPosList.Clear();
        _freeballrouteList.Clear();
        foreach (var (spot, route) in FreeBallSpots.AllFreeBallPosList(Sight, getAIAllBall()))
        {
            _freeballPosList.Add(spot);
            _freeballrouteList.Add(route);
        }

        if (_freeballPosList.Count == 0)
        {
            // No ball has room behind it: the shot is played from where the cue ball lies.
            var balls = getAIAllBall();
            findTargetNoWardOff2Pot(balls);
            findWhiteBallAvailableTarget(balls);
            simulateChooseBall();
            freeBallExe();
            return;
        }

        if (_freeballPosList.Count == 1)
            _totalPutBallTimes = 1;
        PlaceFromHand(_totalPutBallTimes == 2 ? 1 : 0);
    }

    /// <summary>Moves the cue ball to a spot, and takes the pot that it lines up.</summary>
    private void PlaceFromHand(int index)
    {
        var route = _freeballrouteList[index];
        SetTarget(route.ball, route.potTransForm, angle: 180);
        CueOrders.PlaceCueBall(
            _freeballPosList[index] with
            {
                Z = Sight.CueBall.Z,
            },
            _currentPutBallTimes + 1 == _totalPutBallTimes
        );
    }

    private void MoveFromHandAgain()
    {
        var left = _totalPutBallTimes - _currentPutBallTimes;
        if (left <= 0)
        {
            freeBallExe();
            return;
        }
        var index = left == 1 ? 0 : 1;
        var route = _freeballrouteList[index];
        SetTarget(route.ball, route.potTransForm, angle: 180);
        chooseTarget();
        Timers.After(1, () => PlaceFromHand(index));
    }

    /// <summary>The shot from hand: one look at the ball, and the stroke.</summary>
    private void freeBallExe()
    {
        _totalTargetsChooseTimes = 1;
        _currentTargetsChooseTimes = 0;
        playExeOptHit();
    }
}
