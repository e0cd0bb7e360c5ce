/*
 * Builds a card with words on the left and a picture on the right, over a radial light in the
 * tile's hue. The constructor lays out the tree once, and the properties then fill or resize its
 * parts. Subject and Figure share the picture area, while IsNarrow adjusts the type, the picture
 * and the room for words together.
 */
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Controls;

/// <summary>A mode's low card: its name beside a picture. Tiles share the width of their row.</summary>
public sealed class ModeTile : Tappable
{
    private readonly Label _title;
    private readonly Label _caption = new(TextStyle.Body) { FontSize = 14 };
    /// <summary>
    /// Starts with no picture and size 0; the setter of IsNarrow gives it its size.
    /// </summary>
    private readonly Image _subject = new Icon(null, 0);
    private readonly Column _words;
    private readonly Widget _picture;

    public ModeTile(string title, Hue hue)
    {
        _title = new Label(TextStyle.Title with { LineHeight = 1 }, title) { Wrap = true, Align = Anchor.Left };
        _words = new Column(2)
        {
            Anchor = Anchor.Left,
            Align = Anchor.Left,
            Children = [_title, _caption],
        };
        // The light is centred at .8 across and halfway down, so it falls behind the picture on
        // the right.
        var light = Brush.Radial(new(.8f, .5f), .8f, hue.Light, hue.Middle, hue.Dark).At(0, .45f, 1);
        Stretch = Axes.X;
        Height = 114;
        Children =
        [
            new Card(hue)
            {
                Stretch = Axes.Both,
                Content =
                [
                    Surfaces.Backing(new() { Fill = light }),
                    _picture = new Widget
                    {
                        Anchor = Anchor.Right,
                        Margin = new() { Right = Spacing.Small },
                        Children =
                        [
                            new Image(Art.Rays)
                            {
                                Floating = true,
                                Size = new(300),
                                Alpha = .25f,
                            },
                            _subject,
                        ],
                    },
                    _words,
                ],
            },
        ];
    }

    public string Caption
    {
        set => _caption.Text = value;
    }

    public Picture? Subject
    {
        set => _subject.Picture = value;
    }

    /// <summary>Puts a drawing of widgets in the picture's place, for a subject that no one picture shows.</summary>
    public Widget Figure
    {
        // Hides the subject but leaves the rays behind the figure. Each assignment adds a widget
        // without removing an earlier one, and setting Subject afterwards does not show the
        // subject again.
        set
        {
            _subject.Active = false;
            _picture.Add(value);
        }
    }

    /// <summary>Sets the tile smaller, for a row of three.</summary>
    public bool IsNarrow
    {
        get;
        // Title size, picture size and word width change as a set: 24, 86 and 104 when narrow, 30,
        // 108 and 180 otherwise.
        set
        {
            field = value;
            _title.FontSize = value ? 24 : 30;
            _subject.Size = new(value ? 86 : 108);
            _words.MaxWidth = value ? 104 : 180;
            _words.X = value ? Spacing.Large : Spacing.Gap + Spacing.Tiny;
        }
    }
}
