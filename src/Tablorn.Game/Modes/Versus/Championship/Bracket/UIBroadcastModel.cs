namespace Tablorn.Game.Modes.Versus.Championship.Bracket;

/// <summary>A line that one of a room's players says.</summary>
public sealed record UIBroadcastModel(int roomId, Seat user, string msg);
