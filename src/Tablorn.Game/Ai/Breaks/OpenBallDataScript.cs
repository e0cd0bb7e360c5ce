using System.Text.Json;

namespace Tablorn.Game.Ai.Breaks;

/// <summary>The two libraries of recorded breaks, read once for the whole run. A missing one is empty.</summary>
public sealed class OpenBallDataScript
{
    public const string PutBallPath = "Json/OpenBallData";
    public const string NotPutBallPath = "Json/NotPutBallData";

    public static OpenBallDataScript Instance => World.Current.Get<OpenBallDataScript>();

    /// <summary>Breaks that begin by placing the cue ball.</summary>
    public BallOpenData m_PutBallData { get; } = Load(PutBallPath);

    /// <summary>Breaks from the spot on which the cue ball starts.</summary>
    public BallOpenData m_NotPutBallData { get; } = Load(NotPutBallPath);

    private static BallOpenData Load(string path) =>
        (World.Current.Assets.ReadText(path) is { } json ? JsonSerializer.Deserialize<BallOpenData>(json) : null)
        ?? new([]);
}
