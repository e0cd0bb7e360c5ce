using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Displays;

/// <summary>A cue's attribute, named, as five pips that light up by its value from 0 to 100.</summary>
public sealed class AttributePips : Row
{
    private const int Pips = 5;
    private const float Top = 100;

    private static readonly BoxStyle Lit = new() { Shape = Shape.Rounded(2), Fill = Brushes.Brass };
    private static readonly BoxStyle Unlit = new() { Shape = Shape.Rounded(2), Fill = Palette.Ink.WithAlpha(.8f) };

    private readonly Box[] _pips;

    public AttributePips(string name)
        : base(Spacing.Tiny)
    {
        _pips = [.. Enumerable.Range(0, Pips).Select(_ => new Box(Unlit) { Width = 12, Height = 10 })];
        Children = [new Label(TextStyle.Caption, name) { Width = 42, Align = Anchor.Left }, .. _pips];
    }

    /// <summary>From 0 to 100; any value above nought lights a pip.</summary>
    public int Value
    {
        set
        {
            var lit = (int)MathF.Ceiling(Math.Clamp(value, 0, Top) / Top * Pips);
            foreach (var (index, pip) in _pips.Index())
                pip.Style = index < lit ? Lit : Unlit;
        }
    }
}
