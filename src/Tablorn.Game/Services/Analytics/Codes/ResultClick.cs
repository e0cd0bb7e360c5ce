namespace Tablorn.Game.Services.Analytics.Codes;

/// <summary>A button of a club's result screen, in the funnel of a beginner's first games.</summary>
public enum ResultClick
{
    Back = 1,
    Rematch = 2,
    NewOpponent = 3,
    Video = 4,
}
