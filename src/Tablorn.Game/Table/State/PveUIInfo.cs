namespace Tablorn.Game.Table.State;

/// <summary>The level's counters as they stood before a stroke, so that an undo or a revive can put them back.</summary>
/// <param name="curHpOTimer">The seconds left in a timed level, else the cues left.</param>
public sealed record PveUIInfo(
    int curHpOTimer,
    int curPotedCount,
    int curContinuousScore,
    int curContinuousCount,
    int curContinuousMaxCount
);
