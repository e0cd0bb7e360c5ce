namespace Tablorn.Game.Services.Analytics.Codes;

/// <summary>How far an ad of either kind has come.</summary>
public enum AdStep
{
    Requested = 1,
    Loaded = 2,
    Failed = 3,
    ShowAsked = 4,
    Shown = 5,
    Clicked = 7,
}
