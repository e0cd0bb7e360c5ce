using Tablorn.Game.Ai.Behaviour;
using Tablorn.Game.Ai.Search;
using Tablorn.Game.App;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Table.State;

namespace Tablorn.Game.Ai.Levels;

/// <summary>Level 6, which plays banks and combinations without error. The other levels are this one, held back.</summary>
public partial class God(Component owner) : SteeringCore(owner)
{
    private const string CharacterName = GlobalConstant.AI_BASECHARACTER;
    private const float DrawDelay = 1;

    private static readonly Vector3 Draw = new(0, -0.45f, 0);

    private readonly TurnTimers _stateTimers = new(owner);

    private BaseCharacter Character => field ??= new BaseCharacter(Sight, _stateTimers, CharacterName);

    public override void playExeOpt()
    {
        destroy();
        var plan = Plan();
        // The turn is still being handed over: the first move comes once everybody has heard of it.
        Timers.After(0, () => Character.play(plan));
    }

    public override void doFreeBall(bool isFirstPol)
    {
        destroy();
        if (isFirstPol)
        {
            setPutBallTimes(isBreak: true);
            Character.DoFreeAction(KickOff);
        }
        else
            Character.FreeBallState(PlanBallInHand());
    }

    /// <summary>The behaviour's own states move the cue ball from hand; only the break's moves come back here.</summary>
    public override void shotFreeBallTarget()
    {
        if (_isFirstPole)
            PlaceForBreakAgain();
    }

    public override void destroy()
    {
        base.destroy();
        Character.stop();
        // A bank that was planned and never struck must not steer the next player's shot.
        GameController.instance.CueBall?.setShotPower(Vector3.Zero);
    }

    /// <summary>Decides the shot as well as this level can.</summary>
    protected virtual AICalculationData Plan() => godCalculation(canPolyline: true, canPassBall: true);

    protected AICalculationData godCalculation(bool canPolyline, bool canPassBall)
    {
        var plan = ShotSearch.Run(Sight, getAIAllBall(), canPolyline, canPassBall);
        Facade.Instance.RegisterProxy(plan);
        if (plan.BankPoint is { } point)
            GameController.instance.CueBall?.setShotPower(point);
        for (var i = 0; i < plan.DrawRequests; i++)
            Timers.After(DrawDelay, () => CueOrders.MoveHitPoint(Draw));
        return plan;
    }

    /// <summary>Spoils the aim by <paramref name="k"/> degrees for each unit of the ball's run, up to <paramref name="delta"/>.</summary>
    protected AICalculationData stupidOffsetAngle(float delta, float k)
    {
        var plan = godCalculation(canPolyline: false, canPassBall: false);
        CueOrders.MoveHitPoint(Vector3.Zero);
        plan.offset = Math.Min(delta, plan.chooseData.ball2PotDistance * k) * (Random.Happens(0.5) ? 1 : -1);
        return plan;
    }

    /// <summary>Lines up a straight pot. No level errs on it.</summary>
    private AICalculationData PlanBallInHand()
    {
        var plan = godCalculation(canPolyline: false, canPassBall: false);
        foreach (var (spot, route) in FreeBallSpots.AllFreeBallPosList(Sight, plan.allBall))
        {
            plan.mFreeballPosList.Add(spot);
            plan.mFreeballrouteList.Add(route);
        }

        if (plan.mFreeballrouteList is [var best, ..])
        {
            var shot = plan.chooseData;
            shot.target = best.ball;
            shot.choosePotObject = best.potTransForm;
            shot.requirePoint = Vector3.Lerp(best.ball.WorldPosition, shot.choosePot, 2 * Sight.Radius);
        }
        return plan;
    }
}
