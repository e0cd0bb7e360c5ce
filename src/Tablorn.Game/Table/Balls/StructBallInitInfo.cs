using Tablorn.Rules;

namespace Tablorn.Game.Table.Balls;

/// <summary>What a ball is built from.</summary>
/// <param name="id">Its key in the table's registries; 0 is the cue ball.</param>
/// <param name="number">The number that it shows.</param>
/// <param name="position">Where it starts, under the node "Balls".</param>
public sealed record StructBallInitInfo(int id, int number, Vector3 position, string tag)
{
    /// <summary>A ball of a rack, whose id and tag follow its number.</summary>
    public static StructBallInitInfo Racked(int number, Vector2 spot) =>
        new(number, number, TableSpace.OnBed(spot), BallNumbers.TagOf(number));
}
