using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Login;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Services.Bridge;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.App.Offline;

/// <summary>Says that what the player asked for needs the network. It stays until that is back.</summary>
public sealed class GeneralNoNetWorkDialogScript : OfflineDialog
{
    public const string PanelName = "Dialog/GeneralNoNetworkDialog";

    /// <summary>Told, at each Retry, whether the network is back.</summary>
    public Action<bool>? _defineAction { get; set; }

    protected override void Retry()
    {
        if (!IsOnline)
            _defineAction?.Invoke(false);
        else if (HasLogin)
            CloseWith(() => _defineAction?.Invoke(true));
        else
            Account.Restart();
    }

    protected override void PlayOffline()
    {
        Facade.Send(NoticeType.NETWORK_CONNECTING, false);
        Facade.Send(NoticeType.SPLASH_PLAY_OFFLINE);
    }

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        Frame(
            "No connection",
            "The server cannot be reached. Check your connection and try again.",
            Button.Danger("Quit").Named("closeBtn").OnClick(() => SDKCore.instance.quit())
        );
}
