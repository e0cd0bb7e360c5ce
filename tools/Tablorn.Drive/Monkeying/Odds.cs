using Tablorn.Engine;

namespace Tablorn.Drive.Monkeying;

/// <summary>The kinds of chance that only the monkey needs.</summary>
internal static class Odds
{
    /// <summary>One of the items, each as likely as its share of their weight.</summary>
    public static T PickWeighted<T>(this Chance chance, IReadOnlyList<T> items, Func<T, float> weightOf)
    {
        var left = chance.Value() * items.Sum(weightOf);
        foreach (var item in items)
            if ((left -= weightOf(item)) < 0)
                return item;
        return items[^1];
    }
}
