/*
 * Covers the game with a "Connecting..." panel while a dialog above it asks what to do. showDialog
 * announces the loss and adds that dialog, whose answer comes back as NETWORK_CONNECTING: true to
 * retry, false to play offline. After a short wait the panel either checks the connection, and
 * resumes if it is back, or passes on the wish to play offline.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.App.Offline;

/// <summary>Covers the game while the network is down, and carries out what the player chooses in its dialog.</summary>
public sealed class NoNetWorkPanelScript : GameScript
{
    public const string PanelName = "NoNetWorkPanel";

    /// <summary>
    /// The dialog takes 0.4 seconds of this to close, which leaves the spinner alone in view for
    /// about 1.1.
    /// </summary>
    private const float ConnectingSeconds = 1.5f;

    public void showDialog()
    {
        Facade.Send(NoticeType.NETWORK_REAL_TIME, false);
        UILayer.instance.addPanel(NoNetWorkDialogScript.PanelName);
    }

    /// <summary>The network is back: the game goes on, and with it the shot clock and the opponent.</summary>
    public void Resume()
    {
        Facade.Send(NoticeType.NETWORK_REAL_TIME, true);
        // Resume is public and can run while the dialog is still open, so it takes that away too.
        UILayer.instance.removePanel(NoNetWorkDialogScript.PanelName);
        UILayer.instance.Remove(Node);
    }

    protected override void OnCreate() =>
        Listen<bool>(NoticeType.NETWORK_CONNECTING, retry => After(ConnectingSeconds, retry ? Retry : PlayOffline));

    private void Retry()
    {
        // Read after the wait, not at the tap, so a connection that returns meanwhile counts. If
        // still offline, the panel stays up.
        if (IsOnline)
            Resume();
        // Sent in both cases, and after Resume when the network is back.
        Facade.Send(NoticeType.NET_WORK_START_CHECK);
    }

    private void PlayOffline() => Facade.Send(NoticeType.NETWORK_PLAY_OFFLINE);

    [Template(UILayer.Folder + PanelName)]
    private Canvas Build() =>
        new()
        {
            SortingOrder = SortingOrders.Offline,
            Children =
            [
                new Scrim(),
                new Panel
                {
                    Padding = new(Spacing.Margin, Spacing.Wide),
                    Children =
                    [
                        new Column(Spacing.Large)
                        {
                            Children = [new Spinner(88), new Label(TextStyle.Subtitle, "Connecting...")],
                        },
                    ],
                },
            ],
        };
}
