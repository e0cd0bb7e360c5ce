/*
 * Fills a Grand card with a floating sunburst and, over it, a column of header, body and buttons.
 * The constructor leaves these three empty, and the Set methods add to them, so a second call adds
 * to the first rather than replacing it. Rays and buttons start inactive: HasRays turns on the
 * former, a list with buttons in it the latter.
 */
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Frames;

/// <summary>The framed part of a dialog: a walnut header over a body and a row of buttons.</summary>
public sealed class DialogCard : Card
{
    private const float HeaderHeight = 64;
    private const float CloseButtonRoom = 68;

    /// <summary>From the top of the card to the middle of a body's picture, which the rays come from.</summary>
    private const float SubjectDepth = 158;

    private static readonly BoxStyle Stud = new() { Shape = Shape.Diamond, Fill = Palette.Brass };

    private readonly Rays _rays;
    /// <summary>
    /// The same room is kept free on both sides, so the title stays in the middle and clear of the
    /// close button.
    /// </summary>
    private readonly WalnutBar _header = new(HeaderHeight, Anchor.Bottom) { Padding = new(CloseButtonRoom, 0) };
    private readonly Widget _body = new()
    {
        Stretch = Axes.X,
        MinHeight = 88,
        Padding = new(Spacing.Wide, Spacing.Gap),
    };
    private readonly Row _buttons = new(Spacing.Gap)
    {
        Active = false,
        Margin = new(Spacing.Wide, 0, Spacing.Wide, Spacing.Gap),
    };

    public DialogCard(DialogSize size)
        : base(Hue.Teal, CardShape.Grand)
    {
        // The enum's value is the width itself: Small gives 524, and hands 524 × 1.25 = 655 to the
        // rays.
        Width = (float)size;
        Content =
        [
            new Widget
            {
                Floating = true,
                Anchor = Anchor.Top,
                Y = -SubjectDepth,
                Children = [_rays = new Rays((float)size * 1.25f, strength: .1f) { Active = false }],
            },
            new Column(0)
            {
                Stretch = Axes.X,
                Padding = new() { Bottom = Spacing.Tiny },
                Children = [_header, _body, _buttons],
            },
        ];
    }

    public bool HasRays
    {
        get => _rays.Active;
        set => _rays.Active = value;
    }

    public void SetTitle(Label title)
    {
        // Restyles the very label that was passed in: fill and tracking are replaced, the rest of
        // its style stays.
        title.Style = title.Style with { Fill = Brushes.Prize, Tracking = 1.5f };
        title.Overflow = TextOverflow.Shrink;
        _header.Add(new Row(Spacing.Large) { Children = [NewStud(), title, NewStud()] });
    }

    public void SetBody(Widget body) => _body.Add(body);

    /// <summary>
    /// An empty list leaves the row inactive, as the count given here decides it.
    /// </summary>
    public void SetButtons(IReadOnlyList<Widget> buttons)
    {
        _buttons.AddAll(buttons);
        _buttons.Active = buttons.Count > 0;
    }

    public void SetCloseButton(Widget button)
    {
        (button.Floating, button.Anchor, button.X) = (true, Anchor.Right, -Spacing.Large);
        _header.Add(button);
    }

    private static Box NewStud() => new(Stud) { Size = new(14, 10) };
}
