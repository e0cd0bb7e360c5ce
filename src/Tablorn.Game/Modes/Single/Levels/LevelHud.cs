using Tablorn.Game.App.Sound;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Single.Levels;

/// <summary>What a level allows: the cues left, or the time left, beside the icon of its kind.</summary>
public sealed class LimitDisplay : Row
{
    private readonly Icon _icon = new(Icons.Cues, 40);
    private readonly Label _count = new(TextStyle.Prize with { Size = 36, Capitals = false }) { Name = "bloodText" };
    private Tween? _beat;

    public LimitDisplay()
        : base(Spacing.Gap) => Children = [_icon, _count];

    public string Text => _count.Text;

    /// <summary>Where the icon stands on the canvas.</summary>
    public Vector2 IconPosition => _icon.CanvasPosition;

    public Picture? IconPicture => _icon.Picture;

    public void ShowKind(bool isTimed) => _icon.Picture = isTimed ? Icons.Clock : Icons.Cues;

    public void Show(string count) => _count.Text = count;

    /// <summary>A ball went down: the count gives a beat.</summary>
    public void Beat()
    {
        _beat?.Kill();
        _beat = _count.Stamp();
    }

    public void Flash(bool gained)
    {
        if (gained)
            _icon.Pop();
        else
            _icon.Shake();
    }
}

/// <summary>The score of the attempt as a share of the full score, with the three stars it has reached.</summary>
public sealed class StarBar : Widget
{
    /// <summary>The shares of the full score at which the first, second and third star are reached.</summary>
    public static readonly float[] Thresholds = [.1f, .5f, .7f];

    private const float BarWidth = 220;

    private readonly ProgressBar _bar = new(12) { Width = BarWidth, Anchor = Anchor.Bottom };
    private readonly Icon[] _stars = [.. Thresholds.Select(_ => new Icon(Icons.StarEmpty, 28))];
    private readonly bool[] _shown = new bool[3];

    public StarBar()
    {
        Size = new(BarWidth, 40);
        _bar.Fill = Brushes.Prize;
        Children = [_bar, .. _stars];
        for (var i = 0; i < _stars.Length; i++)
        {
            _stars[i].Floating = true;
            _stars[i].Anchor = Anchor.BottomLeft;
            _stars[i].Offset = new(Thresholds[i] * BarWidth - 14, 0);
        }
    }

    /// <summary>The share that the bar shows.</summary>
    public float Share { get; private set; }

    /// <summary>The stars lit so far.</summary>
    public int Lit => _shown.Count(shown => shown);

    public void Reset()
    {
        Share = 0;
        _bar.Value = 0;
        for (var i = 0; i < _stars.Length; i++)
            (_shown[i], _stars[i].Picture) = (false, Icons.StarEmpty);
    }

    /// <summary>Moves the bar, and lights the stars reached. A star once lit stays lit, also when an undo lowers the score.</summary>
    public void Show(int stars, float share, bool withEffect)
    {
        Share = share;
        _bar.AnimateTo(share, withEffect ? .2f : Motion.CountSeconds);
        for (var i = 0; i < _stars.Length; i++)
        {
            if (stars < i + 1 || _shown[i])
                continue;

            _shown[i] = true;
            _stars[i].Picture = Icons.Star;
            Sfx.StarReached.Play();
            if (withEffect)
                _stars[i].Stamp();
            else
                _stars[i].Pop();
        }
    }
}

/// <summary>The words that burst over the table: a combo, two balls in one stroke, a clear that lost nothing.</summary>
public sealed class LevelEffects : Widget
{
    private const float ShowSeconds = 1.4f;

    private readonly Label _words = new(TextStyle.Hero with { Fill = Brushes.Prize }) { Name = "levelEffect" };
    private IDisposable? _hide;

    public LevelEffects()
    {
        Stretch = Axes.Both;
        IgnoresInput = true;
        Children = [_words];
        _words.Active = false;
    }

    public string Text => _words.Active ? _words.Text : "";

    /// <summary>Streaks of a hundred or more show their last two digits.</summary>
    public void ShowCombo(int streak) => Show($"Combo x{streak % 100}");

    public void Show(string words)
    {
        (_words.Text, _words.Active) = (words, true);
        _words.Stamp();
        _hide?.Dispose();
        _hide = World.Timers.After(ShowSeconds, () => _words.Active = false);
    }
}

/// <summary>The cues, or half-minutes, left at a win: each flies from the count to the star bar, and scores there.</summary>
public sealed class LimitFlights : Widget
{
    private const float FlightSeconds = .2f;
    private const float IconSize = 40;

    private readonly LimitDisplay _from;
    private readonly Widget _to;

    public LimitFlights(LimitDisplay from, Widget to)
    {
        (_from, _to) = (from, to);
        Stretch = Axes.Both;
        IgnoresInput = true;
    }

    /// <summary>Sends one icon after <paramref name="delay"/>; <paramref name="landed"/> runs as it arrives.</summary>
    public void Send(float delay, Action landed)
    {
        var icon = new Icon(_from.IconPicture, IconSize) { Floating = true, Active = false };
        Add(icon);
        World.Timers.After(
            delay,
            () =>
            {
                if (IsDestroyed)
                    return;

                var (start, end) = (_from.IconPosition, _to.CanvasPosition);
                icon.Active = true;
                icon.CanvasPosition = start;
                World
                    .Tweens.Progress(icon, FlightSeconds, t => icon.CanvasPosition = Vector2.Lerp(start, end, t))
                    .OnComplete(() =>
                    {
                        icon.Destroy();
                        landed();
                    });
            }
        );
    }
}
