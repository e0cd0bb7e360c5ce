/*
 * Runs the bottom bar: wires its buttons to the dialogs they open, and decides which buttons and
 * red dots show. OnEnable subscribes to notices and asks the server for fresh spin, check-in and
 * first-charge data, which the callbacks save. Red dots are always drawn from the saved flags, so
 * a change reaches the bar by way of a fetch, a save and a redraw notice. OnDisable closes the
 * daily dialogs and, through the base class, stops listening.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Offline;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Events;
using Tablorn.Game.Home.Mail;
using Tablorn.Game.Home.Prompts;
using Tablorn.Game.Home.Settings;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Protocol.Events;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Home.Bars;

/// <summary>The bottom bar of the home screen and the club menus. It refreshes what the daily features read.</summary>
public sealed partial class MainBottomMenu : HomeBar
{
    private const int FirstChargeOffer = 1;
    private const int Bought = 1;
    private const int NotBought = 2;

    /// <summary>
    /// Set in OnStart and called by OnGameSale after a purchase.
    /// </summary>
    private Action _refreshSales = null!;

    /// <summary>
    /// Only a flag equal to Lit lights a dot; any other value clears it. The base class calls this
    /// on enabling and on each redraw notice, and the mail manager is given it too.
    /// </summary>
    public override void checkRedDot()
    {
        var dots = Saves.GetRedDots();
        _checkInButton.Dot.Active = dots.__RED_DOT_SIGN__ == Lit;
        _spinButton.Dot.Active = dots.__RED_DOT_SPIN__ == Lit;
        _rechargeBtn.Dot.Active = dots.__RED_DOT_R_A__ == Lit;
        _emailBtn.Dot.Active = dots.__RED_DOT_MAIL__ == Lit;
    }

    protected override void OnEnable()
    {
        // These three notices do not redraw directly: FetchRedDots asks the server, and its
        // callback saves the flags and sends the notice that runs checkRedDot. Subscriptions
        // belong here rather than in OnStart because OnDisable drops them each time.
        Listen(NoticeType.REFRESH_RED_DOT, FetchRedDots);
        Listen(NoticeType.REDDOT_TASK_UPDATE, FetchRedDots);
        Listen(NoticeType.REFRESH_MAIN_SPIN_DATA, FetchRedDots);
        Listen(NoticeType.FB_LOGIN_SUCCEED, ShowLoginToGuests);
        Listen<bool>(NoticeType.ACTIVITY_FIRST_CHARGE_RESULT, OnFirstCharge);
        Listen<bool>(NoticeType.GAME_SALES_CHARGE_RESULT, OnGameSale);

        // A level-up while the bar is up brings the sales in at once.
        Listen(NoticeType.REFRESH_USER_COINS, ShowSalesFromTheirLevel);
        ShowSalesFromTheirLevel();
        ShowLoginToGuests();

        var server = NetworkRequest.Instance;
        server.GetSpinData(OnSuccess.Reply<SpinDataResponse>(Saves.SaveCacheSpinData));
        // Subscribes to the redraw notice, fetches the flags and draws the saved ones at once, so
        // the dots need not wait for the server.
        base.OnEnable();
        server.GetCheckInData(OnSuccess.Reply<CheckInResponse>(Saves.SaveCacheCheckInData));
        server.getActivityInfoById(FirstChargeOffer, OnSuccess.Reply<ActivityInfoResponse>(ActivityInfoCallback));
    }

    protected override void OnDisable()
    {
        EventsSurface.CloseDailyDialogs();
        base.OnDisable();
    }

    protected override void OnStart()
    {
        _settingsButton.OnClick(OpenSettings);
        // LoginScript subscribes to this button's clicks itself, so no handler is added here.
        Node.Attach(new LoginScript(_fbLoginButton));
        _checkInButton.Guarded(() => Facade.Send(EventsSurface.CHECK_IN_DIALOG), HomeClick.CheckIn);
        _spinButton.WhenOnline(
            () => Facade.Send(EventsSurface.SPIN_DIALOG, new SpinOpening(SpinOpening.HomeButton)),
            HomeClick.Spin
        );
        // Assigned, not added, so the bar that started last takes the place of an earlier
        // callback.
        EmailManager._Inst.RedPointUpdate = checkRedDot;
        _emailBtn.Guarded(() => Facade.Send(EmailCommand.UI_EMAIL_PANEL, null), HomeClick.Mail);
        _rechargeBtn.Guarded(OpenEvents, HomeClick.Events);
        _firstChargeBtn.Guarded(
            () => EventsSurface.OpenFirstCharge(EventsSurface.POP_TYPE_HOME_CLICK),
            HomeClick.FirstCharge
        );
        _refreshSales = EventsSurface.AttachSales(_salesGroup);

        ShowEventsIfAny();
    }

    private static void OpenEvents()
    {
        EventsSurface.OpenCentre(EActivieyType.Christmas, UtilMethod.instance.getFrontPanelName());
    }

    private static void OpenSettings()
    {
        Facade.Send(SettingsStartCommand.SETTINGS_START, UtilMethod.instance.getFrontPanelName());
        HomeClick.Settings.Report();
    }

    private void ShowLoginToGuests() => _fbLoginButton.Active = Saves.IsGuest;

    /// <summary>
    /// The button follows the count already held. If nothing has been loaded yet, Init is asked and
    /// its callback sets the button again with the answer.
    /// </summary>
    private void ShowEventsIfAny()
    {
        var events = RechageDataInit._Init;
        _rechargeBtn.Active = events.IsopenActive > 0;
        if (events.IsopenActive == RechageDataInit.NotLoaded)
            events.Init(null, anyRuns => _rechargeBtn.Active = anyRuns);
    }

    private void ActivityInfoCallback(ActivityInfoResponse reply)
    {
        // Saved before the check below, so a reply without data is stored as well.
        Saves.SaveFirstChargeActInfo(reply);
        if (reply.data is not { } offer)
            return;

        // The home copy is written only while the offer is open; a closed offer leaves the earlier
        // copy in place.
        if (offer.IsOpen())
            Saves.SaveHomeFirstChargeActInfo(offer.activity_info);
        // An offer that is not open counts as paid here, and its button is hidden below.
        SalePopups.checkSaleDialog(isPay: !offer.IsOpen());
        _firstChargeBtn.Active = offer.IsOpen();
    }

    /// <summary>
    /// The level is inclusive: a player exactly at GameSalesLevel sees the sales.
    /// </summary>
    private void ShowSalesFromTheirLevel() => _salesGroup.Active = Saves.GetUserInfo().lv >= SalePopups.GameSalesLevel;

    private void OnGameSale(bool isBought)
    {
        if (!isBought)
            return;

        _refreshSales();
        EventsSurface.ShowGameSaleBought();
    }

    /// <summary>
    /// Both outcomes are reported, as 1 for bought and 2 for not, but only a purchase hides the
    /// button and opens the first-charge view.
    /// </summary>
    private void OnFirstCharge(bool isBought)
    {
        if (isBought)
        {
            _firstChargeBtn.Active = false;
            EventsSurface.ShowFirstCharge();
        }
        ServicePointRequest.instance.BigSale(Saves.GetBigSaleOpenType(), isClickBuy: 1, isBought ? Bought : NotBought);
    }
}
