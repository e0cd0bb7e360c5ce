using Tablorn.Game.App.Timing;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Shop;

/// <summary>
/// The tag on the hub's coin or cash door: the doubling of a first purchase while a pack still has it, else the title
/// of the first pack whose promotion runs now; hidden when there is neither.
/// </summary>
public sealed class PromotionTag : Box
{
    public const string FirstPurchase = "Initial buy";
    public const string Doubled = "+100%";

    private readonly Label _title = new(Lettering with { Size = 13 });
    private readonly Label _amount = new(Lettering with { Size = 18 });

    public PromotionTag()
        : base(
            new BoxStyle
            {
                Shape = Shape.Rounded(Radii.Button),
                Fill = Brushes.Lit(Palette.Danger),
                Border = new(Palette.Gold, 1.5f),
            }
        )
    {
        Active = false;
        Padding = new(Spacing.Medium, Spacing.Tiny);
        Children = [new Column(0) { Children = [_title, _amount] }];
    }

    private static TextStyle Lettering => TextStyle.Label with { Weight = FontWeight.ExtraBold, Fill = Color.White };

    /// <summary>Reads a list of packs. No list leaves the tag as it was.</summary>
    public void Show(IReadOnlyList<CoinsOrCashModel>? packs)
    {
        if (packs is null || IsDestroyed)
            return;

        Active = false;
        if (packs.Any(pack => !pack.finished_first_recharge))
        {
            (_title.Text, _amount.Text, _amount.Active) = (FirstPurchase, Doubled, true);
            Active = true;
            return;
        }

        var now = TimeUtils.GetCurrentTimeSeconds();
        if (packs.FirstOrDefault(pack => pack.pmt_st <= now && now <= pack.pmt_et) is { } running)
        {
            (_title.Text, _amount.Active) = (running.pmt_title, false);
            Active = true;
        }
    }
}
