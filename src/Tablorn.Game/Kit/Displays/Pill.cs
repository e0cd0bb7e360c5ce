using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Displays;

/// <summary>A short fact on a dark rounded strip, such as a head count or a locked level.</summary>
public sealed class Pill : Row
{
    private static readonly BoxStyle Strip = new()
    {
        Shape = Shape.Pill,
        Fill = Palette.Ink.WithAlpha(.72f),
        Border = new(Palette.Rim.WithAlpha(.3f)),
    };

    public Pill(string text = "", Picture? icon = null)
        : base(Spacing.Small)
    {
        Height = 28;
        Padding = new(Spacing.Medium, 0);
        Children =
        [
            Surfaces.Backing(Strip),
            Icon = new Icon(icon, 18) { Active = icon is not null },
            Label = new Label(TextStyle.Strong with { Size = 14 }, text),
        ];
    }

    public Icon Icon { get; }
    public Label Label { get; }

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }
}
