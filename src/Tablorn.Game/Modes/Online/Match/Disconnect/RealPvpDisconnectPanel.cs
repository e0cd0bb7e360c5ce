using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Modes.Online.Match.Service;

namespace Tablorn.Game.Modes.Online.Match.Disconnect;

/// <summary>
/// Stands over the match while the link to the room is lost: its dialog offers to connect again, which returns to the
/// same room and table, or to give the match up and play alone.
/// </summary>
public sealed partial class RealPvpDisconnectPanel : BaseLayer
{
    public const string PanelName = UIPageNameConstant.PL_REALPVP_DISCONNECT;

    private const float TickSeconds = 1;
    private const float RemoveSeconds = .1f;
    private static readonly string[] ConnectTexts = ["Connect.", "Connect..", "Connect..."];

    /// <summary>The dialog is up, or the panel is going: the connecting text stands still.</summary>
    private bool isConnected = true;
    private int _tick;
    private IDisposable? _ticking;
    private bool _isGoing;

    /// <summary>The back key does nothing here: the player answers the dialog.</summary>
    public override void backBtn() { }

    protected override void OnCreate()
    {
        Listen(NoticeType.PVP_SHOW_DISCONNECT_DG, ShowDialog);
        Listen(NoticeType.PVP_REMOVE_DISCONNECT_UI, RemoveSelf);
    }

    protected override void OnStart() => ShowDialog();

    protected override void OnDestroy()
    {
        isConnected = true;
        _ticking?.Dispose();
        UILayer.instance.removePanel(RealPvpDisconnectDialog.PanelName);
    }

    private void ShowDialog()
    {
        if (_isGoing)
            return;
        UILayer.instance.addPanel<RealPvpDisconnectDialog>(
            RealPvpDisconnectDialog.PanelName,
            dialog =>
            {
                isConnected = true;
                dialog.SetRetryCallback(Retry);
                dialog.SetOfflineCallback(PlayOffline);
            }
        );
    }

    private void Retry()
    {
        isConnected = false;
        _tick = 0;
        _connecting.Active = true;
        _ticking?.Dispose();
        _ticking = Every(TickSeconds, NextConnectText);
        PVPService.Instance?.RoomReConnect();
    }

    private void NextConnectText()
    {
        if (isConnected)
        {
            _ticking?.Dispose();
            return;
        }
        _connectText.Text = ConnectTexts[_tick++ % ConnectTexts.Length];
    }

    /// <summary>Gives the match up for good: the room is left, and the player goes on alone.</summary>
    private void PlayOffline()
    {
        Facade.Send(RealtimeNotices.REALPVP_REMOVE_GAMEPLAY);
        UILayer.instance.removePanel(UIPageNameConstant.PL_REALPVP_GAME);
        PVPService.Instance?.PVPQuitRoom();
        DisconnectUIController.Instance.RemoveDisconnectUi();
        UILayer.instance.removeAllDialogPanel(_ => { });
        Facade.Send(NoticeType.BG_CHANGE, Background.Hall);
        Facade.Send(CommandType.PVE_MAP_START, new LevelMapCall(UIPageNameConstant.PL_REALPVP_GAME));
    }

    private void RemoveSelf()
    {
        if (_isGoing)
            return;
        _isGoing = isConnected = true;
        UILayer.instance.removePanel(RealPvpDisconnectDialog.PanelName);
        After(RemoveSeconds, () => UILayer.instance.Remove(Node));
    }
}
