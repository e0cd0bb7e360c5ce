using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Home.Ticker;

public sealed partial class BarragePanelScript
{
    private const float FadeSeconds = 0.3f;

    /// <summary>Under the money, where no screen has anything to read or to play at.</summary>
    private static readonly Vector2 Place = new(380, -80);

    /// <summary>The headlines set their own text sizes, so the bar is scaled as a whole to fit above the cards.</summary>
    private const float BarScale = 0.68f;

    [Template(UILayer.Folder + PanelName)]
    private Node Build()
    {
        var bar = new Panel
        {
            Anchor = Anchor.Top,
            Offset = Place,
            Padding = new(Spacing.Large, 0),
            Alpha = 0,
            Scale = new(BarScale),
            Children = [new Row(Spacing.Medium) { Children = [new Icon(Icons.Crown, 32), Window()] }],
        };
        _groupAnim = new Animator(
            new AnimatorState(ShowState, FadeSeconds, progress => bar.Alpha = progress),
            new AnimatorState(HideState, FadeSeconds, progress => bar.Alpha = Math.Min(bar.Alpha, 1 - progress))
        )
        {
            Mode = TimeMode.Unscaled,
        };
        return new Canvas
        {
            SortingOrder = SortingOrders.Ticker,
            IgnoresInput = true,
            Components = [_groupAnim],
            Children = [bar],
        };
    }

    private Widget Window() =>
        new()
        {
            Size = new(WindowWidth, 44),
            Clip = Shape.Rectangle,
            Children = [_contentText = new Label(TextStyle.Body with { Size = 24 }) { Rich = true, Floating = true }],
        };
}
