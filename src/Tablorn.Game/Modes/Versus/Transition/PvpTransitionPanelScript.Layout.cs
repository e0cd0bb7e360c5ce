using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Versus.Transition;

public sealed partial class PvpTransitionPanelScript
{
    private const float PlaySeconds = 1.1f;
    private const float DoneSeconds = .6f;

    // The moments of the opening, as shares of its length.
    private const float WingsMeet = .4f;
    private const float EmblemLands = .65f;

    private readonly VersusWing _left = new(Side.Player);
    private readonly VersusWing _right = new(Side.Opponent);
    private readonly Image _emblem = new(VersusArt.Emblem) { Width = 320 };
    private readonly Glow _flash = new(Palette.BrassLight, 760);
    private Animator _animator = null!;
    private Widget _screen = null!;

    [Template(UILayer.Folder + PanelName)]
    private Node Build()
    {
        _animator = new Animator(
            new AnimatorState("play", PlaySeconds, Close),
            new AnimatorState("done", DoneSeconds, Part)
        )
        {
            Mode = TimeMode.Unscaled,
        };
        _screen = new Widget
        {
            Stretch = Axes.Both,
            BlocksInput = true,
            SortingOrder = SortingOrders.Loading,
            Children = [_left, _right, _flash, _emblem],
            Components = [_animator],
        };
        Close(0);
        return _screen;
    }

    private void Close(float t)
    {
        Closure = Ease.InQuad.At(Motion.Phase(t, 0, WingsMeet));
        _left.CueReach = _right.CueReach = Ease.OutCubic.At(Motion.Phase(t, WingsMeet, 1));

        var fall = Ease.InCubic.At(Motion.Phase(t, WingsMeet, EmblemLands));
        (_emblem.Scale, _emblem.Alpha) = (new(3 - 2 * fall), fall);
        _flash.Alpha = t < EmblemLands ? 0 : 1 - .7f * Motion.Phase(t, EmblemLands, 1);
    }

    /// <summary>
    /// Where the wings have met, their slanted edges meet exactly, and they hide the whole window between them: nothing
    /// beneath need be painted. Shown smaller than their pictures, the edges are smoothed over a pixel that both only
    /// partly cover.
    /// </summary>
    private float Closure
    {
        set =>
            (_left.Closure, _right.Closure, _screen.IsOpaque) = (
                value,
                value,
                value >= 1 && Viewport.Current.Scale >= 1
            );
    }

    private void Part(float t)
    {
        Closure = 1 - Ease.InCubic.At(t);
        _emblem.Scale = new(1 - Ease.InBack.At(Motion.Phase(t, 0, .6f)));
        _flash.Alpha = Math.Min(_flash.Alpha, 1 - Motion.Phase(t, 0, .6f));
    }
}
