namespace Tablorn.Game.Backend.Records;

/// <summary>Opens the lucky shot in place of a screen, saying for the reports where it was opened from.</summary>
public sealed record LuckyShotCall(string? Left, int Location)
{
    /// <summary>The splash screen, at the second launch.</summary>
    public const int FromSplash = 1;

    /// <summary>The mini games on the home screen.</summary>
    public const int FromMiniGames = 2;
}
