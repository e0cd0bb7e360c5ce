using Tablorn.Game.App.Messaging;
using Tablorn.Game.Table.State;

namespace Tablorn.Game.Modes.Online.Match.Disconnect;

/// <summary>
/// Raises the disconnect screen when the link to the room is lost, and takes it away when the link is back or the
/// match is over. The shot clock stands still while it shows.
/// </summary>
public sealed class DisconnectUIController
{
    /// <summary>The disconnect screen has been asked for and not taken away since.</summary>
    public bool isShow { get; private set; }

    public static DisconnectUIController Instance => World.Current.Get(_ => new DisconnectUIController());

    /// <summary>Opens the screen, or brings its dialog back if it is open already.</summary>
    public void ShowRealPvpDisconnectUi()
    {
        if (isShow)
            Facade.Send(NoticeType.PVP_SHOW_DISCONNECT_DG);
        else
        {
            isShow = true;
            Facade.Send(RealtimeNotices.REALPVP_DISCONNECT);
        }
        PVPController.instance.StopClock();
    }

    public void RemoveDisconnectUi()
    {
        isShow = false;
        Facade.Send(NoticeType.PVP_REMOVE_DISCONNECT_UI);
    }
}
