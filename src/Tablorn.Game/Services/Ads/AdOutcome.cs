namespace Tablorn.Game.Services.Ads;

/// <summary>How the next of our own ads goes.</summary>
public enum AdOutcome
{
    Watched,
    FailsToLoad,
    FailsToShow,
    ClosedEarly,
}
