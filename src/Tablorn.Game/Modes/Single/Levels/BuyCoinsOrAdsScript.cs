/*
 * Turns each way out of the dialog into a message: Build wires the buttons and the dismissal to
 * handlers, and each handler passes CloseWith the notice or command to send. The dialog itself
 * neither adds coins nor undoes a step; it leaves both to whatever receives the message. Showing
 * it is reported to analytics from OnStart.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Texts;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Services.Ads;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;

namespace Tablorn.Game.Modes.Single.Levels;

/// <summary>An undo that the player cannot pay for: coins from the shop, or the undo for a video.</summary>
public sealed class BuyCoinsOrAdsScript : DialogLayer
{
    public const string PanelName = "Dialog/BuyCoinsOrAdsDialog";

    /// <summary>
    /// Build also passes this as Dismissed, so dismissing the frame sends the same two notices as
    /// going back.
    /// </summary>
    public override void backBtn() =>
        CloseWith(() =>
        {
            Facade.Send(NoticeType.PVE_TIMER_KEEP_WORK);
            Facade.Send(NoticeType.PVE_SHOW_UNDO_BTN);
        });

    protected override void OnStart() =>
        ServicePointRequest.instance.Coins_Cash(ShortfallStep.CoinsOffered, ShortfallSource.Undo, 0);

    /// <summary>
    /// The command carries the level panel's name, not this dialog's.
    /// </summary>
    private void BuyCoins() => CloseWith(() => Facade.Send(CommandType.MALL_COIN_START, new(PvePanelScript.PanelName)));

    /// <summary>
    /// CloseWith is called only inside the callback, so starting the video does not itself close
    /// the dialog or request the undo.
    /// </summary>
    private void WatchVideo() =>
        RewardedVideo.Play(
            VideoPlacement.LevelUndo,
            () => CloseWith(() => Facade.Send(NoticeType.PVE_UNDO_LAST_STEP, true))
        );

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            Title = new Label(TextStyle.Title, I18N.getText("pve_undo_title")),
            Body = DialogParts.Message(I18N.getText("pve_undo_short", $"{LevelProps.UndoPrice}")),
            Buttons =
            [
                Button
                    .Secondary(I18N.getText("pve_get_coins"))
                    .WithIcon(Icons.Coin)
                    .Named("buyCoinsBtn")
                    .OnClick(BuyCoins),
                Button
                    .Primary(I18N.getText("pve_watch_video"))
                    .WithIcon(Icons.Video)
                    .Named("watchAdsBtn")
                    .OnClick(WatchVideo),
            ],
            Dismissed = backBtn,
        };
}
