using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Versus.Hud;

/// <summary>The shot clock: a ring over the rim of an avatar that empties, with a bead at its running end.</summary>
public sealed class ClockRing : Widget
{
    /// <summary>The share of a turn that is left when the ring turns red.</summary>
    public const float WarningShare = .25f;

    private const float Thickness = 5;
    private const float Gap = 2.5f;

    private static readonly BoxStyle Waiting = Band(Brushes.Brass);
    private static readonly BoxStyle Running = Band(Palette.Mint);
    private static readonly BoxStyle Urgent = Band(Palette.Dot);

    private readonly Box _arc;
    private readonly Box _bead;
    private readonly float _radius;

    public ClockRing(float size)
    {
        _radius = (size - Thickness) / 2;
        Size = new(size);
        Children =
        [
            Surfaces.Backing(new() { Shape = Shape.Circle, Border = new(Palette.Shade, Thickness + Gap) }),
            _arc = new Box(Waiting) { Stretch = Axes.Both, FillMode = FillMode.Clockwise },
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
    public void Wind() => (Fill, _arc.Style, _bead.Active) = (1, Running, true);

    /// <summary>Full and brass, for the side that waits.</summary>
    public void Rest() => (Fill, _arc.Style, _bead.Active) = (1, Waiting, false);

    public void Warn() => _arc.Style = Urgent;

    private static BoxStyle Band(Brush brush) => new() { Shape = Shape.Circle, Border = new(brush, Thickness) };
}
