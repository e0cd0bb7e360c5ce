namespace Tablorn.Rules;

/// <summary>All that a judge sees of a finished shot.</summary>
/// <param name="Contacts">By ball number, the tags of what that ball touched, in order.</param>
/// <param name="Pots">By ball number, the pocket that it fell into.</param>
public sealed record Shot(IReadOnlyDictionary<int, List<string>> Contacts, IReadOnlyDictionary<int, string> Pots)
{
    public bool CueBallPotted => Pots.ContainsKey(BallNumbers.Cue);

    /// <summary>The tag of the first ball that the cue ball met; null when it met none.</summary>
    public string? FirstContact => Contacts.GetValueOrDefault(BallNumbers.Cue)?.FirstOrDefault();

    public IEnumerable<int> PottedObjectBalls => Pots.Keys.Where(ball => ball != BallNumbers.Cue);

    /// <summary>The object balls that reached a cushion. The cue ball's own cushions never count.</summary>
    public IEnumerable<int> BallsOnRail =>
        Contacts
            .Where(ball => ball.Key != BallNumbers.Cue && ball.Value.Contains(Tags.Cushion))
            .Select(ball => ball.Key);
}
