namespace Tablorn.Rules;

/// <summary>
/// The balls that go down on one shot of eight-ball, judged at the moment each drops, as the shooter's table and the
/// room both judge them. The cue ball counts among the pots of both groups; the black, once the groups are set, wins
/// or loses the game, and a cue ball that follows a winning black loses it after all.
/// </summary>
public sealed class EightBallDrops
{
    private int _solids;
    private int _stripes;

    /// <summary>A black has gone down that won the game.</summary>
    public bool BlackWon { get; private set; }

    /// <summary>Whether the shooter has won the game on this shot, or lost it; null while it goes on.</summary>
    public bool? ShooterWins { get; private set; }

    /// <summary>The group that the first ball down after the break gives its shooter: a black gives the stripes.</summary>
    public static BallGroup GroupGiven(BallGroup? potted) =>
        potted == BallGroup.Solids ? BallGroup.Solids : BallGroup.Stripes;

    /// <summary>A new shot is struck: none of its balls are down yet.</summary>
    public void Strike() => _solids = _stripes = 0;

    /// <summary>A new game: nothing has gone down, and nothing is decided.</summary>
    public void Clear()
    {
        Strike();
        BlackWon = false;
        ShooterWins = null;
    }

    /// <summary>The balls of a group that have gone down on this shot, the cue ball among them.</summary>
    public int Count(BallGroup? group) => group == BallGroup.Solids ? _solids : _stripes;

    public void CueBall()
    {
        _solids++;
        _stripes++;
        if (BlackWon)
            ShooterWins = false;
    }

    /// <summary>A ball of a group went down that was still in play.</summary>
    public void GroupBall(BallGroup group)
    {
        if (group == BallGroup.Solids)
            _solids++;
        else
            _stripes++;
    }

    /// <summary>Whether the black, dropping now with the groups set, wins the game for the shooter.</summary>
    /// <param name="calledPocket">Empty when no pocket was called.</param>
    public bool BlackWins(Shooter shooter, bool cueBallMetBlack, string calledPocket, string pocket) =>
        EightBallJudge.BlackWins(shooter, Count(shooter.Group) > 0, cueBallMetBlack, calledPocket, pocket);

    /// <summary>The black went down with the groups set, and decided the game.</summary>
    public void Black(bool won) => ShooterWins = BlackWon = won;
}
