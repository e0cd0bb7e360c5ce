namespace Tablorn.Game.Table.Shots;

/// <summary>One game, stroke by stroke.</summary>
public sealed class PVPAnalysisData
{
    public int level { get; init; }
    public int aiLevel { get; init; }
    public bool isWinner { get; set; }
    public int playTime { get; set; }
    public int clubId { get; init; }
    public List<PlayData> roundStartList { get; init; } = [];
    public List<StopData> roundStopList { get; init; } = [];

    /// <summary>A stroke: where the balls stood, the impulse, and the point at which it was applied.</summary>
    public sealed record PlayData(
        bool isPlayerTurn,
        Dictionary<string, VectorData> ballsPos,
        VectorData shotPower,
        VectorData trickShot
    );

    /// <summary>An outcome: where the balls came to rest, and the pocket of each that fell.</summary>
    public sealed record StopData(
        Dictionary<string, VectorData> ballsPos,
        bool isFouled,
        Dictionary<string, string> intoBalls
    );
}
