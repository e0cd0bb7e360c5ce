namespace Tablorn.Game.Services.Bridge;

/// <summary>What a platform does for the game.</summary>
public interface ITools
{
    void share(string shareText);
    void feedback();

    /// <summary>Opens the page where an application is rated and updated.</summary>
    void evaluation(string pkg_name);
    void startVibration();
    string getDeviceId();
    void showToast(string showMsg);
    void outputLog(string tag, string msg);
    void restart();
    int getVersionCode();

    /// <summary>Opens the game's social page.</summary>
    void openFB(string link);
    void share2Facebook(string shareText);
    void putDailyFreeTime();
    void showExitDialog();
    void showRateDialog();
    string getAttributionNat();
    string getAttributionMediaSource();
    string getAttributionChannel();
    void quit();
}
