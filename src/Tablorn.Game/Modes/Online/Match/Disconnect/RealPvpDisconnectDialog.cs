using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Modes.Online.Match.Service;
using Tablorn.Game.Table.State;

namespace Tablorn.Game.Modes.Online.Match.Disconnect;

/// <summary>Says that the link to the match is lost, and asks whether to connect again or to play offline.</summary>
public sealed class RealPvpDisconnectDialog : DialogLayer
{
    public const string PanelName = "Dialog/" + UIPageNameConstant.DG_REALPVP_DISCONNECT;

    private const string LostLink = "The connection to the match was lost. Retry to go back to your game.";

    private Action? retryCallback;
    private Action? offlineCallback;
    private Label _message = null!;

    public void SetRetryCallback(Action retry) => retryCallback = retry;

    public void SetOfflineCallback(Action offline) => offlineCallback = offline;

    /// <summary>The back key does nothing: only the buttons answer.</summary>
    public override void backBtn() { }

    /// <summary>Playing offline gives up a game that is still on, as leaving it does, and says so as leaving does.</summary>
    protected override void OnStart()
    {
        if (PVPController.instance.isGameOver || PVPService.Instance?.MCModel is not { } club)
            return;
        var stake = club.is_all_in == 1 ? "the game and the prize" : "the game and your entry fee";
        _message.Text = $"{LostLink} If you play offline, you will lose {stake}.";
    }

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
            Body = _message = DialogParts.Message(LostLink),
            Buttons =
            [
                Button.Secondary("Play offline").Named("playOfflineBtn").OnClick(() => Answer(offlineCallback)),
                Button.Primary("Retry").Named("retryBtn").OnClick(() => Answer(retryCallback)),
            ],
        };
}
