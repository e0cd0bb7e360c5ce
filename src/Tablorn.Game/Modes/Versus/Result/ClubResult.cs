namespace Tablorn.Game.Modes.Versus.Result;

/// <summary>The result of a game in a club: its settlement, if the server gave one, and the stake.</summary>
public sealed record ClubResult(CoinsMarketExpendModel? Settlement, CoinsMarketModel Club, long Stake);
