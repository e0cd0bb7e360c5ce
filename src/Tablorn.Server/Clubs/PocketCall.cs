namespace Tablorn.Server.Clubs;

/// <summary>When a player must name the pocket, numbered as on the wire.</summary>
internal enum PocketCall
{
    Never = 0,
    Black = 1,
    EveryShot = 2,
}
