namespace Tablorn.Server.Clubs;

/// <summary>How the game says a game ended.</summary>
/// <param name="Bet">Above 0 only for the game that decides an all-in series. Its size is never believed.</param>
/// <param name="Round">The round of a championship; absent when the player walked out of one.</param>
internal sealed record GameReport(int ClubId, bool Won, long Bet, int? Round);
