namespace Tablorn.Game.Modes.Versus.Hud;

/// <summary>The shot clock: a ring around an avatar that empties, with a bead at its running end.</summary>
public sealed class ClockRing : Widget
{
    /// <summary>The share of a turn that is left when the ring turns red.</summary>
    public const float WarningShare = .25f;

    private const float Thickness = 5;

    private readonly Box _arc;
    private readonly Box _bead;
    private readonly float _radius;

    public ClockRing(float size)
    {
        _radius = (size - Thickness) / 2;
        Size = new(size);
        Children =
        [
            Surfaces.Backing(new() { Shape = Shape.Circle, Fill = Palette.Shade }),
            _arc = new Box(new BoxStyle { Shape = Shape.Circle, Border = new(Color.White, Thickness) })
            {
                Stretch = Axes.Both,
                FillMode = FillMode.Clockwise,
            },
            _bead = new Box(Surfaces.Knob) { Size = new(9) },
        ];
        Rest();
    }

    /// <summary>The share of the turn that is left, from 1 down to 0.</summary>
    public float Fill
    {
        get;
        set
        {
            _arc.FillAmount = field = Math.Clamp(value, 0, 1);
            var (sin, cos) = float.SinCosPi(2 * field);
            _bead.Offset = new Vector2(sin, cos) * _radius;
        }
    }

    /// <summary>Full and green, for the side on turn.</summary>
    public void Wind() => (Fill, _arc.Tint, _bead.Active) = (1, Palette.Mint, true);

    /// <summary>Full and brass, for the side that waits.</summary>
    public void Rest() => (Fill, _arc.Tint, _bead.Active) = (1, Palette.Brass, false);

    public void Warn() => _arc.Tint = Palette.Dot;
}
