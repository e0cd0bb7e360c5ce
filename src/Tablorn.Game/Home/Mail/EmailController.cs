/*
 * Opening the mailbox shows the loading indicator and has EmailManager fetch the list; once that
 * is saved, Init reads it back, draws the rows and selects the first letter. Selecting a letter
 * asks the server for its contents, and the reply fills the body only if that letter is still
 * selected. Both kinds of claim share one reply handler, which opens the award dialog; its finish
 * callback removes the claimed letters and redraws. A removal is written to the saved copy before
 * Init runs again, because Init draws from that copy.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Rewards;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Services.Bridge;
using Tablorn.Protocol.Community;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Home.Mail;

/// <summary>
/// The mailbox: the letters as the server holds them, the selected one beside them, and the claims of one or of all.
/// The list on screen is always the saved copy.
/// </summary>
public sealed partial class EmailController : BaseLayer
{
    public const string PanelName = PanelNames.UI_EMAIL_PANEL;

    private const int GuardMilliseconds = 1200;
    private const float LeaveSeconds = 0.7f;
    private const int SingleClaim = 1;
    private const int ClaimOfAll = 2;

    private List<EmailData> _list = [];
    private EmailData? _LastOnclick;
    /// <summary>
    /// Set before the request goes out, as both claims share getRewardCallBake and GetAwardFinish,
    /// which read it to tell one letter from all.
    /// </summary>
    private int _getRewardType;

    public override void backBtn()
    {
        EmailManager._Inst.RefreshRedDots();
        ReturnClose();
    }

    /// <summary>A text of more than <paramref name="length"/> characters, cut there and marked.</summary>
    public static string Wordsbeyond(string text, int length) => text.Length <= length ? text : text[..length] + "...";

    /// <summary>
    /// Looks at the type alone, so an attachment that has been read but not claimed still counts.
    /// </summary>
    public bool isDataReward() => _list.Any(mail => mail.type == EmailType.Attachment);

    public void Init() => Init(isopen: true);

    /// <summary>
    /// With isopen true the first letter is selected, which keeps the indicator on until its read
    /// is answered; with false the list is only redrawn, as after a removal.
    /// </summary>
    public void Init(bool isopen)
    {
        // With no saved list a load starts, and its callback runs Init again; until then _list
        // keeps what it held.
        if (Saves.GetEmailData() is { data: { } cached })
            _list = cached.data;
        else
            EmailManager._Inst.LoadInfo();

        UpdateUI(isopen);
        if (isopen && _list.Count > 0)
            ClickUpdateRightInfo(_list[0]);
        else
            _loading.Active = false;
    }

    /// <summary>Selects a letter and reads it from the server. The selected one is not read again.</summary>
    public void ClickUpdateRightInfo(EmailData? mail)
    {
        if (mail is null || mail.id == _LastOnclick?.id)
            return;

        _loading.Active = true;
        NetworkRequest.Instance.PostEmailReadEmail(mail.id, reply => ReadCallBake(mail, reply));
        if (_LastOnclick is not null)
            _LastOnclick._mailSelectState = 0;
        mail._mailSelectState = 1;
        _LastOnclick = mail;
        // Only the two unread states move, at once and without waiting for the reply. A gift stays
        // a gift: RewardnotRead becomes RewardRead, not notRewardRead.
        mail.status = mail.status switch
        {
            EmailItemState.RewardnotRead => EmailItemState.RewardRead,
            EmailItemState.notRewardnotRead => EmailItemState.notRewardRead,
            var kept => kept,
        };
        EmailManager._Inst._analysisInfo.SaveLocalEamil(_list);
        // Each row reads its letter's state when it is built, so the new selection and status show
        // only after a rebuild.
        DrawRows();
    }

    protected override void OnEnable()
    {
        _loading.Active = true;
        EmailManager._Inst.Init(Init);
    }

    private void UpdateUI(bool isopen)
    {
        _noMailText.Active = _list.Count == 0;
        NotCollReward(_list.Count > 0 && isDataReward());
        if (_list.Count == 0)
            _body.Empty(noMail: true);
        DrawRows();
    }

    /// <summary>The claim-all button, dimmed and deaf while nothing can be claimed.</summary>
    private void NotCollReward(bool canClaim)
    {
        _claimAllBtn.Interactable = canClaim;
        _claimAllBtn.Alpha = canClaim ? 1 : .5f;
    }

    private void DrawRows()
    {
        _countText.Text = _list.Count == 1 ? "1 letter" : $"{_list.Count} letters";
        _rows.DestroyChildren();
        foreach (var mail in _list)
            _rows.Add(new EmailItem(mail, ClickUpdateRightInfo));
    }

    private void ReadCallBake(EmailData mail, ReadEmailInfo? reply)
    {
        // Whatever the answer, the indicator goes: a refused or unreadable one would otherwise leave it for good.
        _loading.Active = false;
        if (IsLeaving)
            return;
        // Tap A, then B: A's late reply finds B's id in _LastOnclick and is dropped, so it can't
        // overwrite B's body.
        if (reply is null)
            SDKCore.instance.showToast("Try Again");
        else if (reply.isOk && mail.id == _LastOnclick?.id)
            _body.Init(mail, reply.data);
    }

    private void GetReward(EmailData mail)
    {
        if (UtilMethod.instance.IsFastClick(GuardMilliseconds) || mail.type != EmailType.Attachment)
            return;

        _loading.Active = true;
        _getRewardType = SingleClaim;
        NetworkRequest.Instance.PutEmailReward(mail.id, getRewardCallBake);
        ServicePointRequest.instance.EmailClick(2);
    }

    private void GetAllReward()
    {
        _getRewardType = ClaimOfAll;
        _loading.Active = true;
        NetworkRequest.Instance.PutEmailReward(-1, getRewardCallBake);
        ServicePointRequest.instance.EmailClick(1);
    }

    private void getRewardCallBake(GetEmailReward? reply)
    {
        if (IsLeaving)
            return;
        if (reply is null)
            SDKCore.instance.showToast("Try Again");
        // A null reply fails this pattern too, so after its toast above it clears the indicator
        // here and stops.
        if (reply is not { isOk: true, data.reward_list: { Count: > 0 } paid })
        {
            // The letter keeps its state and no balance changes, but the indicator goes.
            _loading.Active = false;
            if (reply is { isOk: false, msg.Length: > 0 })
                SDKCore.instance.showToast(reply.msg);
            return;
        }

        var rewards = _getRewardType == ClaimOfAll ? RewardDataModel.MergeReward(paid) : paid;
        UILayer.instance.addPanel<UIAwardDiago>(
            UIAwardDiago.PanelName,
            dialog => dialog.SetAwardData(rewards, "", GetAwardFinish)
        );
        // Only coins and cash are reported to analytics; other reward types pass through the loop
        // without a call.
        foreach (var reward in rewards)
        {
            if (reward.type == MallConstants.REWARD_TYPE_COINS)
                ServicePointRequest.instance.Assets_Get(AssetCause.Mail, reward.value, 0);
            else if (reward.type == MallConstants.REWARD_TYPE_CASH)
                ServicePointRequest.instance.Assets_Get(AssetCause.Mail, 0, reward.value);
        }
    }

    private void GetAwardFinish()
    {
        if (IsLeaving)
            return;
        if (_getRewardType == SingleClaim && _LastOnclick is { } claimed)
            DeleteEmail(claimed, report: false);
        else if (_getRewardType == ClaimOfAll)
        {
            if (_LastOnclick is not null)
                _LastOnclick._mailSelectState = 0;
            var kept = _list.FindAll(mail => mail.type == EmailType.Plain);
            // Five letters, two of them not Plain, leave three, so the shorter list is saved and
            // redrawn. With five Plain letters the counts match and the list stays as it is.
            if (kept.Count < _list.Count)
            {
                EmailManager._Inst._analysisInfo.SaveLocalEamil(kept);
                Init(isopen: false);
                _body.Empty(noMail: false);
            }
        }
        _loading.Active = false;
        DataCacheManager.Instance.CacheLuckyShotData();
        EmailManager._Inst.UpdateSpinData();
        NotCollReward(isDataReward());
    }

    /// <summary>
    /// After a claim, report is false: the removal is then part of the claim, so neither the click
    /// guard nor the analytics call applies.
    /// </summary>
    private void DeleteEmail(EmailData mail, bool report = true)
    {
        if (report)
        {
            if (UtilMethod.instance.IsFastClick(GuardMilliseconds))
                return;
            ServicePointRequest.instance.EmailClick(3);
        }

        // The saved copy must lose the letter before Init runs, since Init reads the list back
        // from it.
        EmailManager._Inst.DeleteEmail(mail);
        NetworkRequest.Instance.DeleteEmail(mail.id);
        Init(isopen: false);
        _body.Empty(noMail: false);
    }

    private void ReturnClose()
    {
        Node.FindComponent<Animator>()?.SetTrigger("close");
        // Gives the closing animation 0.7 seconds before the panel is removed; the wait is the
        // same when no Animator is found.
        World.Timers.After(
            LeaveSeconds,
            () =>
            {
                ServicePointRequest.instance.EmailClick(4);
                UILayer.instance.removePanel(PanelName);
                Facade.Send(NoticeType.REFRESH_USER_COINS);
                Facade.Send(NoticeType.REFRESH_RED_NUMBER);
            }
        );
    }
}
