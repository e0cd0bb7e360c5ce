using Tablorn.Protocol.Clubs;

namespace Tablorn.Game.Modes.Versus.EightBall;

/// <summary>A game in a coin club, with the stake of the all-in club.</summary>
public sealed record ClubGame(CoinsMarketModel Club, long AllInStake);
