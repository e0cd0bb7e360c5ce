using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Home.Lobby;

/// <summary>The tray of the box slots, in the middle of the home screen's bottom bar.</summary>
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
        MainBoxItem[] slots = [.. Enumerable.Range(0, Slots).Select(index => new MainBoxItem(index))];
        Anchor = Anchor.Bottom;
        Y = -Overhang;
        Padding = new(28, Spacing.Gap, 28, Spacing.Small + Overhang);
        BlocksInput = true;
        Children = [new Row(Spacing.Medium) { Children = slots }];
        Components = [Script = new MainBoxGroupScript(slots)];
    }

    public MainBoxGroupScript Script { get; }
}
