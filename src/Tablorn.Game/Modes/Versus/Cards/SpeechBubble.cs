namespace Tablorn.Game.Modes.Versus.Cards;

/// <summary>A few words on paper, with a tail that points at whoever or whatever they are about.</summary>
public sealed class SpeechBubble : Widget
{
    private const float TailSize = 18;

    private static readonly BoxStyle Paper = new()
    {
        Shape = Shape.Rounded(Radii.Button),
        Fill = Brushes.Paper,
        Shadows = [Surfaces.PanelShadow],
    };

    private readonly Label _words = new(TextStyle.Strong with { Size = 17, Fill = Palette.Deep });

    /// <param name="tail">The edge that the tail leaves from: the top, or the left.</param>
    public SpeechBubble(Anchor tail)
    {
        Floating = IgnoresInput = true;
        Active = false;
        Pivot = tail;
        Height = 44;
        Padding = new(Spacing.Gap, 0);
        Children =
        [
            new Box(new BoxStyle { Shape = Shape.Diamond, Fill = Palette.Ivory })
            {
                Floating = true,
                Anchor = tail,
                Size = new(TailSize),
                Offset = (tail == Anchor.Top ? Vector2.UnitY : -Vector2.UnitX) * TailSize / 2,
            },
            Surfaces.Backing(Paper),
            _words,
        ];
    }

    public void Say(string words)
    {
        if (Active && _words.Text == words)
            return;

        (_words.Text, Active) = (words, true);
        this.Pop();
    }
}
