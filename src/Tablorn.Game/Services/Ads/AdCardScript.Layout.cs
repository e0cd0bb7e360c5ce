/*
 * Lays out the advertisement card: a scrim, a poster with picture and text, and a countdown along
 * the bottom. Build draws one poster and hands it to the helpers, while Countdown also fills the
 * fields that the other half of the class updates.
 */
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Services.Ads;

public sealed partial class AdCardScript
{
    [Template(TemplatePath)]
    private Node Build()
    {
        // Drawn once and passed on, so that hue, picture and words belong to the same poster.
        var poster = World.Random.Pick(Posters);
        return new Canvas
        {
            SortingOrder = SortingOrders.Ad,
            BlocksInput = true,
            Children =
            [
                new Scrim(),
                new Card(poster.Hue)
                {
                    Size = new(820, 420),
                    Content =
                    [
                        new Row(Spacing.Wide)
                        {
                            Margin = new() { Bottom = Spacing.Margin },
                            Children = [Subject(poster), Pitch(poster)],
                        },
                        new Badge("AD", Palette.Teal) { Anchor = Anchor.TopRight, Margin = Spacing.Gap },
                        Countdown(),
                    ],
                },
            ],
        };
    }

    private static Widget Subject(Poster poster) =>
        new()
        {
            Size = new(240, 240),
            Children = [new Glow(Palette.BrassLight, 340) { Floating = true }, new Icon(poster.Picture, 230)],
        };

    /// <summary>
    /// With the picture's 240, this width takes 670 of the card's 820 and leaves 150 for gaps and
    /// edges, which is why the longer text wraps.
    /// </summary>
    private static Column Pitch(Poster poster) =>
        new(Spacing.Medium)
        {
            Width = 430,
            Align = Anchor.Left,
            Children =
            [
                new Image(Art.Logo) { Height = 44 },
                new Label(TextStyle.Display, poster.Headline),
                new Label(TextStyle.Heading, poster.Text) { Wrap = true, Align = Anchor.Left },
            ],
        };

    /// <summary>
    /// Assigns _progress and _footer while building, so it must run before Open or OnStart uses
    /// them.
    /// </summary>
    private Column Countdown() =>
        new(Spacing.Small)
        {
            Anchor = Anchor.Bottom,
            Margin = Spacing.Wide,
            Children = [_progress = new ProgressBar { Width = 720 }, _footer = new Label(TextStyle.Strong)],
        };
}
