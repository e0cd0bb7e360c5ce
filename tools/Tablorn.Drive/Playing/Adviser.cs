using System.Numerics;
using Tablorn.Engine.Scenes;
using Tablorn.Game.Ai.Levels;
using Tablorn.Game.Ai.Search;
using Tablorn.Game.App;
using Tablorn.Game.Table;
using Tablorn.Game.Table.State;
using static Tablorn.Game.App.GlobalDef;
using NineBall = Tablorn.Game.Ai.NineBall;

namespace Tablorn.Drive.Playing;

/// <summary>Tells the driver what to play, from the computer opponent's search.</summary>
/// <param name="tableRoot">The node that holds the table, the balls and the cue.</param>
internal sealed class Adviser(Node tableRoot)
{
    private readonly TableSight _sight = new(TableLayers.Opponent, tableRoot);

    /// <summary>The best spot for a ball in hand; none when no ball has room behind it.</summary>
    public Vector3? Spot =>
        FreeBallSpots.AllFreeBallPosList(_sight, Balls).Select(option => (Vector3?)option.Spot).FirstOrDefault();

    private static IEnumerable<Node> Balls =>
        GameController.instance.battleModelType switch
        {
            kBattleModelType.kPvp => PlayableBalls.Of(PVPController.instance.ShooterGroup),
            kBattleModelType.kNineBallUnReal => [NineBall.SteeringCore.LowestBall],
            _ => GameController.instance.ObjectBalls.Select(ball => ball.Node),
        };

    /// <summary>The easiest of the pots that do not scratch, or else whatever the search falls back on.</summary>
    public BallChooseData Shot()
    {
        // A bank needs the help that the cushions give to the computer alone.
        var plan = ShotSearch.Run(_sight, Balls, canPolyline: false, canPassBall: true);
        return plan.canbeHitChooseDatas.Prepend(plan.chooseData).OrderBy(Scratches).ThenBy(Difficulty).First();
    }

    public float PowerFor(BallChooseData shot) => Great.calPower(_sight.CueBall, shot);

    private bool Scratches(BallChooseData shot) =>
        _sight.canbeHitFoul(TableSpace.Direction(_sight.CueBall, shot.requirePoint)).possiblefoul;

    private float Difficulty(BallChooseData shot) =>
        Flat.Distance(_sight.CueBall, shot.requirePoint) * shot.ball2PotDistance / float.CosPi(shot.requireAngle / 180);
}
