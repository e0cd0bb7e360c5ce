/*
 * Treats the content's demand as that of one cell and multiplies it by the cells along the axis,
 * then divides the room it is given back into equal cells.
 */
using System.Numerics;

namespace Tablorn.Engine.Ui.Layout;

/// <summary>Sets its children in equal cells, row by row.</summary>
public class Grid(int columns) : Widget
{
    public Vector2 Gap { get; set; }

    protected override Demand MeasureContent(Axis axis)
    {
        var cell = base.MeasureContent(axis);
        var count = CellsAlong(axis);
        return new Demand(cell.Least * count, cell.Preferred * count) + Gap.Along(axis) * Math.Max(0, count - 1);
    }

    protected override void ArrangeContent(Axis axis, float start, float room)
    {
        var gap = Gap.Along(axis);
        // From one cell's start to the next: 100 of room with a gap of 10 and two columns gives
        // 55, so cells of 45.
        var pitch = (room + gap) / CellsAlong(axis);
        for (var i = 0; i < Flow.Length; i++)
        {
            var cell = axis == Axis.X ? i % columns : i / columns;
            Flow[i].Arrange(axis, start + MathF.Round(cell * pitch), pitch - gap, Align);
        }
    }

    /// <summary>
    /// Rows round up: 7 children in 3 columns take 3.
    /// </summary>
    private int CellsAlong(Axis axis) => axis == Axis.X ? columns : (Flow.Length + columns - 1) / columns;
}
