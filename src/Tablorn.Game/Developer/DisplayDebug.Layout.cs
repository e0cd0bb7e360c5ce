/*
 * Lays out the log console as a backed window pinned to the top right, with rows of buttons above
 * a scrolling column of messages. Build makes the tree once and keeps the window and the column in
 * fields, which the other methods then change. OnUpdate calls FitWindow on every run, but
 * ShowEntries only when the book's version differs from the one last shown. The buttons never
 * redraw the list themselves: they change the book, the font size or the chosen kind, and the next
 * update picks that up.
 */
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Developer;

public sealed partial class DisplayDebug
{
    /// <summary>
    /// Caps how many labels one redraw makes; older messages stay in the book but are not shown.
    /// </summary>
    private const int MostEntriesShown = 200;

    /// <summary>
    /// ShowEntries indexes this directly, so a kind without an entry here would throw
    /// KeyNotFoundException as soon as such a message is shown.
    /// </summary>
    private static readonly Dictionary<LogKind, Color> Colours = new()
    {
        [LogKind.Error] = Color.Hex(0xFF5A4E),
        [LogKind.Exception] = Color.Hex(0xFF5A4E),
        [LogKind.Assert] = Color.Hex(0x101010),
        [LogKind.Warning] = Color.White,
        [LogKind.Info] = Color.Hex(0x5BE08A),
    };

    private Widget _window = null!;
    private Column _entries = null!;

    [Template(UILayer.Folder + PanelName)]
    private Node Build() =>
        new Widget
        {
            SortingOrder = SortingOrders.Developer,
            Stretch = Axes.Both,
            Children =
            [
                _window = new Widget
                {
                    Name = "Console",
                    Anchor = Anchor.TopRight,
                    Pivot = Anchor.TopRight,
                    Children =
                    [
                        Surfaces.Backing(Surfaces.Panel),
                        new Column(Spacing.Small)
                        {
                            Stretch = Axes.Both,
                            Padding = Spacing.Medium,
                            Children =
                            [
                                new Label(TextStyle.Heading, "Console"),
                                Buttons(
                                    Small("Clear", Clear),
                                    Small("Close", Close),
                                    Small("AddFontSize", () => ChangeFontSize(+1), "Font +"),
                                    Small("ReduceFontSize", () => ChangeFontSize(-1), "Font −")
                                ),
                                Buttons(
                                    Small("Log", () => Switch(LogKind.Info)),
                                    Small("Warning", () => Switch(LogKind.Warning)),
                                    Small("Error", () => Switch(LogKind.Error))
                                ),
                                new ScrollPane(_entries = new Column(Spacing.Tiny) { Stretch = Axes.X }),
                            ],
                        },
                    ],
                },
            ],
        };

    /// <summary>A third of the screen's width and half of its height, in its top right corner.</summary>
    private void FitWindow()
    {
        // Runs on every update, so the window follows a resized screen: 1920 by 1080 gives 640 by
        // 540.
        if (Node is Widget screen)
            _window.Size = new(screen.ActualSize.X / 3, screen.ActualSize.Y / 2);
    }

    private static Row Buttons(params IReadOnlyList<Widget> buttons) =>
        new(Spacing.Tiny) { Stretch = Axes.X, Children = buttons };

    /// <summary>
    /// The name doubles as the caption unless one is given, so "Clear" needs only one string while
    /// "AddFontSize" reads "Font +".
    /// </summary>
    private static Button Small(string name, Action action, string? caption = null) =>
        Button
            .Secondary(caption ?? name, ButtonSize.Small)
            .Named(name)
            .With(button => (button.Stretch, button.MinWidth) = (Axes.X, 0))
            .OnClick(action);

    /// <summary>
    /// Rebuilds the whole list instead of appending, because a new font size or kind changes the
    /// labels already there.
    /// </summary>
    private void ShowEntries(LogEntry[] entries, int fontSize)
    {
        _entries.DestroyChildren();
        // Takes the newest entries in their order: of 250, those from index 50 on. The Min keeps a
        // shorter array whole, and an empty one gives an empty range.
        foreach (var entry in entries[^Math.Min(entries.Length, MostEntriesShown)..])
            _entries.Add(
                new Label(TextStyle.Body with { Size = fontSize, Fill = Colours[entry.Kind] }, entry.Text)
                {
                    Stretch = Axes.X,
                    Align = Anchor.Left,
                    Wrap = true,
                }
            );
    }
}
