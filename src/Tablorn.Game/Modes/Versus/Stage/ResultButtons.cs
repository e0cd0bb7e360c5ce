/*
 * Builds the result screen's buttons: each factory picks a style, caption and any icon, then hands
 * the button to Wide for its node name and shared width.
 */
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Versus.Stage;

/// <summary>The ways on from a result screen, all of one width.</summary>
public static class ResultButtons
{
    private const float Width = 240;

    public static Button Rematch() => Wide(Button.Primary("Rematch"), "rematchBtn");

    public static Button NewOpponent() => Wide(Button.Secondary("New opponent"), "switchPlayerBtn");

    public static Button MoreCoins() => Wide(Button.Primary("More coins").WithIcon(Icons.Coin), "moreCoinsBtn");

    public static Button Video() => Wide(Button.Positive("Free bonus").WithIcon(Icons.Video), "videoAdsBtn");

    /// <summary>
    /// Sets a lower bound only, so widths match as long as no caption with its icon needs more than
    /// 240.
    /// </summary>
    public static Button Wide(Button button, string name) => button.Named(name).With(wide => wide.MinWidth = Width);
}
