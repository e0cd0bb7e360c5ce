/*
 * Moves or swaps items in place, with the directional moves reduced to kkMove and one shared index
 * check guarding each change.
 */
namespace Tablorn.Game.App.Utilities;

/// <summary>Reorders lists. Each operation answers false, and changes nothing, if it has nothing to move.</summary>
public static class ListMove
{
    public static bool kkMove<T>(this IList<T> list, int oldIndex, int newIndex)
    {
        if (!AreTwoPlaces(list.Count, oldIndex, newIndex))
            return false;

        var item = list[oldIndex];
        list.RemoveAt(oldIndex);
        // The index counts after the removal, so it is the item's final place: moving 0 to 2 in A,
        // B, C, D gives B, C, A, D.
        list.Insert(newIndex, item);
        return true;
    }

    public static bool kkExchange<T>(this IList<T> list, int oldIndex, int newIndex)
    {
        if (!AreTwoPlaces(list.Count, oldIndex, newIndex))
            return false;

        (list[oldIndex], list[newIndex]) = (list[newIndex], list[oldIndex]);
        return true;
    }

    public static bool kkMoveTop<T>(this IList<T> list, int index) => list.kkMove(index, 0);

    public static bool kkMoveBottom<T>(this IList<T> list, int index) => list.kkMove(index, list.Count - 1);

    /// <summary>
    /// A step beyond the start is refused, not shortened: index 1 with step 2 gives -1 and answers
    /// false.
    /// </summary>
    public static bool kkMoveUp<T>(this IList<T> list, int index, int step = 1) => list.kkMove(index, index - step);

    public static bool kkMoveDown<T>(this IList<T> list, int index, int step = 1) => list.kkMove(index, index + step);

    private static bool AreTwoPlaces(int count, int a, int b) => a != b && a >= 0 && b >= 0 && a < count && b < count;
}
