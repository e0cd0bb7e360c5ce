namespace Tablorn.Server.Rewards;

/// <summary>A cue that is lent once, at a named place in the game.</summary>
internal sealed record GiftCue(string Place, int Cue, int Hours);
