/*
 * Draws one box on sale and starts its purchase. The constructor builds the card and wires the
 * button, SetData fills it and may be called again with a fresher record, and Buy acts on the
 * record bound last.
 */
using Tablorn.Game.App.Offline;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Shop.Boxes;

/// <summary>A box on sale: its chest, its name and its price, which buys it at once.</summary>
public sealed class MallBoxItemScript : Card
{
    private readonly Image _boxScript = new() { Size = new(150) };
    private readonly Label _nameText = new(TextStyle.Title with { Size = 24 });
    private readonly Button _buyObj = Button.Primary();

    /// <summary>
    /// The index counts from zero but the names from one, so index 0 gives "box1" and "buyBox1".
    /// </summary>
    public MallBoxItemScript(int index)
        : base(Hue.Violet, CardShape.Tile)
    {
        Name = $"box{index + 1}";
        Size = new(300, 250);
        _buyObj.Name = $"buyBox{index + 1}";
        _buyObj.Width = 200;
        _buyObj.Clicked = Buy;
        Content =
        [
            new Column(Spacing.Small)
            {
                Children = [new Widget { Children = [new Rays(240), _boxScript] }, _nameText, _buyObj],
            },
        ];
    }

    /// <summary>
    /// Null until SetData; a tap before then does nothing.
    /// </summary>
    public BaseBoxModel? BoxModel { get; private set; }

    public void SetData(BaseBoxModel box)
    {
        BoxModel = box;
        _boxScript.Picture = Chests.Of(box.rank);
        _nameText.Text = box.name;
        _buyObj.Text = $"{box.cost:N0}";
        _buyObj.Icon = box.cost_type == MallConstants.PARAM_TYPE_CASH ? Icons.Cash : Icons.Coin;
    }

    private void Buy()
    {
        // The network gate is asked last, so a tap without a box or during a purchase never
        // reaches it.
        if (BoxModel is not { } box || !_buyObj.Interactable || !NetworkGate.Require())
            return;

        // The button takes no second tap while its purchase is out.
        _buyObj.Interactable = false;
        // The callback ignores its argument, so the button is freed whatever the result.
        BoxPurchase.Buy(box, _ => _buyObj.Interactable = true);
    }
}
