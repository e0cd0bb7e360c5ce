using System.Globalization;

namespace Tablorn.Rules;

/// <summary>What a ball's number says about it, and the tag that it carries on the table.</summary>
public static class BallNumbers
{
    public const int Cue = 0;
    public const int Black = 8;
    public const int Nine = 9;
    public const int Highest = 15;
    public const int GroupSize = 7;

    /// <summary>The group of a ball; the cue ball and the black belong to neither.</summary>
    public static BallGroup? GroupOf(int number) =>
        number switch
        {
            Cue or Black => null,
            < Black => BallGroup.Solids,
            _ => BallGroup.Stripes,
        };

    public static BallGroup Other(this BallGroup group) =>
        group == BallGroup.Solids ? BallGroup.Stripes : BallGroup.Solids;

    public static string TagOf(int number) => number == Cue ? Tags.CueBall : Tags.Ball + NameOf(number);

    /// <summary>The name of a ball's node, which is also its key among all the table's balls.</summary>
    public static string NameOf(int number) => number.ToString(CultureInfo.InvariantCulture);

    public static bool IsObjectBallTag(string tag) => tag.StartsWith(Tags.Ball, StringComparison.Ordinal);

    /// <summary>The number in a ball's tag; null for the tag of anything else.</summary>
    public static int? FromTag(string tag)
    {
        if (tag == Tags.CueBall)
            return Cue;

        return
            IsObjectBallTag(tag)
            && int.TryParse(tag.AsSpan(Tags.Ball.Length), CultureInfo.InvariantCulture, out var number)
            ? number
            : null;
    }
}
