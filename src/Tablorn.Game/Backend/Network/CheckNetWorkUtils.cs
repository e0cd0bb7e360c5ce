using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Offline;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Startup;
using Tablorn.Game.Backend.Login;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Backend.Network;

/// <summary>The connectivity watchdog: once armed, it opens the offline screen when the network goes.</summary>
public sealed class CheckNetWorkUtils : GameScript
{
    private const int FramesBetweenChecks = 21;
    private const float ArmingSeconds = 1;

    private bool _isCheck;
    private int _frames;

    /// <summary>The player has chosen to go on without the network, and is not asked again until it has been back.</summary>
    private bool _isPlayingOffline;

    /// <summary>Whether the game in play keeps its own watch: a level plays on without the network, and an online match
    /// watches its own connection.</summary>
    public Func<bool> KeepsItsOwnWatch { get; init; } = () => false;

    public void init() => _isCheck = false;

    protected override void OnCreate()
    {
        Listen(NoticeType.NET_WORK_START_CHECK, () => After(ArmingSeconds, () => _isCheck = true));
        Listen<bool>(NoticeType.NETWORK_CONNECTING, retry => _isPlayingOffline = !retry);
    }

    /// <summary>
    /// One who went on offline before signing in, such as a guest who left the splash screen for the level map, would
    /// be refused by every request once the network is back: the game begins again at the splash screen, which signs
    /// in, as a retry without a login does.
    /// </summary>
    private static void SignInIfNeverSignedIn()
    {
        if (Saves.GetUserCookie() == "" && !UILayer.instance.isDisplayPanel(SplashPanelScript.PanelName))
            Account.Restart();
    }

    protected override void OnUpdate()
    {
        _frames = (_frames + 1) % FramesBetweenChecks;
        if (_frames != 0 || !_isCheck)
            return;

        if (KeepsItsOwnWatch())
            return;

        if (IsOnline)
        {
            _isPlayingOffline = false;
            UILayer.instance.Find<NoNetWorkPanelScript>(NoNetWorkPanelScript.PanelName)?.Resume();
            SignInIfNeverSignedIn();
        }
        else if (!_isPlayingOffline && !UILayer.instance.existPanel(GeneralNoNetWorkDialogScript.PanelName))
        {
            _isCheck = false;
            Facade.Send(NoNetWorkCommand.NO_NETWORK_PLAY_OFFLINE);
        }
    }
}
