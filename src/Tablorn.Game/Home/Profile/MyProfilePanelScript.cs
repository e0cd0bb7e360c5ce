/*
 * Draws the player's record twice on opening: at once from the saved user, then again when the
 * server replies, so the screen is filled before the network answers. Tabs and coin notices redraw
 * from the same saved user, and UpdateUserInfo is where the labels get written. The terms for
 * changing the name come by a request of their own and wait in a field until the rename dialog
 * asks for them.
 */
using System.Globalization;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Offline;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Shop;
using Tablorn.Protocol.Accounts;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Home.Profile;

/// <summary>The player's record: name, avatar, level, balances, the equipped cue and the statistics of both kinds of play.</summary>
public sealed partial class MyProfilePanelScript : BaseLayer
{
    public const string PanelName = PanelNames.MY_PROFILE_START;

    private bool isPvpMode = true;
    /// <summary>
    /// Null until a reply with data arrives; a reply without data leaves the earlier terms in
    /// place.
    /// </summary>
    private NameCashResponse? mNameCashResp;

    /// <summary>A profile entered from the avatar shop goes home rather than back into it.</summary>
    public override void backBtn()
    {
        CommandType.Open(mLastPanel == PanelNames.MALL_AVATAR_START ? UILayer.HomePanel : mLastPanel, Node.Name);
    }

    public void OnClickTabStander() => ShowTab(pvp: true);

    public void OnClickTabCountry() => ShowTab(pvp: false);

    public void OnClickAvatar()
    {
        if (!NetworkGate.Require())
            return;
        ServicePointRequest.instance.Datapapg_Click("Click_Type", "1");
        Facade.Send(ShopSurface.MALL_AVATAR_START, PanelName);
    }

    protected override void OnCreate() => Listen(NoticeType.REFRESH_USER_COINS, Refresh);

    protected override void OnStart()
    {
        UpdateUserInfo(Saves.GetUserInfo());
        NetworkRequest.Instance.GetUserInfo(reply =>
        {
            // The reply may come after the panel is gone, and then it is neither saved nor drawn.
            // Saving comes before drawing so that a later tab change reads the new user.
            if (reply?.data is { } user && !IsDestroyed)
            {
                Saves.SaveUserInfo(user);
                UpdateUserInfo(user);
            }
        });
        FetchTerms();
    }

    private void Refresh()
    {
        UpdateUserInfo(Saves.GetUserInfo());
        FetchTerms();
    }

    private void FetchTerms() =>
        NetworkRequest.Instance.GetEditNameConfig(reply =>
        {
            if (reply?.data is not null)
                mNameCashResp = reply;
        });

    private void EditName()
    {
        ServicePointRequest.instance.Datapapg_Click("Click_Type", "2");
        // A local copy hands the dialog the terms held at the click, even if another reply
        // replaces the field meanwhile.
        var terms = mNameCashResp;
        UILayer.instance.addPanel<EditNameDialogScript>(
            EditNameDialogScript.PanelName,
            dialog => dialog.SetData(terms)
        );
    }

    private void ShowTab(bool pvp)
    {
        // Set before the redraw, which reads it to choose the three statistics.
        isPvpMode = pvp;
        _tabs.Selected = pvp ? 0 : 1;
        UpdateUserInfo(Saves.GetUserInfo());
    }

    private void UpdateUserInfo(UserModel user)
    {
        UserUtils.SetUserName(nameText, user, ellipsis: false);
        UserUtils.SetUserAvatar(avatarImage.Face, user);
        avatarImage.Level = user.lv;
        userLevelText.Text = $"Level {user.lv}";
        coinsText.Text = user.coins.ToString(CultureInfo.InvariantCulture);
        cashText.Text = user.cash.ToString(CultureInfo.InvariantCulture);
        cueText.Text = user.cue_count.ToString(CultureInfo.InvariantCulture);
        userCountryImage.Picture = ResourcesUtils.GetCountrySprite(user.country);

        // Experience is a running total, so both figures are taken from the start of the level:
        // with exp 250, current 200 and next 300 the bar stands at 50 / 100 = 0.5 and the text
        // reads 50/100. The minimum of 1 avoids a division by zero when both thresholds are equal.
        var span = Math.Max(1, user.next_lv_exp - user.current_lv_exp);
        slider.Value = Math.Clamp((float)(user.exp - user.current_lv_exp) / span, 0, 1);
        expText.Text = $"{user.exp - user.current_lv_exp}/{user.next_lv_exp - user.current_lv_exp}";

        usedCueText.Text = $"Used: {user.cue_count}";
        cueNameText.Text = user.cue?.name ?? "";
        // With no cue equipped the name stays blank and the picture falls back to cue 1.
        ResourcesUtils.LoadCues(cueImage, $"{user.cue?.cue_id ?? 1}");

        var (pvp, pve) = (user.pvp ?? new(), user.pve ?? new());
        var (first, second, third) = isPvpMode
            ? (
                $"Competitions: {pvp.pvp_total}",
                $"Games Won: {pvp.win_total}",
                $"Win Percentage: {(pvp.win_rate * 100).ToString(CultureInfo.InvariantCulture)}%"
            )
            : ($"Challenge Times: {pve.pve_total}", $"Through Levels: {pve.wg_total}", $"3 Stars: {pve.star3_total}");
        (competitionsText.Text, wonText.Text, percententText.Text) = (first, second, third);
    }
}
