using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Texts;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Table;
using Tablorn.Game.Table.Cues;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Shop.Cues.Bag;

/// <summary>
/// The cue bag of a match: the player's cues and the standard ones still to buy, to change or buy a cue without
/// leaving the table. While it is open the cue is frozen and hidden.
/// </summary>
public sealed partial class GameBagScript : DialogLayer
{
    /// <summary>The one name that the bag is opened, hidden and looked for under.</summary>
    public const string PanelName = UIPageNameConstant.DG_GAMEBAG;

    /// <summary>Above the effect cue's overlay, when a match has one.</summary>
    private const int OverEffectCue = 2;

    private CueModel _userCueModel = new();
    private CueModel _opponentCueModel = new();

    private static PVPController Match => PVPController.instance;

    private static kBattleModelType Mode => GameController.instance.battleModelType;

    protected override void OnEnable()
    {
        Listen(ShopNotices.CUE_LIST_REFRESH, OnCuesChanged);
        Listen(NoticeType.REFRESH_USER_COINS, ShowBalances);
        Listen(NoticeType.SHOW_LOADING, () => loading.Active = true);
        Listen(NoticeType.HIDE_LOADING, () => loading.Active = false);
        Listen(NoticeType.PVP_RESET_TIMER, OnTurnChanged);
        if (UILayer.instance.existPanel(UIPageNameConstant.PL_CUE_CTRL))
            _frame.SortingOrder = OverEffectCue;
        HideCue();
        ShowBalances();
        ReadPlayersCues();
        LoadBag();
        Facade.Send(NoticeType.AD_SHOW_BANNER);
    }

    protected override void OnDisable()
    {
        ReleaseCue(showStick: false);
        DataCacheManager.Instance.CacheCueBagData();
        StopListening();
    }

    /// <summary>The back key hides the bag, which stays ready for the next opening.</summary>
    public override void backBtn()
    {
        UILayer.instance.hidePanel(PanelName);
        ShowCue();
    }

    private void OnClose() => Close(ShowCue);

    private void HideCue()
    {
        Facade.Send(TableNotices.CUE_OPERA, CueOpera.Away);
        if (Mode != kBattleModelType.kRealPvp)
            Facade.Send(NoticeType.CUE_SHOWHIDE, false);
    }

    private static void ShowCue() => ReleaseCue(showStick: true);

    /// <summary>Gives the cue back to the player, and to nobody on the computer's turn.</summary>
    private static void ReleaseCue(bool showStick)
    {
        // The lucky shot hands out its cue only while a shot is being aimed.
        var isPlayersTurn = Mode switch
        {
            kBattleModelType.kRealPvp => true,
            kBattleModelType.kLuckyShot => LuckyShotController.instance.showCue,
            _ => Match.IsHumanOnTurn,
        };
        Facade.Send(TableNotices.CUE_OPERA, isPlayersTurn ? CueOpera.Free : CueOpera.Away);
        if (showStick && Mode != kBattleModelType.kRealPvp)
            Facade.Send(NoticeType.CUE_SHOWHIDE, isPlayersTurn);
    }

    private void ShowBalances()
    {
        var user = Saves.GetUserInfo();
        (_coins.Text, _cash.Text) = (Amounts.Full(user.coins), Amounts.Full(user.cash));
    }

    private void ReadPlayersCues()
    {
        if (Match.isPVPExercise)
            (_userCueModel, _opponentCueModel) = (Saves.GetUseCue(), Saves.GetAIUseCue());
    }

    /// <summary>The bag as last cached: the cue in use first, and no trial that has run out.</summary>
    private void LoadBag()
    {
        if (Saves.GetCacheCueBag() is { data.Count: > 0 } bag)
        {
            var cues = DataCacheManager.Instance.EditBagData(bag.data);
            CueDataMgr.Get.SetData(cues);
        }
        else
            CueDataMgr.Get.SetData([]);
        BuildRows();
    }

    private void BuildRows()
    {
        MarkShooter();
        emptyGroup.Active = CueDataMgr.Get.TotalItemCount == 0;
        mListView.DestroyChildren();
        mListView.AddAll(
            CueDataMgr.Get.GetData().Select(cue => new MallCueItemScript().With(row => row.SetItemData(cue)))
        );
        _scroll.ScrollTo(0);
    }

    private void RedrawRows()
    {
        MarkShooter();
        foreach (var row in mListView.Children.OfType<MallCueItemScript>().Where(row => !row.IsDoomed))
            row.UpdateItem();
    }

    /// <summary>At the practice table the bag shows the cue of the side on turn as the one in use.</summary>
    private void MarkShooter()
    {
        if (!Match.isPVPExercise)
            return;

        var shooter = Match.isTurn2Player_1 ? _userCueModel : _opponentCueModel;
        foreach (var cue in CueDataMgr.Get.GetData())
            cue.is_use = cue.cue_id == shooter.cue_id ? MallConstants.YES : MallConstants.NO;
    }

    private void OnCuesChanged(CueListChange? change)
    {
        ReadPlayersCues();
        if (change is null)
            BuildRows();
        else
            RedrawRows();
        DataCacheManager.Instance.SaveCacheCueBag([.. CueDataMgr.Get.GetData()]);
    }

    private void OnTurnChanged()
    {
        HideCue();
        RedrawRows();
    }

    private void Reload() => DataCacheManager.Instance.CacheCueBagData();

    protected override void OnStart() =>
        Every(1, () => mListView.Children.OfType<MallCueItemScript>().ToList().ForEach(row => row.Timer()));
}
