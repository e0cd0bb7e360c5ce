/*
 * Runs the settings screen whose widgets the other half of the class builds. Each time the screen
 * is enabled, OnEnable copies the saved switches, account and server mode into those widgets. From
 * then on taps flow the other way: a handler writes the save or opens a panel, and most report the
 * tap through Report. The saves hold the state, and the screen itself remembers only the count of
 * taps on the version.
 */
using Tablorn.Game.App;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Login;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Home.Help;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Services.Bridge;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Home.Settings;

/// <summary>The settings screen: the switches, the account, help, the legal pages and the version.</summary>
public sealed partial class SettingsScript : BaseLayer
{
    public const string PanelName = PanelNames.SETTINGS_START;

    private const string SignInInvitation = "Login with Facebook";

    /// <summary>Marks the version while the game talks to the test server. Only developers ever see it.</summary>
    private const string TestServerMark = "[测试环境] ";
    private const int TapsToSwitchServer = 30;

    private Toggle _soundToggle = null!;
    private Toggle _musicToggle = null!;
    private Toggle _barrageToggle = null!;
    private SettingsRow _GuestObj = null!;
    private SettingsRow _FacebookObj = null!;
    private Button _facebookBtn = null!;
    private Button _SettingsBtn = null!;
    private Label _versionText = null!;
    /// <summary>
    /// Taps on the version so far. Neither a pause nor OnEnable resets it, only reaching the limit.
    /// </summary>
    private int combo;

    /// <summary>
    /// Returns to the panel the player came from, except that the guide leads to the home panel
    /// instead.
    /// </summary>
    public override void backBtn() =>
        CommandType.Open(mLastPanel == PanelNames.GUIDE_GAME ? UILayer.HomePanel : mLastPanel, Node.Name);

    public void OnToggleClick(SettingsSwitch toggle, bool isOn)
    {
        switch (toggle)
        {
            case SettingsSwitch.Sound:
                Saves.SetSoundState(isOn);
                Report(isOn ? SettingsClick.SoundOn : SettingsClick.SoundOff);
                break;
            case SettingsSwitch.Music:
                SwitchMusic(isOn);
                Report(isOn ? SettingsClick.MusicOn : SettingsClick.MusicOff);
                break;
            case SettingsSwitch.Barrage:
                Saves.SetBarrageState(isOn);
                Report(isOn ? SettingsClick.BarrageOn : SettingsClick.BarrageOff);
                break;
        }
    }

    public void LogoutGuest() => Account.Logout();

    /// <summary>
    /// One button serves both cases: a guest sees it as a login, anyone else as a logout, and the
    /// report follows that. Nobody is logged out here; this only opens the dialog that asks.
    /// </summary>
    public void LogoutFacebook()
    {
        UILayer.instance.addPanel(LogoutDialogScript.PanelName);
        Report(Saves.IsGuest ? SettingsClick.ProfileLogin : SettingsClick.ProfileLogout);
        if (!Saves.IsGuest)
            ServicePointRequest.instance.Event_FbLogin(LoginPlace.Settings);
    }

    protected override void OnEnable()
    {
        // Set silently, so that showing a saved state isn't taken for a tap, which would save it
        // again and report it.
        _soundToggle.SetSilently(Saves.GetSoundState());
        _musicToggle.SetSilently(Saves.GetMusicState());
        _barrageToggle.SetSilently(Saves.GetBarrageState());
        ShowAccount();
        _versionText.Text = $"{(Saves.IsDebug() ? TestServerMark : "")}V{AppInfo.Version}";
        _SettingsBtn.Active = Saves.IsDebug();
    }

    private static void Report(SettingsClick tap) => ServicePointRequest.instance.Setting_Click(tap);

    private static void SwitchMusic(bool isOn)
    {
        // The state is saved before the player starts or stops, so anything that reads it while
        // music starts finds the new value.
        Saves.SetMusicState(isOn);
        if (isOn)
            SoundManage.instance.playMuisc();
        else
            SoundManage.instance.stopMuisc();
    }

    private static void OpenHelp() => UILayer.instance.addPanel(GameGuideDialogScript.PanelName);

    private static void FollowUs() => SDKCore.instance.openFB(GlobalConstant.FB_HOME_PAGE_LINK);

    /// <summary>Makes the next guest login on the test server create a new account.</summary>
    private void BecomeNewTestUser()
    {
        // The new id is saved in full, while the log gets only its digest. The guide state, the
        // gift flag and the PVP counts are reset with it, so that the new account doesn't inherit
        // the old one's progress.
        var id = GlobalFunc.generateRandomString(World.Random.Range(8, 13));
        SDKCore.instance.outputLog("切换新用户", $"================ Settings ========= devId:{DeviceId.Digest(id)}");
        Saves.setTestDeviceId(id);
        Saves.setGuideState(PrefsConstants.KEY_GUIDE_STATE_OPEN, false);
        Saves.SaveNewPlayerGetAward(false);
        Saves.clearPvpFinishTimes();
        Saves.clearPvpTotalLostTimes();
    }

    private void ShowAccount()
    {
        var user = Saves.GetUserInfo();
        _GuestObj.Active = Saves.IsGuest;
        _GuestObj.Title = FirstGiven(user.name, "Guest");
        // For a player with an empty pl_name and the name "Ann" the title is "Ann"; with both
        // empty it is the invitation. A guest gets the invitation at once.
        _FacebookObj.Title = Saves.IsGuest ? SignInInvitation : FirstGiven(user.pl_name, user.name, SignInInvitation);
        _facebookBtn.Text = Saves.IsGuest ? "Login" : "Logout";

        // Both buttons lead out of this account, one at once and one after a question: the hints say which.
        _FacebookObj.Hint = Saves.IsGuest ? "Asks to log the guest out first" : "Asks before it logs you out";

        // First throws when nothing matches, so each call has to end with a text that isn't empty.
        static string FirstGiven(params string[] names) => names.First(name => name.Length > 0);
    }

    private void StartTutorial() =>
        Facade.Send(CommandType.NEW_PLAYER_START, new(Node.Name, kOpenGuidSouceType.kSetup));

    private void OpenPage(string address) => Facade.Send(CommandType.WEB_START, new(Node.Name, address));

    /// <summary>The developers' way between the production and the test server. It takes effect at the next launch.</summary>
    private void OnVersionTapped()
    {
        // The count rises before the comparison, so 29 taps do nothing and the 30th switches.
        if (++combo < TapsToSwitchServer)
            return;

        combo = 0;
        // The mode is read before the saves are wiped and written after, or the wipe would take it
        // along. The game then quits.
        var wasDebug = Saves.IsDebug();
        Saves.DeleteAll();
        Saves.SetIsDebug(!wasDebug);
        SDKCore.instance.quit();
    }
}
