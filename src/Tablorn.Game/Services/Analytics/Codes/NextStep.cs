namespace Tablorn.Game.Services.Analytics.Codes;

/// <summary>What the player does after a result.</summary>
public enum NextStep
{
    NewOpponent = 1,
    Rematch = 2,
    MoreCoins = 3,
    Undecided = 4,
}
