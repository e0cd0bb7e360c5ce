/*
 * Shows a short message with an optional picture. The caller sets Text and Icon, then calls Play,
 * whose single tween sequence drives Pose from 0 to 1, waits, and drives it back to 0. Pose
 * remembers the current drop, so a showing can be cut short and replayed without the toast losing
 * its place.
 */
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Displays;

/// <summary>A line of news on an ivory strip.</summary>
public sealed class ToastView : Row
{
    public const float HoldSeconds = 2;

    private const float SlideSeconds = .2f;
    private const float SlideDistance = 16;

    private static readonly BoxStyle Strip = new()
    {
        Shape = Shape.Rounded(27),
        Shadows = [Surfaces.PanelShadow],
        Fill = Brushes.Paper,
    };

    /// <summary>
    /// The negative margin takes back Gap of the strip's padding and leaves Small before the
    /// picture.
    /// </summary>
    private readonly Icon _icon = new(null, 42)
    {
        Active = false,
        Margin = new() { Left = -Spacing.Gap },
    };
    private readonly Label _text = new(TextStyle.Strong with { Size = 17, Fill = Palette.Deep }) { Wrap = true };
    private Tween? _showing;
    private float _drop;

    public ToastView()
        : base(Spacing.Small)
    {
        MinHeight = 54;
        MaxWidth = 900;
        Padding = new(Spacing.Gap + Spacing.Small, 6);
        IgnoresInput = true;
        Children = [Surfaces.Backing(Strip), _icon, _text];
    }

    public string Text
    {
        get => _text.Text;
        set => _text.Text = value;
    }

    public Picture? Icon
    {
        get => _icon.Picture;
        set => (_icon.Picture, _icon.Active) = (value, value is not null);
    }

    /// <summary>Slides in, holds, slides out and calls back. A showing that is still under way is dropped.</summary>
    public void Play(Action? then = null, float holdSeconds = HoldSeconds)
    {
        _showing?.Kill();
        Pose(0);
        _showing = this.TweenSequence()
            .Then(World.Tweens.Value(this, 0, 1, SlideSeconds, Pose))
            .Wait(holdSeconds)
            .Then(World.Tweens.Value(this, 1, 0, SlideSeconds, Pose))
            .Unscaled()
            .OnComplete(() => then?.Invoke());
    }

    private void Pose(float shown)
    {
        // Adds back the last drop before taking off the new one: from a resting Y of 100, Pose(0)
        // gives 84, Pose(.5) 92 and Pose(1) 100.
        var drop = SlideDistance * (1 - shown);
        (Alpha, Y, _drop) = (shown, Y + _drop - drop, drop);
    }
}
