/*
 * Builds a card from three layers, back to front: a coloured ground with the shadow, the clipped
 * room Inside, and the frame with its inner shadow. Content goes into Inside and so is cut to the
 * outline, while what is added to the card later lands over the frame. Hue paints the ground
 * alone.
 */
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Frames;

/// <summary>A lit picture in a brass frame. <see cref="Content"/> lies under the frame, <c>Children</c> over it.</summary>
public class Card : Widget
{
    private static readonly BoxStyle Keystone = new()
    {
        Shape = Shape.Diamond,
        Fill = Brushes.Brass,
        Border = new(Palette.BrassDark, .8f),
    };

    private readonly Box _ground;

    public Card(Hue hue, CardShape? shape = null)
    {
        shape ??= CardShape.Plain;
        var frame = new BoxStyle
        {
            Shape = shape.Outline,
            InnerShadows = [new(Color.Black.WithAlpha(.45f), 1, Spread: shape.FrameWidth + 2.5f)],
            Border = new(Brushes.BrassFrame, shape.FrameWidth),
            Hairline = Surfaces.Hairline,
        };
        Children =
        [
            _ground = Surfaces.Backing(new() { Shape = shape.Outline, Shadows = [Surfaces.CardShadow] }),
            Inside = new Widget
            {
                Stretch = Axes.Both,
                Margin = 1,
                Clip = shape.Outline,
            },
            Surfaces.Backing(frame),
        ];
        // The setter writes to _ground, so this must follow the building of the layers.
        Hue = hue;
        if (shape.HasKeystone)
            Add(
                new Box(Keystone)
                {
                    Floating = true,
                    Anchor = Anchor.Top,
                    Size = new(20),
                    Y = 9,
                }
            );
    }

    /// <summary>The clipped room within the frame.</summary>
    public Widget Inside { get; }

    public IReadOnlyList<Node> Content
    {
        get => Inside.Children;
        init => Inside.AddAll(value);
    }

    /// <summary>
    /// The new style is a copy that differs in its fill, so the ground keeps its outline and
    /// shadow.
    /// </summary>
    public Hue Hue
    {
        get;
        set => _ground.Style = _ground.Style with { Fill = (field = value).Brush };
    }
}
