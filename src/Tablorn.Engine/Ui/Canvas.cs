using Tablorn.Engine.Ui.Layout;

namespace Tablorn.Engine.Ui;

/// <summary>A widget that fills its parent, or as a root the whole window: the base of a screen or a layer.</summary>
public class Canvas : Widget
{
    public Canvas(string name = "")
        : base(name) => Stretch = Axes.Both;
}
