using Tablorn.Protocol.Rooms;

namespace Tablorn.Game.Modes.Online.Match.Play;

/// <summary>The server has started a turn: the verdict that it follows, and the seconds left of a resumed clock.</summary>
/// <param name="RemainingSeconds">0 for a full clock.</param>
public sealed record TurnBegins(PVPBallAllStop? Verdict, int RemainingSeconds);
