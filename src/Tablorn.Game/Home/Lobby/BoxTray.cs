using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Home.Lobby;

/// <summary>The slots for reward boxes, in the middle of the home screen's bottom bar.</summary>
public sealed class BoxTray : Box
{
    private const int Slots = 4;

    // Its bottom edge lies under the screen, so that the frame shows on three sides only.
    private const float Overhang = 12;

    private static readonly BoxStyle Tray = new()
    {
        Shape = Shape.Chamfered(30, 0),
        Shadows = [Surfaces.PanelShadow with { Y = -2 }],
        Fill = Brushes.Vertical(0x144852, 0x061D24),
        Border = new(Brushes.BrassFrame, 3),
        Hairline = Surfaces.Hairline with { Inset = 7 },
    };

    public BoxTray()
        : base(Tray)
    {
        Anchor = Anchor.Bottom;
        Y = -Overhang;
        Padding = new(28, Spacing.Gap, 28, Spacing.Small + Overhang);
        BlocksInput = true;
        Children = [new Row(Spacing.Medium) { Children = [.. Enumerable.Range(0, Slots).Select(_ => EmptySlot())] }];
    }

    // TODO(shop): show the player's boxes, and open the box shop from an empty slot
    private static Tappable EmptySlot() =>
        new()
        {
            Name = "boxSlot",
            Clicked = ComingSoon.Show,
            Children =
            [
                Surfaces.Backing(Surfaces.Well),
                new Image("Home/empty-slot"),
                new Label(TextStyle.Caption, "Empty slot") { Y = -28, Alpha = .75f },
            ],
        };
}
