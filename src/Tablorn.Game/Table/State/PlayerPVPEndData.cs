namespace Tablorn.Game.Table.State;

/// <summary>The figures of one game for analytics and the result screens. Nothing clears it: each game overwrites it.</summary>
public sealed class PlayerPVPEndData
{
    /// <summary>Seconds from the start of the match screen to the end of the game.</summary>
    public int gameTotalTime { get; set; }

    public int poleNum { get; set; }

    public int player_1_Startlevel { get; set; }

    public int player_combo { get; set; }

    public int ai_combo { get; set; }

    public int cue_id { get; set; }

    /// <summary>Event items won in the marked pocket.</summary>
    public int gc_certificate { get; set; }
}
