using Tablorn.Game.App.Messaging;
using Tablorn.Game.Table;
using Tablorn.Game.Table.BallInHand;
using Tablorn.Game.Table.State;

namespace Tablorn.Game.Ai.NineBall;

/// <summary>Aims in one turn and strikes with a fixed power. It plays a ball in hand from where it lies.</summary>
public sealed class SuperStupid(Component owner) : SteeringCore(owner)
{
    private const float OpeningPower = 40;
    private const float ShotPower = 15;
    private const float AimSeconds = 4.5f;

    public override void action() => Timers.After(Random.Range(3, 20) * 0.1f, run);

    /// <summary>With no pot on, a full hit at least makes the contact legal.</summary>
    private static Vector3 stupidChoose() => LowestBall.WorldPosition;

    private void run()
    {
        var aim = simpleChooseBall() ?? stupidChoose();
        Facade.Send(TableNotices.PVP_FREEBALL, new CueBallInHand(false));
        Facade.Send(NoticeType.CUE_ROTATE_ANGLE, getAimAngle(aim));
        Timers.After(AimSeconds, () => bow(GamePlayPointData.Current.allHitTimes == 0 ? OpeningPower : ShotPower));
    }
}
