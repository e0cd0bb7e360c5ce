namespace Tablorn.Rules;

/// <summary>What was wrong with a shot. Each mode maps this to its own codes and texts.</summary>
public enum Foul
{
    None,
    CueBallPotted,
    NoBallHit,
    NoRail,
    MissedSolids,
    MissedStripes,
    BlackHitFirst,
    MissedBlack,
    MissedLowestBall,
    WrongPocket,
}
