using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Shop.Cues;
using Tablorn.Protocol.Rewards;

namespace Tablorn.Game.Shop.Boxes;

/// <summary>
/// The shop box of a Master cue's grade, offered from the cue's row. After its show the cue shop opens on the Master
/// tab, with the shop's front page as the way back. A refusal is treated as on a shop row.
/// </summary>
public sealed partial class BuyBoxDialog : DialogLayer
{
    public const string PanelName = "Box/Dialog/BuyBoxDialog";

    private BaseBoxModel? _boxModel;

    public void SetData(BaseBoxModel? box) => _boxModel = box;

    protected override void OnStart()
    {
        _buyObj.Interactable = _boxModel is not null;
        if (_boxModel is not { } box)
            return;

        _boxScript.Picture = Chests.Of(box.rank);
        _buyObj.Text = $"Buy 1 for {box.cost}";
        if (MallUtils.getCueLevel(box.rank) is { Length: > 0 } grade)
            _titleText.Text = $"BY {grade.ToUpperInvariant()} CHEST";
    }

    private void Buy()
    {
        if (_boxModel is not { } box || !_buyObj.Interactable)
            return;

        _buyObj.Interactable = false;
        BoxPurchase.Buy(
            box,
            bought =>
            {
                if (bought)
                    UILayer.instance.Remove(Node);
                else if (!IsDestroyed)
                    _buyObj.Interactable = true;
            },
            afterShow: () =>
                Facade.Send(
                    MallCueStartCommand.MALL_CUE_START,
                    new CueShopCall(PanelNames.MALL_START, MallCuePanelScript.TAB_MASTER)
                )
        );
    }
}
