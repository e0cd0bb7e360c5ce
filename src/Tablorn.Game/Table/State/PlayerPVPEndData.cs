namespace Tablorn.Game.Table.State;

/// <summary>The figures of one game for analytics and the result screens. Nothing clears them: each game overwrites them.</summary>
public sealed record PlayerPVPEndData
{
    /// <summary>Seconds from the start of the match screen to the end of the game.</summary>
    public int gameTotalTime { get; init; }

    public int poleNum { get; init; }

    public int player_1_Startlevel { get; init; }

    public int player_combo { get; init; }

    public int ai_combo { get; init; }

    public int cue_id { get; init; }

    /// <summary>Event items won in the marked pocket.</summary>
    public int gc_certificate { get; init; }
}
