using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Login;
using Tablorn.Game.Kit.Frames;

namespace Tablorn.Game.App.Offline;

/// <summary>Says that the network has dropped, and passes the player's choice to the offline screen beneath it.</summary>
public sealed class NoNetWorkDialogScript : OfflineDialog
{
    public const string PanelName = "Dialog/NoNetworkDialog";

    protected override void Retry()
    {
        if (HasLogin)
            CloseWith(() => Facade.Send(NoticeType.NETWORK_CONNECTING, true));
        else
            Account.Restart();
    }

    protected override void PlayOffline() => Facade.Send(NoticeType.NETWORK_CONNECTING, false);

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        Frame("Connection lost", "You have gone offline. Check your connection and try again.");
}
