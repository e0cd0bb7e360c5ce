namespace Tablorn.Protocol.Clubs;

/// <summary>The menu that lists a club: the "type" field of the club list.</summary>
public enum ClubKind
{
    Coin = 1,
    Festival = 2,
    Championship = 3,
}
