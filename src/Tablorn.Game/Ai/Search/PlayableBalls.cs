using Tablorn.Rules;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Ai.Search;

/// <summary>Which balls a side of an eight-ball game may play.</summary>
public static class PlayableBalls
{
    /// <summary>On an open table the solids and then the stripes. Once a group is cleared, the black joins its list.</summary>
    public static IReadOnlyList<Node> Of(BallGroup group)
    {
        if (!Match.hasRule && Match.solidBalls.Count + Match.stripedBalls.Count > 0)
            return [.. Match.solidBalls, .. Match.stripedBalls];

        return Match.TargetsOf(group);
    }
}
