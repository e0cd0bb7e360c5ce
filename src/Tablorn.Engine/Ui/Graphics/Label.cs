using System.Numerics;
using Tablorn.Engine.Rendering;
using Tablorn.Engine.Rendering.Rasters;
using Tablorn.Engine.Rendering.Text;
using Tablorn.Engine.Ui.Layout;

namespace Tablorn.Engine.Ui.Graphics;

/// <summary>
/// Shows text, and is as large as it unless told otherwise. A label that wraps, shrinks or is cut short gives way to
/// the room that its parent has.
/// </summary>
public class Label(TextStyle style, string text = "") : Widget
{
    private readonly RasterSlot _slot = new();
    private ShapedText? _shaped;
    private Setting _natural;
    private Setting _squeezed;

    public string Text
    {
        get;
        set => Change(ref field, value ?? "");
    } = text;

    public TextStyle Style
    {
        get;
        set => Change(ref field, value);
    } = style;

    /// <summary>Whether tags are read; see <see cref="RichText"/>. Off, the text is shown just as it is.</summary>
    public bool Rich
    {
        get;
        set => Change(ref field, value);
    }

    public bool Wrap { get; set; }
    public TextOverflow Overflow { get; set; }

    public float FontSize
    {
        get => Style.Size;
        set => Style = Style with { Size = value };
    }

    /// <summary>Replaces the style's fill with one colour.</summary>
    public Color Color
    {
        get => Style.Fill.FirstColor;
        set => Style = Style with { Fill = value };
    }

    /// <summary>The text without its tags.</summary>
    public string PlainText => Shaped.PlainText;

    private ShapedText Shaped => _shaped ??= new ShapedText(Text, Style, Rich);

    /// <summary>The text set in the label's width, as high as it likes.</summary>
    private TextBlock Natural => Set(ref _natural, float.PositiveInfinity);

    protected override Demand MeasureContent(Axis axis)
    {
        var givesWay =
            axis == Axis.X ? Wrap || Overflow != TextOverflow.Visible : Wrap && Overflow != TextOverflow.Visible;
        var preferred = axis == Axis.X ? MathF.Ceiling(Shaped.Width) : Natural.Size.Y;
        var least = givesWay ? Math.Min(preferred, MathF.Ceiling(Style.Size * Style.LineHeight)) : preferred;
        return Demand.Max(base.MeasureContent(axis), new Demand(least, preferred));
    }

    /// <summary>
    /// The lines of the text as it was drawn last, and the corner that they were set from in the label's own space; a
    /// line starts at the corner plus its left end on the baseline. Indexed, so that reading them compiles nothing new.
    /// </summary>
    private protected (IReadOnlyList<TextBlock.LineBox> Lines, Vector2 Corner) DrawnLines =>
        _drawn is var (block, corner) ? (block.Lines, corner) : ([], Vector2.Zero);

    private (TextBlock Block, Vector2 Corner)? _drawn;

    protected override void Draw(Painter painter)
    {
        _drawn = null;
        if (Text.Length == 0)
            return;

        var block =
            Overflow != TextOverflow.Visible && Natural.Size.Y > InnerSize.Y
                ? Set(ref _squeezed, InnerSize.Y)
                : Natural;
        var slack = (InnerSize - block.Size) * new Vector2(Align.Along(Axis.X), Align.Along(Axis.Y));
        var corner = new Vector2(Bounds.Left, Bounds.Top) + Padding.Start + Vector2.Round(slack);
        _drawn = (block, corner);
        painter.Transform = Matrix3x2.CreateTranslation(corner) * painter.Transform;
        painter.Draw(_slot, block, block.Extent);
        foreach (var icon in block.Icons)
            painter.Draw(icon.Slot, icon.Picture, icon.Area);
    }

    private TextBlock Set(ref Setting setting, float height)
    {
        var terms = (Shaped, new Vector2(InnerSize.X, height), Wrap, Overflow, Align.X);
        if (setting.Block is not { } block || setting.Terms != terms)
            setting = new(terms, block = new TextBlock(Shaped, new(InnerSize.X, height), Wrap, Overflow, Align.X));
        return block;
    }

    private void Change<T>(ref T current, T value)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
            return;
        current = value;
        _shaped = null;
    }

    /// <summary>A block and what it was set from.</summary>
    private readonly record struct Setting((ShapedText, Vector2, bool, TextOverflow, float) Terms, TextBlock? Block);
}
