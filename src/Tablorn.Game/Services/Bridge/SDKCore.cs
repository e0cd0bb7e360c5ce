/*
 * Gives the game one object to call for platform services, and forwards nearly all of those calls
 * to an ITools. The instance comes from the current world; constructing it picks the tools and
 * attaches the component that listens for Escape. Crash reports and the launch attribution start
 * only when their init methods are called.
 */
using Tablorn.Game.Services.Analytics;

namespace Tablorn.Game.Services.Bridge;

/// <summary>The game's bridge to the platform that it runs on. Its first use also connects the back key.</summary>
public sealed class SDKCore
{
    /// <summary>
    /// Ends in a space because Links.Copy joins the address straight on to it.
    /// </summary>
    private const string ShareText = "I am hooked on Tablorn. Check it out! Here is the download link : ";

    public SDKCore()
    {
        // The listener goes on the Game node, or on a node spawned for it when the scene has none.
        // Without it nothing here would react to Escape.
        var scene = World.Current.Scene;
        (scene.Find("Game") ?? scene.Spawn(new Node(nameof(SDKReceive)))).Attach(new SDKReceive());
    }

    public static SDKCore instance => World.Current.Get<SDKCore>();

    /// <summary>
    /// Looked up once, during construction, so a host's own ITools has to be in the world before
    /// the first use of instance.
    /// </summary>
    public ITools tools { get; } = World.Current.Get<ITools>(_ => new DesktopTools());

    public void showToast(string showMsg) => tools.showToast(showMsg);

    public void outputLog(string tag, string msg) => tools.outputLog(tag, msg);

    public string getDeviceId() => tools.getDeviceId();

    public int getVersionCode() => tools.getVersionCode();

    public void feedback() => tools.feedback();

    public void evaluation(string pkg_name) => tools.evaluation(pkg_name);

    public void openFB(string link) => tools.openFB(link);

    public void share2Facebook() => tools.share2Facebook(ShareText);

    public void startVibration() => tools.startVibration();

    public void putDailyFreeTime() => tools.putDailyFreeTime();

    public void showExitDialog() => tools.showExitDialog();

    public void showRateDialog() => tools.showRateDialog();

    public void quit() => tools.quit();

    public string getAFChannel() => tools.getAttributionChannel();

    public string getMediaSource() => tools.getAttributionMediaSource();

    public string getNat() => tools.getAttributionNat();

    public string getIDFA() => "0";

    /// <summary>
    /// The telemetry is looked up at this call, not at each fault, so whichever one is current now
    /// receives the later crashes.
    /// </summary>
    public void initCrashReport() => World.Current.Faults.Raised += ITelemetry.Current.ReportCrash;

    public void initAttribution() => AttributionUtils.Instance.OnEvent("launch");

    // Callers may ask for these, but no platform of ours does anything for them.
    public void share() { }

    public void restart() { }

    public void initCrashAnalytics() { }

    public void initFacebookSDK() { }
}
