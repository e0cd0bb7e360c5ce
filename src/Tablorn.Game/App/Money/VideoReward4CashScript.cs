/*
 * Fills in VideoOfferDialog for cash: a tap on Watch starts the closing, sends
 * VIDEO_REWARD_GO_CASH at once and then reports the CashVideo click.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Services.Analytics.Codes;

namespace Tablorn.Game.App.Money;

/// <summary>Offers cash for watching a video.</summary>
public sealed class VideoReward4CashScript()
    : VideoOfferDialog(
        Currency.Cash,
        static () => Facade.Send(NoticeType.VIDEO_REWARD_GO_CASH),
        FreeRewardClick.CashVideo
    )
{
    public const string PanelName = "Dialog/VideoReward4CashDialog";

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() => Frame();
}
