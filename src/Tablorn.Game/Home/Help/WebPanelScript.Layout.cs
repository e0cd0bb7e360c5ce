/*
 * Builds the screen of the web panel: a back button, and a card with a scrolling column and a
 * spinner. Build assigns _page and _spinner, so it has to run before SetUrlAndLoad, which uses
 * both. After each load Show empties _page and fills it again from the helpers here.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Home.Help;

public sealed partial class WebPanelScript
{
    [Template(UILayer.Folder + PanelName)]
    private Node Build() =>
        new ScreenFrame
        {
            Back = RoundButton.Back().Named("webBackBtn").OnClick(backBtn),
            Body = new Card(Hue.Night, CardShape.Grand)
            {
                Width = 960,
                Stretch = Axes.Y,
                Margin = new(0, Spacing.Margin, 0, Spacing.Wide),
                Content =
                [
                    new ScrollPane(_page = new Column(Spacing.Gap) { Padding = new(Spacing.Wide, Spacing.Large) })
                    {
                        Margin = Spacing.Large,
                    },
                    _spinner = new Spinner().Hidden(),
                ],
            },
        };

    private static Widget Section(string heading, string body) =>
        new Column(Spacing.Small) { Stretch = Axes.X, Children = [new SectionHeading(heading), Paragraph(body)] };

    /// <summary>
    /// Serves both the text under a section's heading and a block of one line, which has no
    /// heading.
    /// </summary>
    private static Label Paragraph(string text) =>
        new(TextStyle.Body, text)
        {
            Stretch = Axes.X,
            Wrap = true,
            Align = Anchor.Left,
        };

    /// <summary>
    /// Takes the page's place whenever Show finds no block of text: when offline, on a null reply,
    /// and on a text that is empty or only white space.
    /// </summary>
    private static Column Failure() =>
        new(Spacing.Large)
        {
            Margin = new() { Top = 140 },
            Children =
            [
                new Icon(Icons.Offline, 120),
                new Label(TextStyle.Heading, "This page could not be loaded"),
                new Label(TextStyle.Quiet, "Check your connection and try again."),
            ],
        };
}
