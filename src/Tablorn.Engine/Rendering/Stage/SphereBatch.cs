using SkiaSharp;

namespace Tablorn.Engine.Rendering.Stage;

/// <summary>
/// Balls that follow one another in the stage's order, gathered to be painted on several cores at once, straight into
/// the frame's pixels. The rows that they cover are shared out in bands, and each band paints, within its rows, every
/// ball that reaches them in the stage's order: each pixel then sees the same draws in the same order as when the
/// balls are painted one by one, and comes out the same, however close the balls lie.
/// </summary>
internal sealed class SphereBatch : IDisposable
{
    /// <summary>Bands for each lane, so that a lane that falls behind holds up the others less.</summary>
    private const int BandsPerLane = 2;

    private readonly List<Sphere> _gathered = [];
    private readonly Action<int, int> _paint;
    private readonly SKPixmap _pixels = new();
    private FrameLanes? _lanes;

    /// <summary>For each row of the frame, how many pixels of it the balls' bounds take.</summary>
    private int[] _rowWork = [];

    /// <summary>For each row of the frame, how many balls a band that ends above it would cut across.</summary>
    private int[] _crossings = [];

    /// <summary>The first row of each band, and the row after the last band.</summary>
    private int[] _cuts = [];

    public SphereBatch() => _paint = (lane, band) => PaintBand(_lanes!.Canvases[lane], band);

    /// <summary>How many balls the last batch painted, for a test to see that it is used.</summary>
    internal int LastCount { get; private set; }

    /// <summary>Whether a ball that is drawn now joins the batch instead of painting itself at once.</summary>
    public bool Gathers { get; private set; }

    /// <summary>Gathers the balls drawn from now on, if the frame's pixels can be painted directly; see <see cref="Gathers"/>.</summary>
    public void Open(Painter painter)
    {
        _lanes = painter.Lanes;
        Gathers = painter.PeekFramePixels(_pixels) && _lanes.Cover(_pixels);
    }

    public void Add(Sphere sphere) => _gathered.Add(sphere);

    /// <summary>Paints the balls gathered, and gathers no more until opened again.</summary>
    public void Paint()
    {
        Gathers = false;
        if (_gathered.Count == 0)
            return;
        LastCount = _gathered.Count;

        var bands = CutBands(_lanes!.Crew.Lanes * BandsPerLane);
        if (bands > 0)
            _lanes.Crew.Run(bands, _paint);
        _gathered.Clear();
    }

    public void Dispose() => _pixels.Dispose();

    /// <summary>
    /// Cuts the rows that the balls cover into bands of about as much work each, counted in the pixels of their bounds:
    /// a racked cluster is shared out as well as balls spread over the table. Each cut then moves a little to where it
    /// crosses the fewest balls, since a ball that a cut crosses is painted twice, in part; and it never crosses a ball
    /// whose pixels it would change.
    /// </summary>
    /// <returns>How many bands there are, some of which may be empty.</returns>
    private int CutBands(int wanted)
    {
        var height = _pixels.Height;
        if (_rowWork.Length != height + 1)
            (_rowWork, _crossings) = (new int[height + 1], new int[height + 1]);
        if (_cuts.Length != wanted + 1)
            _cuts = new int[wanted + 1];

        var (top, bottom, total) = (height, 0, 0L);
        foreach (var sphere in _gathered)
        {
            var (from, to) = (Math.Max(sphere.Bounds.Top, 0), Math.Min(sphere.Bounds.Bottom, height));
            for (var row = from; row < to; row++)
            {
                _rowWork[row] += sphere.Bounds.Width;
                _crossings[row] += row > sphere.Bounds.Top ? 1 : 0;
            }
            (top, bottom) = (Math.Min(top, from), Math.Max(bottom, to));
            total += (long)Math.Max(to - from, 0) * sphere.Bounds.Width;
        }

        var bands = 0;
        if (total > 0)
        {
            var done = 0L;
            _cuts[0] = top;
            for (var row = top; row < bottom; row++)
            {
                done += _rowWork[row];
                if (done * wanted >= total * (bands + 1) && bands < wanted - 1)
                    _cuts[++bands] = row + 1;
            }
            _cuts[++bands] = bottom;
            for (var cut = 1; cut < bands; cut++)
                _cuts[cut] = Settle(_cuts[cut], _cuts[cut - 1], _cuts[cut + 1]);
        }
        Array.Clear(_rowWork, top, Math.Max(bottom - top, 0));
        Array.Clear(_crossings, top, Math.Max(bottom - top, 0));
        return bands;
    }

    /// <summary>
    /// Where a cut goes, near the row where it divides the work evenly and between its neighbours: on the row that
    /// crosses the fewest balls, nearest to the even one; if no row near may be cut, on the first below that may, or
    /// on the cut above, which empties a band.
    /// </summary>
    private int Settle(int even, int above, int below)
    {
        var reach = Math.Max((below - above) / 4, 1);
        var best = -1;
        for (var row = Math.Max(even - reach, above); row <= Math.Min(even + reach, below); row++)
            if (
                (
                    best < 0
                    || (_crossings[row], Math.Abs(row - even)).CompareTo((_crossings[best], Math.Abs(best - even))) < 0
                ) && MayCutAbove(row)
            )
                best = row;
        for (var row = even; best < 0 && row <= below; row++)
            if (MayCutAbove(row))
                best = row;
        return best < 0 ? above : best;
    }

    /// <summary>Whether a band may end above a row: not across a ball that a clip would change.</summary>
    private bool MayCutAbove(int row)
    {
        foreach (var sphere in _gathered)
            if (sphere.IsCutVisibly && sphere.Bounds.Top < row && row < sphere.Bounds.Bottom)
                return false;
        return true;
    }

    private void PaintBand(SKCanvas canvas, int band)
    {
        var (top, bottom) = (_cuts[band], _cuts[band + 1]);
        if (top >= bottom)
            return;

        var depth = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(new SKRect(0, top, _pixels.Width, bottom));
        foreach (var sphere in _gathered)
            if (sphere.Bounds.Top < bottom && sphere.Bounds.Bottom > top)
                sphere.Paint(canvas);
        canvas.RestoreToCount(depth);
    }
}
