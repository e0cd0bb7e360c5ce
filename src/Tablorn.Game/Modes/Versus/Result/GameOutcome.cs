namespace Tablorn.Game.Modes.Versus.Result;

/// <summary>How a game ended.</summary>
/// <param name="Winner">Null if it was not decided.</param>
/// <param name="OpponentLeft">The opponent is gone, and takes no rematch.</param>
public readonly record struct GameOutcome(Side? Winner, bool OpponentLeft);
