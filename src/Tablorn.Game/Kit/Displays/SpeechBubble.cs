using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Displays;

/// <summary>A few words on paper, with a tail that points at whoever or whatever they are about.</summary>
public sealed class SpeechBubble : Widget
{
    private const float TailSize = 18;

    /// <summary>How far the tail's point lies beyond the paper's edge.</summary>
    public const float TailReach = TailSize / 2;

    private static readonly Color PaperEdge = Color.Hex(0xEBDCB6);

    private static readonly BoxStyle Paper = new()
    {
        Shape = Shape.Rounded(Radii.Button),
        Fill = Brushes.Paper,
        Shadows = [Surfaces.PanelShadow],
    };

    private readonly Label _words = new(TextStyle.Strong with { Size = 17, Fill = Palette.Deep })
    {
        Overflow = TextOverflow.Shrink,
    };

    /// <param name="tail">The edge that the tail leaves from: the top, the bottom or the left.</param>
    public SpeechBubble(Anchor tail)
    {
        Floating = IgnoresInput = true;
        Active = false;
        Pivot = tail;
        Height = 44;
        Padding = new(Spacing.Gap, 0);
        Children =
        [
            Tail = new Box(
                new BoxStyle { Shape = Shape.Diamond, Fill = tail == Anchor.Bottom ? PaperEdge : Palette.Ivory }
            )
            {
                Floating = true,
                Anchor = tail,
                Size = new(TailSize),
                Offset = Outwards(tail) * TailReach,
            },
            Surfaces.Backing(Paper),
            _words,
        ];

        // The paper's shadow falls downwards, and would dull a tail that lay beneath it.
        if (tail == Anchor.Bottom)
            Tail.MoveToFront();
    }

    public Widget Tail { get; }

    public void Say(string words)
    {
        if (Active && _words.Text == words)
            return;

        (_words.Text, Active) = (words, true);
        this.Pop();
    }

    private static Vector2 Outwards(Anchor edge) =>
        edge == Anchor.Top ? Vector2.UnitY
        : edge == Anchor.Bottom ? -Vector2.UnitY
        : -Vector2.UnitX;
}
