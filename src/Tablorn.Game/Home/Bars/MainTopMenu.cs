/*
 * Shows the player's saved record in the top bar at once and replaces it when the server answers.
 * Enabling the bar or a REFRESH_USER_COINS notice runs Refresh, which binds the saved record,
 * requests a new one and hands a good reply to UserCallback to be saved and bound. The _isStale
 * flag joins Refresh to the timer started in OnStart, which asks again after a request without an
 * answer. OnStart also ties the buttons to the notices and panels that they open.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Offline;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Events;
using Tablorn.Game.Home.Profile;
using Tablorn.Game.Home.Rank;
using Tablorn.Game.Home.Ticker;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Shop;
using Tablorn.Protocol.Accounts;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Home.Bars;

/// <summary>The top bar of the home screen and the club menus. It keeps the player's record fresh.</summary>
public sealed partial class MainTopMenu : HomeBar
{
    private const float RetrySeconds = 2;

    /// <summary>The cue shop's tab of the player's own cues.</summary>
    private const int OwnedTab = 4;

    private UserModel _userModel = new();

    /// <summary>The last request for the record was not answered, so the balances on show may be old ones.</summary>
    private bool _isStale;

    // The server has already paid that reward, and its dialog is about to add it to the saved balance.
    private static bool IsFirstWinPending => Saves.GetMarketFirstWin() is not null;

    /// <summary>The record that the bar shows.</summary>
    public UserModel GetUserModel() => _userModel;

    public override void checkRedDot()
    {
        var dots = Saves.GetRedDots();
        _taskButton.Dot.Active = dots.__RED_DOT_FREE_REWARD__ == Lit;
        _cuesButton.Dot.Active = dots.__RED_DOT_CUE__ == Lit;
        // Unlike the other two dots, this one also needs isNewDay to hold for the saved time, so a
        // lit flag alone does not show it.
        _shopButton.Dot.Active = dots.__RED_DOT_SHOP__ == Lit && GlobalFunc.isNewDay(Saves.GetShopRedDotTime());
    }

    protected override void OnEnable()
    {
        Listen(NoticeType.REFRESH_USER_COINS, Refresh);
        // Goes straight to the money display and does not pass through Refresh, so the rest of the
        // bar stays as it is.
        Listen(NoticeType.UI_PVP_MENU_UPDATE_COINS_AND_CASH, _topMoneyScript.ShowSaved);
        Listen(NoticeType.FB_LOGIN_SUCCEED, ShowAccount);
        // Refresh returns early while a first win is pending, so this call is what fills the bar
        // in that case.
        ShowAccount();
        Refresh();
        base.OnEnable();
    }

    protected override void OnStart()
    {
        Every(RetrySeconds, RefreshIfStale);

        _avatarButton.WhenOnline(
            () => Facade.Send(MyProfileStartCommand.MY_PROFILE_START, UtilMethod.instance.getFrontPanelName()),
            HomeClick.Avatar
        );
        _taskButton.WhenOnline(() => Facade.Send(EventsSurface.TASK_DIALOG), HomeClick.Tasks);
        _cuesButton.WhenOnline(OpenCueBag, HomeClick.Cues);
        _rankButton.WhenOnline(
            () => Facade.Send(RankPanelCommand.RANK_START, UtilMethod.instance.getFrontPanelName()),
            HomeClick.Rank
        );
        _shopButton.WhenOnline(OpenShop, HomeClick.Shop);
        _topMoneyScript
            .GetCoinsAdd()
            .WhenOnline(
                () => CommandType.Open(PanelNames.MALL_COIN_START, UtilMethod.instance.getFrontPanelName()),
                HomeClick.Coins
            );
        _topMoneyScript
            .GetCashAdd()
            .WhenOnline(
                () => CommandType.Open(PanelNames.MALL_CASH_START, UtilMethod.instance.getFrontPanelName()),
                HomeClick.Cash
            );
    }

    private static void OpenCueBag()
    {
        UILayer.instance.removePanel(BarragePanelScript.PanelName);
        Saves.SetShowBagRedDot(false);
        Facade.Send(ShopSurface.MALL_CUE_START, new CueShopCall(UtilMethod.instance.getFrontPanelName(), OwnedTab));
    }

    private static void OpenShop() => Facade.Send(ShopSurface.MALL_START, UtilMethod.instance.getFrontPanelName());

    private void ShowAccount()
    {
        OnBindUserData(Saves.GetUserInfo());
        DataCacheManager.Instance.CachePveData();
    }

    private void Refresh()
    {
        // A fetched record would already hold the reward, and the dialog would then add it a
        // second time. The return leaves _isStale as it was, so a stale bar is tried again by the
        // timer once the reward is settled.
        if (IsFirstWinPending)
            return;

        OnBindUserData(Saves.GetUserInfo());
        // Being offline counts as stale at once, before any reply. When online the flag stays
        // false until the reply comes, which keeps the timer from sending a second request
        // meanwhile.
        _isStale = !IsOnline;
        NetworkRequest.Instance.GetUserInfo(reply =>
        {
            // Only a missing reply makes the record stale. A reply that reports a failure clears
            // the flag, so the timer does not repeat it and the saved record stays on show.
            _isStale = reply is null;
            if (reply is { isOk: true, data: { } user })
                UserCallback(user);
        });
    }

    private void RefreshIfStale()
    {
        if (_isStale && Node.IsActiveInScene && IsOnline)
            Refresh();
    }

    private void UserCallback(UserModel user)
    {
        // The player may have logged out, or in as somebody else, while the request was on its way.
        if (user.user_id != Saves.GetUserId())
            return;

        // The record is saved even when the bar was destroyed during the wait; only the binding
        // needs its widgets.
        Saves.SaveUserInfo(user);
        if (!IsDestroyed)
            OnBindUserData(user);
    }

    private void OnBindUserData(UserModel user)
    {
        _userModel = user;
        UserUtils.SetUserName(_userNameText, user);
        UserUtils.SetUserAvatar(_userAvatarImage.Face, user);
        _userLevelImage.Level = user.lv;
        // The share of the current level that is done: with exp 150, current_lv_exp 100 and
        // next_lv_exp 300 it is 50 / 200 = 0.25. The cast makes this a floating-point division,
        // which keeps the fraction.
        _userlevelSlider.Value = (float)(user.exp - user.current_lv_exp) / (user.next_lv_exp - user.current_lv_exp);
        _topMoneyScript.UpdateMoney(user.coins, user.cash);
    }
}
