using Tablorn.Protocol.Clubs;

namespace Tablorn.Game.Modes.Versus.Clubs;

/// <summary>A video asked for from a club's card: the club that it unlocks, or the free entry, and the club.</summary>
public sealed record ClubVideo(int UnlockClubId, CoinsMarketModel Club);
