using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Money;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Rewards;
using Tablorn.Game.App.Startup;
using Tablorn.Game.App.Timing;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Events;
using Tablorn.Game.Services.Bridge;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Home.Prompts;

/// <summary>Decides which dialogs meet the player on arriving home.</summary>
public static class StartupPopups
{
    private const long MildPromptSpacingMilliseconds = 24 * 60 * 60 * 1000;

    /// <summary>Prompts for an update if there is one. Only a game that is up to date gets the other popups.</summary>
    /// <param name="isGuideUp">The guide was opened on this arrival, and keeps the wheel away.</param>
    public static void checkUpdate(bool isGuideUp = false)
    {
        var version = SDKCore.instance.getVersionCode();
        if (Saves.CheckUpdateReward() && Saves.GetUpdateOldVersion() < version)
        {
            NetworkRequest.Instance.GetUpgradeReward();
            Saves.SaveUpdateReward(false);
        }

        var update = Saves.GetUpdateConfig();
        var now = TimeUtils.GetCurrentTimeUnix();
        if (update.mild_update < version)
        {
            checkShowDialog(isGuideUp);
            checkAwardCoins();
        }
        else if (update.force_update >= version)
        {
            UILayer.instance.addPanel(UpdateDialogScript.PanelName);
        }
        else if (now - Saves.GetShowUpdateTime() >= MildPromptSpacingMilliseconds)
        {
            UILayer.instance.addPanel(UpdateDialogScript.PanelName);
            Saves.SetShowUpdateTime(now);
        }
    }

    /// <summary>Shows the reward for a first win in a club, if one is waiting.</summary>
    public static void CheckFirstWin()
    {
        if (Saves.GetMarketFirstWin() is not { } reward)
            return;

        // Any total that came after the win already holds the reward, so the bars fetch theirs once it has been seen.
        UIAwardDiago.Present(
            reward.rewardList,
            $"For the first victory in {reward.mkName}",
            () =>
            {
                Saves.ClearMarketFirstWin();
                Facade.Send(NoticeType.REFRESH_USER_COINS);
            }
        );
    }

    /// <summary>Counts the launch, on its first arrival at home.</summary>
    private static void checkShowDialog(bool isGuideUp)
    {
        if (!DataCacheManager.Instance.IsJustOpenApp)
            return;

        DataCacheManager.Instance.IsJustOpenApp = false;
        var launch = Saves.GetInt(PrefsConstants.KEY_DAY_OPEN_APP_COUNT, 1);
        if (launch == 1)
            showSpinDialog(isGuideUp);
        // On launch 2 a lucky shot that is left opens its game instead.
        var hasLuckyShot = Saves.GetCacheLuckyShot()?.data?.total_times > 0;
        if (launch >= 3 || (launch == 2 && !hasLuckyShot))
            EventsSurface.PopUpGameSales();
        Saves.SaveInt(PrefsConstants.KEY_DAY_OPEN_APP_COUNT, launch + 1);
    }

    /// <summary>The day's wheel, once a day, over home or the splash screen, and never over the guide.</summary>
    public static void showSpinDialog(bool isGuideUp)
    {
        var front = UtilMethod.instance.getFrontPanelName();
        if (isGuideUp || !GlobalFunc.isNewDay(Saves.GetShowSpinTime()))
            return;
        if (front is not (UILayer.HomePanel or SplashPanelScript.PanelName))
            return;

        Facade.Send(EventsSurface.SPIN_DIALOG, new SpinOpening(SpinOpening.HomePopup, _ => checkFirstChargeDialog()));
        Saves.SaveShowSpinTime(Saves.Today);
        Saves.SaveAdsSpinState(false);
    }

    /// <summary>After the day's wheel, the first-charge offer, to a player who may still take it.</summary>
    public static void checkFirstChargeDialog()
    {
        if (Saves.GetUserInfo().lv < FirstChargeLevel || Saves.getFirstChargeActInfo() is not { isOk: true } reply)
            return;
        if (reply.data?.IsOpen() == true)
            EventsSurface.OpenFirstCharge(EventsSurface.POP_TYPE_AFTER_SPIN);
    }

    /// <summary>The level from which the day's wheel leads on to the first-charge offer.</summary>
    private const int FirstChargeLevel = 2;

    private static void checkAwardCoins()
    {
        if (AwardCoinsScript.IsDue)
            UILayer.instance.addPanel(AwardCoinsScript.PanelName);
    }
}
