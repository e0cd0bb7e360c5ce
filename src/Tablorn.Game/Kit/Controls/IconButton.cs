/*
 * Stacks an icon and a caption in one tappable control, and exposes both, with the dot, for
 * callers to change. The whole control turns grey while it is not interactable.
 */
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Controls;

/// <summary>An icon over its caption, as on the top and bottom bars. Its red dot starts hidden.</summary>
public sealed class IconButton : Tappable
{
    private static readonly TextStyle CaptionStyle = TextStyle.Strong with
    {
        Size = 13,
        Shadow = new(Palette.Shade.WithAlpha(.6f), 0, 1),
    };

    public IconButton(Picture? icon, string caption, float size = 52)
    {
        // Must exist before Children is built, since the icon takes it as its child and so carries
        // it along.
        Dot = new RedDot { Active = false, Offset = new(2, -1) };
        Children =
        [
            new Column(-2)
            {
                // The icon and caption properties are assigned while the tree is being built.
                Children =
                [
                    Icon = new Icon(icon, size) { Children = [Dot] },
                    Caption = new Label(CaptionStyle, caption),
                ],
            },
        ];
    }

    public Icon Icon { get; }
    public Label Caption { get; }
    public RedDot Dot { get; }

    protected override void OnStateChanged()
    {
        base.OnStateChanged();
        Greyscale = !Interactable;
    }
}
