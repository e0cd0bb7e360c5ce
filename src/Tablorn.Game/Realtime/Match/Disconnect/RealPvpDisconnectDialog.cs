using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Realtime.Match.Disconnect;

/// <summary>Says that the link to the match is lost, and asks whether to connect again or to play offline.</summary>
public sealed class RealPvpDisconnectDialog : DialogLayer
{
    public const string PanelName = "Dialog/" + UIPageNameConstant.DG_REALPVP_DISCONNECT;

    private Action? retryCallback;
    private Action? offlineCallback;

    public void SetRetryCallback(Action retry) => retryCallback = retry;

    public void SetOfflineCallback(Action offline) => offlineCallback = offline;

    /// <summary>The back key does nothing: only the buttons answer.</summary>
    public override void backBtn() { }

    private void Answer(Action? choice) =>
        CloseWith(() =>
        {
            Sfx.Button.Play();
            choice?.Invoke();
        });

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            Title = new Label(TextStyle.Title, "Connection lost"),
            Body = DialogParts.Message("The connection to the match was lost. Retry to go back to your game."),
            Buttons =
            [
                Button.Secondary("Play offline").Named("playOfflineBtn").OnClick(() => Answer(offlineCallback)),
                Button.Primary("Retry").Named("retryBtn").OnClick(() => Answer(retryCallback)),
            ],
        };
}
