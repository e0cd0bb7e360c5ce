namespace Tablorn.Rules;

/// <summary>All that a judge sees of a finished shot.</summary>
/// <param name="Contacts">By ball number, the tags of what that ball touched, in order.</param>
/// <param name="Pots">By ball number, the pocket that it fell into.</param>
public sealed record Shot(IReadOnlyDictionary<int, List<string>> Contacts, IReadOnlyDictionary<int, string> Pots)
{
    public bool CueBallPotted => Pots.ContainsKey(BallNumbers.Cue);

    /// <summary>The tag of the first ball that the cue ball met; null when it met none.</summary>
    public string? FirstContact => Contacts.GetValueOrDefault(BallNumbers.Cue)?.FirstOrDefault();

    public IEnumerable<int> PottedObjectBalls => Pots.Keys.Where(IsObjectBall);

    /// <summary>The object balls that reached a cushion. The cue ball's own cushions never count.</summary>
    public IEnumerable<int> BallsOnRail => Contacts.Where(IsOnRail).Select(ball => ball.Key);

    /// <summary>
    /// Whether an object ball that went down passes the test. A walk of the pots rather than a query: a room judges
    /// hundreds of shots a second, and a query makes garbage for each.
    /// </summary>
    public bool AnyPottedObjectBall<TState>(TState state, Func<int, TState, bool> test)
    {
        foreach (var ball in Pots.Keys)
        {
            if (IsObjectBall(ball) && test(ball, state))
                return true;
        }
        return false;
    }

    /// <summary>Whether an object ball that reached a cushion passes the test; a walk, as for the pots.</summary>
    public bool AnyBallOnRail<TState>(TState state, Func<int, TState, bool> test)
    {
        foreach (var ball in Contacts)
        {
            if (IsOnRail(ball) && test(ball.Key, state))
                return true;
        }
        return false;
    }

    private static bool IsObjectBall(int ball) => ball != BallNumbers.Cue;

    private static bool IsOnRail(KeyValuePair<int, List<string>> ball) =>
        IsObjectBall(ball.Key) && ball.Value.Contains(Tags.Cushion);
}
