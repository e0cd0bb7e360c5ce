using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Offline;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Records;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Shop.Packs;

/// <summary>
/// What the coin and the cash shops share: the list of packs, fetched again at each visit and after a purchase, the
/// money bar, and the way back. Leaving shows again the screen that the shop covered, and starts none anew: a game
/// that was running goes on.
/// </summary>
public abstract partial class PackPanel(Currency currency, string panelName) : BaseLayer
{
    protected const int MaxRows = 12;

    protected Currency Currency => currency;

    protected override void OnEnable()
    {
        Listen(NoticeType.REFRESH_USER_COINS, _topMoneyScript.ShowSaved);
        Listen(NoticeType.REFRESH_MALL_COINS_OR_CASH, OnLoadData);
        Listen(NoticeType.VIDEO_REWARD_GO_CASH, OnVideoCash);
        _topMoneyScript.ShowSaved();
        OnLoadData();
    }

    protected override void OnDisable() => StopListening();

    /// <summary>The cash shop ignores it; the coin shop hands over to the cash shop.</summary>
    protected virtual void OnVideoCash() { }

    protected void OnLoadData()
    {
        _loading.Active = true;
        NetworkRequest.Instance.getMallCoinsOrCash(currency, OnList);
    }

    private void OnList(CoinOrCashResponse? reply)
    {
        if (IsLeaving)
            return;

        _loading.Active = false;
        if (reply?.data?.data is not { } packs)
            return;

        for (var i = 0; i < _rows.Length; i++)
        {
            _rows[i].Active = i < packs.Count;
            if (i < packs.Count)
                _rows[i].SetItemData(packs[i], i);
        }
    }

    public override void backBtn()
    {
        var layer = UILayer.instance;
        layer.hidePanel(PanelNames.MALL_COIN_START);
        layer.hidePanel(PanelNames.MALL_CASH_START);
        // Over the shortfall dialog or the other money shop, the screen covered is the one still showing beneath.
        var covered = mLastPanel
            is PanelNames.MALL_COIN_START
                or PanelNames.MALL_CASH_START
                or UIPageNameConstant.DG_NO_COINS
            ? UtilTransform.instance.getFrontPanel()?.Name ?? layer.lastPanel
            : mLastPanel;
        // A screen that is only hidden comes back as it was; sending its command again would start it anew.
        if (layer.existPanel(covered))
            layer.showPanel(covered);
        else
            CommandType.Open(covered, panelName);
        AfterLeaving(covered);
    }

    /// <summary>What the coin shop resumes once the covered screen shows again.</summary>
    protected virtual void AfterLeaving(string covered) { }

    private void OpenOther()
    {
        if (!NetworkGate.Require())
            return;

        CommandType.Open(
            currency == Currency.Coins ? PanelNames.MALL_CASH_START : PanelNames.MALL_COIN_START,
            panelName
        );
    }
}
