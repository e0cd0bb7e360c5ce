using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Table.Cues.Looks;
using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Shop.Cues;

/// <summary>
/// The cue shop: the cues of each category and the player's own, in five tabs. Every showing asks the server for all
/// five lists again, and a tab draws its rows as soon as its list is there.
/// </summary>
public sealed partial class MallCuePanelScript : BaseLayer
{
    public const string PanelName = PanelNames.MALL_CUE_START;
    public const int TAB_STANDARD = 0;
    public const int TAB_PREMIUM = 1;
    public const int TAB_HONOUR = 2;
    public const int TAB_MASTER = 3;
    public const int TAB_OWNED = 4;

    private const int HelpClick = 3;
    private const int RedDotOfCues = 2;

    private static readonly string[] Titles = ["Standard", "Premium", "Honour", "Master", "Owned"];
    private static readonly int[] TabClicks = [1, 2, 7, 8, 9];

    private readonly List<CueModel>?[] _lists = new List<CueModel>?[Titles.Length];
    private CoinsMarketResponse? mPvpClubResp;

    private int Selected => _tabGroupScript.Selected;

    protected override void OnEnable()
    {
        Listen(ShopNotices.CUE_LIST_REFRESH, OnCuesChanged);
        Listen(NoticeType.REFRESH_USER_COINS, RefreshUserCoins);
        Listen(NoticeType.SHOW_LOADING, () => loading.Active = true);
        Listen(NoticeType.HIDE_LOADING, () => loading.Active = false);
        Listen(NoticeType.REFRESH_MALL_CUE_UI, RedrawRows);
        Listen(NoticeType.REFRESH_MALL_CUE_BAG, LoadOwned);
        _topMoneyScript.ShowSaved();
        Reload();
    }

    /// <summary>Shows the tab last asked for, and fetches every list again.</summary>
    public void Reload()
    {
        _tabGroupScript.Selected = Math.Clamp(Saves.GetEnterCueDefaultTab(), TAB_STANDARD, TAB_OWNED);
        OnSelectTab(Selected);
        OnLoadData();
    }

    protected override void OnStart() => Every(1, () => ForEachRow(row => row.Timer()));

    protected override void OnDisable() => StopListening();

    public override void backBtn() => CommandType.Open(mLastPanel, PanelName);

    /// <summary>The tab's list as it stands, or null until its reply has come.</summary>
    public IReadOnlyList<CueModel>? ListOf(int tab) => _lists[tab];

    private void OnLoadData()
    {
        mPvpClubResp = Saves.GetCachePvpClubs();
        loading.Active = true;
        int[] categories =
        [
            MallConstants.TYPE_CUES_STANDERED,
            MallConstants.TYPE_CUES_COUNTRY,
            MallConstants.TYPE_CUES_HONOUR,
            MallConstants.TYPE_CUES_MASTER,
        ];
        for (var i = 0; i < categories.Length; i++)
        {
            var tab = i;
            NetworkRequest.Instance.getMallCues(categories[tab], reply => OnShopReply(tab, reply));
        }
        LoadOwned();
    }

    private void LoadOwned() => NetworkRequest.Instance.GetCuesBag(OnOwnedReply);

    private void OnShopReply(int tab, CueResponse? reply)
    {
        if (IsLeaving || reply is not { isOk: true, data: { } cues })
            return;

        _lists[tab] = tab is TAB_HONOUR or TAB_MASTER ? CueLists.Pieced(cues) : CueLists.WithTitles(cues);
        if (tab == TAB_STANDARD)
            Saves.SaveCacheCue(reply);
        Arrived(tab);
    }

    private void OnOwnedReply(MyCueResponse? reply)
    {
        if (IsLeaving || reply is not { isOk: true, data: { } cues })
            return;

        _lists[TAB_OWNED] = DataCacheManager.Instance.EditBagData(cues);
        _tabGroupScript.DotOf(TAB_OWNED).Count = _lists[TAB_OWNED]!.Count;
        _tabGroupScript.DotOf(TAB_OWNED).Active = true;
        Arrived(TAB_OWNED);
    }

    private void Arrived(int tab)
    {
        if (tab != Selected)
            return;

        loading.Active = false;
        OnSelectTab(tab);
    }

    private void OnSelectTab(int index)
    {
        ServicePointRequest.instance.Shopcues_Click(TabClicks[index]);
        if (index == TAB_OWNED)
            NetworkRequest.Instance.DeleteRedDot(RedDotOfCues);

        // A trial that ran out while another tab was on show is not listed; its row would take it away mid-build.
        var list = _lists.ElementAtOrDefault(index)?.Where(cue => !MallCueItemScript.HasRunOut(cue)).ToList();
        _heading.Text = $"{Titles[index]} cues".ToUpperInvariant();
        _count.Text = list is null ? "" : $"{list.Count(cue => !cue.is_title)} cues";
        emptyGroup.Active = list is { Count: 0 };
        CueDataMgr.Get.SetData(list ?? []);
        BuildRows();
    }

    /// <summary>Shows the rows of the data source, which holds the same records as the tab's list.</summary>
    private void BuildRows()
    {
        var isPieced = Selected is TAB_HONOUR or TAB_MASTER;
        mListView.DestroyChildren();
        mListView.AddAll(
            CueDataMgr.Get.GetData().Select(cue => cue.is_title ? new MallCueTitleItemScript(cue) : Row(cue, isPieced))
        );
        _scroll.ScrollTo(0);
    }

    private Widget Row(CueModel cue, bool isPieced)
    {
        if (!isPieced)
            return new MallCueItemScript().With(row => row.SetItemData(cue));

        var merge = new MallMergeCueItemScript();
        merge.SetPvpClubData(mPvpClubResp);
        merge.SetItemData(cue);
        return merge;
    }

    private void RedrawRows()
    {
        ForEachRow(row => row.UpdateItem());
        foreach (var row in mListView.Children.OfType<MallMergeCueItemScript>().Where(row => !row.IsDoomed))
            row.UpdateItem();
    }

    private void ForEachRow(Action<MallCueItemScript> act)
    {
        foreach (var row in mListView.Children.OfType<MallCueItemScript>().Where(row => !row.IsDoomed).ToList())
            act(row);
    }

    /// <summary>
    /// A row bought or equipped a cue. A cue just bought joins the owned list, which shows it when that tab is chosen
    /// again; the marks of use follow the saved cue everywhere.
    /// </summary>
    private void OnCuesChanged(CueListChange? change)
    {
        if (change is { IsAdded: true, Cue: var added } && _lists[TAB_OWNED] is { } owned)
        {
            if (!owned.Exists(cue => cue.cue_id == added.cue_id))
                owned.Insert(0, added);
            _tabGroupScript.DotOf(TAB_OWNED).Count = owned.Count;
        }

        var inUse = Saves.GetUseCue().cue_id;
        foreach (var list in _lists.Where(list => list is not null))
        foreach (var cue in list!)
            cue.is_use = cue.cue_id == inUse ? MallConstants.YES : MallConstants.NO;

        if (change is null)
            BuildRows();
        else
            RedrawRows();
    }

    private void RefreshUserCoins()
    {
        _topMoneyScript.ShowSaved();
        NetworkRequest.Instance.GetUserInfo(reply =>
        {
            if (reply is { isOk: true, data: { } user } && !IsLeaving)
            {
                Saves.SaveUserInfo(user);
                _topMoneyScript.UpdateMoney(user.coins, user.cash);
            }
        });
    }

    private void OpenHelp()
    {
        UILayer.instance.addPanel(CueHelpScript.PanelName);
        ServicePointRequest.instance.Shopcues_Click(HelpClick);
    }
}
