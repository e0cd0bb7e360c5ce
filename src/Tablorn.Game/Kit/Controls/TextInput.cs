using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Controls;

/// <summary>A one-line text field in a well, which is ringed with brass while it has the keyboard.</summary>
public sealed class TextInput : TextInputBase
{
    private static readonly BoxStyle Focused = Surfaces.Well with { Border = new(Brushes.BrassFrame, 1.5f) };

    private readonly Box _well = Surfaces.Backing(Surfaces.Well);

    public TextInput()
        : base(TextStyle.Strong with { Size = 18 }, TextStyle.Quiet)
    {
        Height = 46;
        MinWidth = 160;
        Padding = new(Spacing.Large, 0);
        Add(_well).MoveToBack();
    }

    protected override void OnFocusChanged() => _well.Style = IsFocused ? Focused : Surfaces.Well;
}
