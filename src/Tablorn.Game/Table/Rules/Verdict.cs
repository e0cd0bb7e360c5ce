namespace Tablorn.Game.Table.Rules;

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

/// <summary>A judge's finding on one shot.</summary>
/// <param name="Scored">A ball that counts for the shooter went down.</param>
public readonly record struct Verdict(Foul Foul, bool Scored = false)
{
    public bool IsFoul => Foul != Foul.None;

    public bool KeepsTable => Scored && !IsFoul;
}
