/*
 * Runs a rename from the terms to the server's answer. OnStart shows the terms given by SetData,
 * or the usual price, then asks for current ones and redraws. Submit trims the name, rejects an
 * empty one, notes whether the change is free and its price, and sends it; Answered then updates
 * the saved user or handles the refusal. SetData has to run before OnStart for its terms to be in
 * the first view.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Money;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Services.Bridge;
using Tablorn.Protocol;
using Tablorn.Protocol.Accounts;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Home.Profile;

/// <summary>Changes the player's name: the first change is free, each later one costs the cash that the server asks.</summary>
public sealed partial class EditNameDialogScript : DialogLayer
{
    public const string PanelName = "User/EditNameDialog";

    /// <summary>The longest name that the server takes. Longer text is only warned about: the server refuses it.</summary>
    private const int MaxNameLength = 14;

    /// <summary>The price to show and take when no terms have arrived.</summary>
    private const int UsualPrice = 10;

    /// <summary>
    /// Reply code for a name in use; the dialog stays open so that another can be tried.
    /// </summary>
    private const int NameTaken = 411;

    /// <summary>
    /// False until terms arrive, so a dialog without terms shows a paid change at UsualPrice.
    /// </summary>
    private bool IsFirstEdit;
    private string mInputName = "";
    private NameCashResponse? mNameCashResp;

    private int Price => mNameCashResp?.data?.cost_num ?? UsualPrice;

    /// <summary>The terms that the profile holds, or null.</summary>
    public void SetData(NameCashResponse? terms) => mNameCashResp = terms;

    protected override void OnStart()
    {
        _nameInput.Text = Saves.GetUserInfo().name;
        _nameInput.Changed = text =>
        {
            if (text.Length > MaxNameLength)
                SDKCore.instance.showToast("Length overflow");
        };
        _nameInput.Submitted = _ => Submit();
        _nameInput.Cancelled = backBtn;
        UpdateView();
        NetworkRequest.Instance.GetEditNameConfig(reply =>
        {
            // Without new terms the view keeps the ones it had.
            if (reply?.data is null || IsLeaving)
                return;
            mNameCashResp = reply;
            UpdateView();
        });
    }

    private void UpdateView()
    {
        if (mNameCashResp?.data is { } terms)
            IsFirstEdit = !terms.is_upper_limit;
        _titleText.Text = IsFirstEdit ? "FREE FOR THE FIRST TIME" : $"{Price} CASH PER EDITING";
        // Free, the button says so; paid, it shows the price.
        _okBtn.Text = IsFirstEdit ? "Free" : $"{Price}";
        _okBtn.Icon = IsFirstEdit ? null : Picture.Load(Icons.Cash);
    }

    private void Submit()
    {
        if (IsClosing || mLoadingObj.Active)
            return;

        mInputName = _nameInput.Text.Trim();
        if (mInputName.Length == 0)
        {
            SDKCore.instance.showToast("Username can't be empty");
            return;
        }

        // Kept for this request, because the terms reply may arrive meanwhile and change
        // IsFirstEdit and Price; the amount taken is then the one in force at the tap.
        var wasFree = IsFirstEdit;
        var price = Price;
        ServicePointRequest.instance.Datapapg_Click("Change_Type", wasFree ? "0" : "1");
        mLoadingObj.Active = true;
        NetworkRequest.Instance.UpdateUserProfile(mInputName, reply => Answered(reply, wasFree, price));
    }

    private void Answered(BaseResponse? reply, bool wasFree, int price)
    {
        mLoadingObj.Active = false;
        if (IsLeaving)
            return;

        // The null case catches a reply that never came, so the later cases can read from reply.
        switch (reply?.code)
        {
            case null:
                SDKCore.instance.showToast("Try Again");
                break;
            case ServiceConstants.CODE_OK:
                var user = Saves.GetUserInfo();
                user.name = mInputName;
                // Adjusts the saved balance locally: 25 cash at a price of 10 becomes 15. Saving
                // comes before the notice, so a listener that reads the saved user finds the new
                // balance.
                if (!wasFree)
                    user.cash -= price;
                Saves.SaveUserInfo(user);
                Facade.Send(NoticeType.REFRESH_USER_COINS);
                // What a rename cost is reported; a free one cost nothing.
                if (!wasFree)
                    ServicePointRequest.instance.Assets_Cost(Currency.Cash, AssetCause.Rename, price);
                Close();
                break;
            case NameTaken:
                SDKCore.instance.showToast("User name already exist");
                break;
            case ServiceConstants.CODE_CASH_NOT_ENOUGH:
                // The shortfall dialog is handed to Close as its follow-up, with the price noted
                // when this request was sent.
                Close(() => NoCoinsDialogScript.Show(Currency.Cash, price, ShortfallSource.Rename));
                break;
            default:
                SDKCore.instance.showToast(reply.msg.Length > 0 ? reply.msg : "Try Again");
                break;
        }
    }
}
