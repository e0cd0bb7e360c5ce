namespace Tablorn.Protocol.Clubs;

/// <summary>Special values of a club record's numbers.</summary>
public static class PvpConstants
{
    public const int NO = 0;
    public const int YES = 1;
    public const int UnlimitedGames = -1;
}
