/*
 * Runs the screen of today's free cues, from loading the list to lending a cue after a video.
 * OnStart draws the saved list and then fetches a fresh one, and ShowList builds the rows from
 * either. A row's video tap arrives as a notice and passes through LoadRvAd, getRvCue and
 * RvCueGet, ending in a gift dialog whose button calls refreshCueList. Purchases and equips come
 * back to refreshCueList through notices too. The rows share the records in _cues, so a change
 * there shows once they are redrawn.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Services.Ads;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Services.Bridge;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Shop.Cues.Free;

/// <summary>
/// Today's four cues that a video lends for a while, one a day. Once the day's video has been watched, all four sell
/// at their discount until midnight.
/// </summary>
public sealed partial class FreeCuePanelScript : BaseLayer
{
    public const string PanelName = PanelNames.RV_CUE_LIST_PANEL;

    private const int GiftSource = TryOutCueDialogScript.FROM_RV_CUE_LIST;

    private List<CueModel> _cues = [];
    private bool _isDrawnToday;
    /// <summary>
    /// The cue whose video was started last, kept because getRvCue is called without an argument.
    /// </summary>
    private CueModel? _target;

    protected override void OnEnable()
    {
        // CueTrade sends this pair of notices around its server requests, so a purchase or equip
        // from a row turns this spinner.
        Listen(NoticeType.SHOW_LOADING, () => loading.Active = true);
        Listen(NoticeType.HIDE_LOADING, () => loading.Active = false);
        Listen(NoticeType.RV_FREE_CUE_LIST_REFRESH, refreshCueList);
        Listen(ShopNotices.CUE_LIST_REFRESH, change => refreshCueList(change?.Cue));
        Listen(NoticeType.RV_CUE_LOAD_ADS, LoadRvAd);
        Listen(NoticeType.REFRESH_USER_COINS, _topMoneyScript.ShowSaved);
    }

    protected override void OnStart()
    {
        _topMoneyScript.ShowSaved();
        ShowList(Saves.GetRvCueListData());
        // Set after ShowList, which switches the spinner off and fills _cues. It turns on again
        // only when the saved data gave no rows, until the fetch brings some.
        loading.Active = _cues.Count == 0;
        FreeCueList.Fetch(ShowList);
        Every(1, () => ForEachRow(row => row.Timer()));
        ServicePointRequest.instance.RVCue(1, 0);
    }

    public override void backBtn() => Facade.Send(CommandType.MAIN_START, PanelName);

    private void ShowList(RVCueListResponse? reply)
    {
        // A missing reply or one without data leaves the rows already on show, so a failed fetch
        // does not empty the list.
        if (IsLeaving || reply?.data is not { } today)
            return;

        loading.Active = false;
        _cues = today.rv_cue_list;
        _isDrawnToday = FreeCueList.IsDrawnToday;
        _tip.Active = !_isDrawnToday;
        BuildRows();
    }

    private void BuildRows()
    {
        _rows.DestroyChildren();
        _rows.AddAll(
            _cues.Select((cue, index) => new FreeCueItemScript(index).With(row => row.SetItemData(cue, _isDrawnToday)))
        );
    }

    /// <summary>A row's cue was lent, bought or equipped: every row learns of it, and the discounts are on.</summary>
    private void refreshCueList(CueModel? changed)
    {
        if (changed is null)
            return;

        _isDrawnToday = true;
        _tip.Active = false;
        // Matched by id because the changed cue may be another object, such as the one in the
        // server's reply. The three fields are copied into the record that the row holds.
        foreach (var cue in _cues.Where(cue => cue.cue_id == changed.cue_id))
            (cue.present_type, cue.is_buy, cue.free_use_end_time) = (
                changed.present_type,
                changed.is_buy,
                changed.free_use_end_time
            );
        // Redraws all the rows and not just the changed one, since the discounts and the cue in
        // use affect the others as well.
        ForEachRow(row => row.SetDrawn(_isDrawnToday));
    }

    private void LoadRvAd(CueModel cue)
    {
        _target = cue;
        RewardedVideo.Play(VideoPlacement.FreeCues, getRvCue);
    }

    private void getRvCue()
    {
        if (_target is not { } target)
            return;

        loading.Active = true;
        // The target is captured here, so the reply is handled for the cue that was asked for even
        // if _target has changed since.
        NetworkRequest.Instance.postRVCueGet(target.cue_id, reply => RvCueGet(target, reply));
    }

    private void RvCueGet(CueModel target, RVFreeCueGetResponse? reply)
    {
        if (IsLeaving)
            return;

        loading.Active = false;
        if (reply is null)
        {
            SDKCore.instance.showToast("Net Error");
            return;
        }
        if (reply is not { isOk: true, data: { } lent })
            return;

        // Only updates the flag from the fresh list. The rows are redrawn by refreshCueList when
        // the gift dialog's button is pressed.
        FreeCueList.Fetch(_ => _isDrawnToday = FreeCueList.IsDrawnToday);
        UILayer.instance.addPanel<TryOutCueDialogScript>(
            TryOutCueDialogScript.PanelName,
            dialog =>
            {
                dialog.SetCueType(TryOutCueDialogScript.TYPE_OTHER, lent.cue_id, GiftSource);
                dialog.SetText(
                    "Collect",
                    $"{MallUtils.getCueLevel(lent.lv)}-level cue give away, free for {Minutes(target)} mins."
                );
                dialog.SetClickCallback(_ =>
                {
                    dialog.closeDialog();
                    refreshCueList(lent);
                });
            }
        );
        ServicePointRequest.instance.RVCue(1, lent.cue_id);
    }

    private void OpenRules() => UILayer.instance.addPanel(FreeCueRulesDialog.PanelName);

    private void ForEachRow(Action<FreeCueItemScript> act)
    {
        // The list is copied first, so an action may change the children while the loop runs.
        // Doomed rows are passed over.
        foreach (var row in _rows.Children.OfType<FreeCueItemScript>().Where(row => !row.IsDoomed).ToList())
            act(row);
    }

    /// <summary>"60", or "1.5" for a trial of ninety seconds.</summary>
    public static string Minutes(CueModel cue) =>
        (cue.free_use_time / 60.0).ToString("G", System.Globalization.CultureInfo.InvariantCulture);
}
