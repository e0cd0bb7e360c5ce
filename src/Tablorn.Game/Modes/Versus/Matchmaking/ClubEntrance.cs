namespace Tablorn.Game.Modes.Versus.Matchmaking;

/// <summary>Opens the matchmaking of a club over the screen <paramref name="Left"/>.</summary>
public sealed record ClubEntrance(string? Left, CoinsMarketModel Club);
