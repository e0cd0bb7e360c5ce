using SkiaSharp;

namespace Tablorn.Engine.Rendering.Stage;

/// <summary>
/// Balls that follow one another in the stage's order, gathered to be painted on several cores at once, straight into
/// the frame's pixels. A ball waits for every ball before it whose pixels it may touch, and only for those: each pixel
/// then sees the same draws in the same order as when the balls are painted one by one, and comes out the same.
/// </summary>
internal sealed class SphereBatch : IDisposable
{
    private readonly List<Sphere> _gathered = [];
    private readonly List<int> _rounds = [];
    private readonly List<Sphere> _round = [];
    private readonly Action<int, int> _paint;
    private readonly SKPixmap _pixels = new();
    private FrameLanes? _lanes;

    public SphereBatch() => _paint = (lane, job) => _round[job].Paint(_lanes!.Canvases[lane]);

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

        // Each ball's round comes after the rounds of the earlier balls that it may overlap.
        var last = 0;
        for (var i = 0; i < _gathered.Count; i++)
        {
            var round = 0;
            for (var j = 0; j < i; j++)
                if (_rounds[j] >= round && _gathered[i].Bounds.IntersectsWith(_gathered[j].Bounds))
                    round = _rounds[j] + 1;
            _rounds.Add(round);
            last = Math.Max(last, round);
        }

        for (var round = 0; round <= last; round++)
        {
            _round.Clear();
            for (var i = 0; i < _gathered.Count; i++)
                if (_rounds[i] == round)
                    _round.Add(_gathered[i]);
            _lanes!.Crew.Run(_round.Count, _paint);
        }
        _round.Clear();
        _rounds.Clear();
        _gathered.Clear();
    }

    public void Dispose() => _pixels.Dispose();
}
