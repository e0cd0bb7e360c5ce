/*
 * Fills the recommendation dialog and handles its two ways on. SetCueData must come first, as it
 * stores the cue to buy and the menu to return to; buyCue then trades that cue and closes, while
 * MoreCues closes and opens the shop.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Texts;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Services.Analytics;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Shop.Cues.Recommend;

/// <summary>A better cue for a player who keeps losing: buy it at once, or look at the others.</summary>
public sealed partial class CueRecommendScript : DialogLayer
{
    public const string PanelName = "Dialog/CueRecommendDialog";

    private CueModel? _cue;
    private string _menu = PanelNames.PVP_MENU;
    /// <summary>
    /// True from the click until the trade reports its end, so that a second click can't start a
    /// second purchase.
    /// </summary>
    private bool _isWaiting;

    public void SetCueData(CueModel cue, string menu)
    {
        (_cue, _menu) = (cue, menu);
        _name.Text = cue.name;
        // Empties the holder first, so a second call does not leave two grades side by side.
        _grade.DestroyChildren();
        _grade.Add(CueRowParts.Grade(cue.rank));
        CueRowParts.Show(cue, _cueImage, _pips);
        _buyBtn.Icon = cue.cost_type == MallConstants.PARAM_TYPE_CASH ? Icons.Cash : Icons.Coin;
        _buyBtn.Text = Amounts.Full(CueRowParts.PriceShown(cue));
        doServicePoint(cue, shown: true);
    }

    protected override void OnStart() => Saves.SaveIsShowCueRecommendToday(true);

    private void buyCue()
    {
        if (_cue is not { } cue || _isWaiting || IsClosing)
            return;
        if (!App.Offline.NetworkGate.Require())
            return;

        _isWaiting = true;
        _loading.Active = true;
        doServicePoint(cue, shown: false);
        CueTrade.Buy(
            cue,
            () =>
            {
                _isWaiting = false;
                // The spinner is touched only while the dialog stays, since the reply may come
                // after it has begun to leave.
                if (!IsLeaving)
                    _loading.Active = false;
            },
            _ => backBtn()
        );
    }

    /// <summary>Leads to the cue shop, which comes back to the menu under this dialog.</summary>
    private void MoreCues()
    {
        if (!App.Offline.NetworkGate.Require())
            return;

        // The shop is opened from the callback of Close, with the menu as it was at the click.
        var menu = _menu;
        Close(() =>
            Facade.Send(MallCueStartCommand.MALL_CUE_START, new CueShopCall(menu, MallCuePanelScript.TAB_STANDARD))
        );
    }

    private static void doServicePoint(CueModel cue, bool shown)
    {
        // A level 3 cue gives 2 for coins and 3 for cash. Level 4 cash gives 4, but level 4 coins
        // gives 0, the same as a level not listed.
        var code = cue.lv switch
        {
            2 => 1,
            3 => cue.cost_type == MallConstants.PARAM_TYPE_COINS ? 2 : 3,
            4 => cue.cost_type == MallConstants.PARAM_TYPE_COINS ? 0 : 4,
            _ => 0,
        };
        ServicePointRequest.instance.setCueRecommend(code, shown ? 2 : 1);
    }
}
