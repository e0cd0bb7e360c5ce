namespace Tablorn.Protocol.Clubs;

/// <summary>The club ids that carry a meaning of their own.</summary>
public static class ClubIds
{
    public const int Practice = -10000;

    /// <summary>Nine-ball is played in an empty club record: no fee and no prize.</summary>
    public const int NineBall = 0;

    /// <summary>The first coin club, and the only one that a video can pay for.</summary>
    public const int First = 10101;
    public const int AllIn = 10107;

    public static bool IsChampionship(int id) => id % 12000 is >= 1 and <= 99;
}
