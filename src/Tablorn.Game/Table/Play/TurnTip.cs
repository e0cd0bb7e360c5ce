using Tablorn.Game.Table.Rules;

namespace Tablorn.Game.Table.Play;

/// <summary>The line that opens a turn, and whether the player must call a pocket in it.</summary>
public sealed record TurnTip(FoulCode Code, bool MustCallPocket);
