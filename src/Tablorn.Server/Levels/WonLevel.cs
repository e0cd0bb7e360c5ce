namespace Tablorn.Server.Levels;

/// <summary>A level won, replays too, kept with its time so that the weekend points count what the server has seen.</summary>
internal sealed class WonLevel
{
    public long Id { get; init; }
    public required int AccountId { get; init; }
    public required int LevelId { get; init; }
    public required long Time { get; init; }
}
