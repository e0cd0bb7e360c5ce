/*
 * Lays out a full-screen scrim with a card of buttons above it, and animates both when they
 * appear. It holds no game logic: each button runs an action handed to the constructor, and
 * whoever passes the action must also close the menu, since pressing a button does not dismiss it.
 */
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Table.Menu;

/// <summary>The card that drops from a table's menu button. A tap anywhere else dismisses it.</summary>
public sealed class TableMenu : Canvas
{
    /// <summary>
    /// The two cards differ by 64 in height, the room for the one additional Restart entry; another
    /// entry needs a taller card.
    /// </summary>
    private static readonly Vector2 CardSize = new(234, 200);
    private static readonly Vector2 CardWithRestartSize = new(234, 264);

    /// <summary>
    /// Kept so that OnSpawned can pop the card alone while the whole canvas, scrim included, fades
    /// in.
    /// </summary>
    private readonly Widget _card;

    /// <param name="restart">A level can be started again from here; other tables have no such button.</param>
    public TableMenu(Action openSettings, Action leave, Action dismiss, Action? restart = null)
    {
        // The scrim comes before the card and takes the taps that dismiss the menu. BlocksInput on
        // the card stops taps between its buttons from counting as taps on the scrim.
        Children =
        [
            new Scrim(.45f) { Clicked = dismiss },
            _card = new Column(Spacing.Medium)
            {
                Size = restart is null ? CardSize : CardWithRestartSize,
                Anchor = Anchor.TopLeft,
                Pivot = Anchor.TopLeft,
                Margin = new(Spacing.Gap, 84),
                Padding = Spacing.Gap,
                BlocksInput = true,
                Children =
                [
                    Surfaces.Backing(
                        Surfaces.Panel with
                        {
                            Border = new(Brushes.BrassFrame, 3),
                            Hairline = Surfaces.Hairline,
                        }
                    ),
                    new SectionHeading("Menu") { Stretch = Axes.X },
                    Entry(Button.Secondary("Settings"), Icons.Gear, "settingsBtn", openSettings),
                    .. (
                        restart is null
                            ? Array.Empty<Button>()
                            : [Entry(Button.Secondary("Restart"), Icons.Refresh, "restartBtn", restart)]
                    ),
                    Entry(Button.Danger("Leave"), Icons.Exit, "leaveBtn", leave),
                ],
            },
        ];
    }

    protected override void OnSpawned()
    {
        base.OnSpawned();
        this.FadeIn();
        _card.Pop();
    }

    private static Button Entry(Button button, string icon, string name, Action action) =>
        button.WithIcon(icon).Named(name).OnClick(action).With(entry => entry.Stretch = Axes.X);
}
