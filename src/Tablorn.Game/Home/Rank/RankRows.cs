using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Community;

namespace Tablorn.Game.Home.Rank;

/// <summary>
/// The rows of a board. They are drawn into those already there, a few a frame, so that a screen with a hundred opens
/// at once.
/// </summary>
public sealed class RankRows : Column
{
    private const int RowsAFrame = 5;

    private Queue<(int Index, RankModel Row)> _pending = [];
    private int _topNum;

    public RankRows()
        : base(Spacing.Small) => Stretch = Axes.X;

    /// <summary>From the top of one row to the top of the next.</summary>
    public float Pitch => (Children.OfType<RankItemScript>().FirstOrDefault()?.ActualSize.Y ?? 0) + Spacing.Small;

    public void Show(RankListData rows, int topNum)
    {
        _topNum = topNum;
        var items = Children.OfType<RankItemScript>().ToList();
        for (var index = rows.TotalItemCount; index < items.Count; index++)
            items[index].Destroy();
        _pending = new Queue<(int, RankModel)>(
            Enumerable.Range(0, rows.TotalItemCount).Select(index => (index, rows.GetItemDataByIndex(index)!))
        );
    }

    protected override void OnFrame()
    {
        for (var drawn = 0; drawn < RowsAFrame && _pending.TryDequeue(out var pending); drawn++)
        {
            var items = Children.OfType<RankItemScript>().ToList();
            var item = pending.Index < items.Count ? items[pending.Index] : Add(new RankItemScript());
            item.SetItemData(pending.Row, _topNum);
        }
    }
}
