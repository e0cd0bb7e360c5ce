using Tablorn.Game.Ai.Search;

namespace Tablorn.Game.Ai.Levels;

/// <summary>Level 4: direct pots without error, struck just as hard as their length asks.</summary>
public sealed class Great(Component owner) : God(owner)
{
    /// <summary>The power for a shot, by how far the cue ball and the potted ball run together.</summary>
    public static float calPower(Vector3 cueBall, BallChooseData shot) =>
        (Vector3.Distance(cueBall, shot.target.WorldPosition) + shot.ball2PotDistance) switch
        {
            < 3 => 12,
            < 5 => 18,
            < 7 => 23,
            < 9 => 28,
            < 11 => 32,
            < 13 => 36,
            _ => 40,
        };

    protected override AICalculationData Plan()
    {
        var plan = godCalculation(canPolyline: false, canPassBall: false);
        plan.power = calPower(Sight.CueBall, plan.chooseData);
        return plan;
    }
}
