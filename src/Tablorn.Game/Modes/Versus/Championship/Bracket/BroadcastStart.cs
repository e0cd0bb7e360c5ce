namespace Tablorn.Game.Modes.Versus.Championship.Bracket;

/// <summary>Where the commentary picks a game up.</summary>
public enum BroadcastStart
{
    Break,
    MidGame,
}
