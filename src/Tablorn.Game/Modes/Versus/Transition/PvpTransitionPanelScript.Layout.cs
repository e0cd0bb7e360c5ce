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

    [Template(UILayer.Folder + Path)]
    private Node Build()
    {
        Close(0);
        _animator = new Animator(
            new AnimatorState("play", PlaySeconds, Close),
            new AnimatorState("done", DoneSeconds, Part)
        )
        {
            Mode = TimeMode.Unscaled,
        };
        return new Widget
        {
            Stretch = Axes.Both,
            BlocksInput = true,
            SortingOrder = SortingOrders.Loading,
            Children = [_left, _right, _flash, _emblem],
            Components = [_animator],
        };
    }

    private static float Between(float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0, 1);

    private void Close(float t)
    {
        _left.Closure = _right.Closure = Ease.InQuad.At(Between(t, 0, WingsMeet));
        _left.CueReach = _right.CueReach = Ease.OutCubic.At(Between(t, WingsMeet, 1));

        var fall = Ease.InCubic.At(Between(t, WingsMeet, EmblemLands));
        (_emblem.Scale, _emblem.Alpha) = (new(3 - 2 * fall), fall);
        _flash.Alpha = t < EmblemLands ? 0 : 1 - .7f * Between(t, EmblemLands, 1);
    }

    private void Part(float t)
    {
        _left.Closure = _right.Closure = 1 - Ease.InCubic.At(t);
        _emblem.Scale = new(1 - Ease.InBack.At(Between(t, 0, .6f)));
        _flash.Alpha = Math.Min(_flash.Alpha, 1 - Between(t, 0, .6f));
    }
}
