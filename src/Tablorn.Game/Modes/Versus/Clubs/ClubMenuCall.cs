namespace Tablorn.Game.Modes.Versus.Clubs;

/// <summary>Opens a club menu in place of the screen <paramref name="Left"/>.</summary>
/// <param name="StartOn">The eight-ball clubs start on this club; without it they forget the one they kept.</param>
public sealed record ClubMenuCall(string? Left, int? StartOn = null);
