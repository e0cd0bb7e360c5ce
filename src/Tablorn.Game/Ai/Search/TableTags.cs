using System.Diagnostics.CodeAnalysis;
using Tablorn.Game.Table;
using Tablorn.Rules;

namespace Tablorn.Game.Ai.Search;

/// <summary>What a cast has met, told by its tag. Nothing at all is none of these.</summary>
public static class TableTags
{
    public static bool IsBall([NotNullWhen(true)] this Node? node) =>
        node is not null && BallNumbers.IsObjectBallTag(node.Tag);

    public static bool IsPocket([NotNullWhen(true)] this Node? node) =>
        node is not null && node.Tag.StartsWith(TagConstants.POT, StringComparison.Ordinal);

    public static bool IsCushion([NotNullWhen(true)] this Node? node) => node?.Tag == TagConstants.BUMPER;

    public static bool IsSidePocket(this Node marker) => marker.Name.Contains("Center", StringComparison.Ordinal);
}
