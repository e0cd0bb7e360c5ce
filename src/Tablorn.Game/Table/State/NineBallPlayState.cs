namespace Tablorn.Game.Table.State;

/// <summary>One game of nine-ball.</summary>
public sealed class NineBallPlayState
{
    /// <summary>The lowest ball on the table, which the cue ball must meet first.</summary>
    public int currentMinBallNumber { get; set; } = 1;

    /// <summary>The player won the game.</summary>
    public bool iswin { get; set; }
}
