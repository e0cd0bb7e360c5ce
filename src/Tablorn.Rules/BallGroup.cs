namespace Tablorn.Rules;

/// <summary>The two sets of seven balls that the sides of an eight-ball game play.</summary>
public enum BallGroup
{
    Solids,
    Stripes,
}
