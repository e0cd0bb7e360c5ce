namespace Tablorn.Server.Ranking;

/// <summary>
/// A player whom the server simulates on the leaderboard, made once and kept, so that no one else can take its name.
/// It has no login.
/// </summary>
internal sealed class Robot
{
    public int Id { get; init; }
    public required string Name { get; init; }
    public required string NameKey { get; init; }
    public required int AvatarId { get; init; }
    public required int Level { get; init; }
    public required string Country { get; init; }

    /// <summary>What its weekly totals are drawn from, together with the week's number.</summary>
    public required long Luck { get; init; }
}
