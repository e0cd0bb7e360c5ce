namespace Tablorn.Rules;

/// <summary>A judge's finding on one shot.</summary>
/// <param name="Scored">A ball that counts for the shooter went down.</param>
public readonly record struct Verdict(Foul Foul, bool Scored = false)
{
    public bool IsFoul => Foul != Foul.None;

    public bool KeepsTable => Scored && !IsFoul;
}
