namespace Tablorn.Game.Table.State;

/// <summary>The state of the lucky-shot table, filled as the table builds it.</summary>
public sealed class LuckyShotController
{
    public static LuckyShotController instance => World.Current.Get<LuckyShotController>();

    /// <summary>Every ball of the layout, the cue ball first, in the order of <see cref="allBalls"/>.</summary>
    public List<Balls.BallScript> allBallScripts { get; } = [];

    public List<Node> allBalls { get; } = [];

    /// <summary>The ball whose resting place is judged; null when the layout has none.</summary>
    public Node? shotBall { get; set; }

    /// <summary>The number of the layout on the table, which stays for the day's later shots.</summary>
    public int layoutNumber { get; set; }

    public Node? shadowsRoot { get; set; }

    public Node? lightsRoot { get; set; }

    /// <summary>The cloth, whose picture tells the free shot from the golden one.</summary>
    public Sprite? tableTrans { get; set; }

    /// <summary>From the start of aiming until the balls stop: the cue bag gives the cue back only then.</summary>
    public bool showCue { get; set; }

    /// <summary>The rings have been shown.</summary>
    public bool showShotRings { get; set; }

    /// <summary>Where the lucky shot was opened from, for the reports.</summary>
    public int location { get; set; } = Backend.Records.LuckyShotCall.FromSplash;

    public void reset()
    {
        allBallScripts.Clear();
        allBalls.Clear();
        showCue = showShotRings = false;
        (shotBall, shadowsRoot, lightsRoot, tableTrans) = (null, null, null, null);
        layoutNumber = 0;
    }
}
