/*
 * Lays out a coin icon and a counting amount over a strip, with all sizes but the padding derived
 * from the height.
 */
using Tablorn.Game.App.Texts;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Versus.Stage;

/// <summary>A sum of coins on a brass-edged strip: a player's stake, or the pot.</summary>
public sealed class CoinTag : Row
{
    private static readonly BoxStyle Strip = Surfaces.Groove with
    {
        Border = new(Brushes.BrassFrame, 2),
        Shadows = [Surfaces.PanelShadow],
    };

    public CoinTag(float height)
        : base(Spacing.Small)
    {
        Height = height;
        // At a height of 58 the tag is at least 174 wide, its text about 36 and its icon about 45.
        MinWidth = height * 3;
        Padding = new(Spacing.Medium, 0, Spacing.Gap, 0);
        Amount = new CountingLabel(TextStyle.Prize with { Size = height * .62f, Capitals = false })
        {
            Format = Amounts.Brief,
        };
        Children = [Surfaces.Backing(Strip), new Icon(Icons.Coin, height * .78f), Amount];
    }

    public CountingLabel Amount { get; }
}
