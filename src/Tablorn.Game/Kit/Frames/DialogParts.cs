using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Frames;

/// <summary>The bodies that most dialogs are made of.</summary>
public static class DialogParts
{
    private const float SubjectSize = 148;

    /// <summary>A sentence or two, centred and wrapped.</summary>
    public static Label Message(string text = "") =>
        new(TextStyle.Body, text)
        {
            FontSize = 19,
            Wrap = true,
            Margin = new(0, Spacing.Small),
        };

    /// <summary>One picture in a pool of light, above the lines that explain it.</summary>
    public static Column Illustrated(Widget subject, params Widget[] lines) =>
        new(Spacing.Tiny)
        {
            Children =
            [
                new Widget { Children = [new Glow(Palette.Brass.WithAlpha(0.45f), 2 * SubjectSize), subject] },
                .. lines,
            ],
        };

    /// <summary>An icon of the size that <see cref="Illustrated"/> is made for.</summary>
    public static Icon Subject(string icon) => new(icon, SubjectSize);
}
