namespace Tablorn.Engine.Ui.Layout;

/// <summary>Takes up the spare room of a row or column.</summary>
public sealed class Spacer : Widget
{
    public Spacer() => Stretch = Axes.Both;
}
