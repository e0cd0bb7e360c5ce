using Tablorn.Protocol;

namespace Tablorn.Game.Table.Setup;

/// <summary>A layout file: the balls and the limits of a level, a lucky shot or the tutorial.</summary>
public sealed class TableBaseModel : JsonRecord
{
    public LevelConfig LevelConfig { get; set; } = new();
}

public sealed class LevelConfig : JsonRecord
{
    public int LevelId { get; set; }

    public int TableId { get; set; }

    /// <summary>The cues allowed in a level that is not timed.</summary>
    public int Blood { get; set; }

    /// <summary>The seconds allowed in a timed level.</summary>
    public int Timer { get; set; }

    public bool IsCountDown { get; set; }

    /// <summary>The balls, the cue ball first.</summary>
    public List<BallListItem> BallList { get; set; } = [];
}

/// <summary>One ball of a layout. Its place is counted from the table's centre, in layout units.</summary>
public sealed class BallListItem : JsonRecord
{
    public int BallId { get; set; }

    public int X { get; set; }

    public int Y { get; set; }

    /// <summary>The number that the ball shows; 0 is the cue ball.</summary>
    public int Num { get; set; }
}
