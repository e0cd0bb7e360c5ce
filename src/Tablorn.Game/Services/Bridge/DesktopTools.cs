/*
 * Carries out the platform requests of ITools for a game in a desktop window. Web pages and the
 * clipboard go through Links, messages through the toast layer, dialogs through the panel layers,
 * and leaving through the world's lifetime. SDKCore falls back on this class when the world has no
 * other ITools, and forwards its own calls here.
 */
using Tablorn.Game.App;
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Panels;
using Tablorn.Protocol;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Services.Bridge;

/// <summary>The platform of a game in a desktop window.</summary>
public sealed class DesktopTools : ITools
{
    /// <summary>The answer about an installation whose origin nobody knows.</summary>
    private const string NoAttribution = "Error";

    public void share(string shareText)
    {
        Links.Copy(shareText, ServiceConstants.GAME_PAGE);
        showToast("Invitation copied. Paste it to a friend!");
    }

    /// <summary>
    /// Has no route of its own: the text is copied to the clipboard just as share does.
    /// </summary>
    public void share2Facebook(string shareText) => share(shareText);

    public void feedback() => Links.Open(ServiceConstants.FEEDBACK_PAGE);

    /// <summary>
    /// The package name is ignored, because the page is a constant.
    /// </summary>
    public void evaluation(string pkg_name) => Links.Open(ServiceConstants.GAME_PAGE);

    public void openFB(string link) => Links.Open(link);

    public string getDeviceId()
    {
        // A test id counts only in debug mode and only when it is not empty. Otherwise the stored
        // device id is returned, which is empty when the data folder cannot keep one.
        var testId = Saves.IsDebug() ? Saves.getTestDeviceId() : "";
        return testId.Length > 0 ? testId : World.Current.Get<DeviceId>().Value;
    }

    public int getVersionCode() => AppInfo.VersionCode;

    public void showToast(string showMsg) => ToastScript.Instance.Show(showMsg);

    public void outputLog(string tag, string msg) => LogUtils.Info($"{tag} {msg}");

    public void showExitDialog() =>
        Overlays.Confirm(
            leaves =>
            {
                if (leaves)
                    quit();
            },
            GlobalConstant.TXT_GAME_EXIT_DAILOG_TITLE,
            "Your progress is saved.",
            GlobalConstant.TXT_GAME_EXIT_DAILOG_YES_BTN,
            GlobalConstant.TXT_GAME_EXIT_DAILOG_NO_BTN
        );

    public void showRateDialog() => UILayer.instance.addPanel(UIPageNameConstant.DG_RATE);

    public void quit() => World.Current.Lifetime.RequestQuit();

    public string getAttributionNat() => NoAttribution;

    public string getAttributionMediaSource() => NoAttribution;

    public string getAttributionChannel() => NoAttribution;

    // A desktop has nothing for these to do.
    public void startVibration() { }

    public void restart() { }

    public void putDailyFreeTime() { }
}
