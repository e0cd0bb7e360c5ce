using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Home.Rank;

/// <summary>
/// The rows of a board, scrolling. Only those in sight, and one beyond either edge, are built and laid out: a board of a
/// hundred opens and scrolls as lightly as one of five.
/// </summary>
public sealed class RankRows : RecyclingList<RankItemScript>
{
    private readonly Board _board;

    public RankRows()
        : this(new Board()) { }

    private RankRows(Board board)
        : base(Axis.Y, RankItemScript.RowHeight + Spacing.Small, () => new RankItemScript(), board.Bind)
    {
        _board = board;
        (Stretch, Align) = (Axes.Both, Anchor.Top);
    }

    protected override int Overscan => 1;

    public void Show(RankListData rows, int topNum)
    {
        (_board.Rows, _board.TopNum) = (rows, topNum);
        Count = rows.TotalItemCount;
    }

    /// <summary>What the cells show, which binding a cell reads.</summary>
    private sealed class Board
    {
        public RankListData? Rows { get; set; }
        public int TopNum { get; set; }

        public void Bind(RankItemScript cell, int index)
        {
            if (Rows?.GetItemDataByIndex(index) is { } row)
                cell.SetItemData(row, TopNum);
        }
    }
}
