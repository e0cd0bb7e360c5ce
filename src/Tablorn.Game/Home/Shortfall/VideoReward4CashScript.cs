/*
 * Supplies the shared video offer dialog with cash as its currency, and builds its window from the
 * inherited frame.
 */
namespace Tablorn.Game.Home.Shortfall;

/// <summary>Offers cash for watching a video.</summary>
public sealed class VideoReward4CashScript()
    : VideoOfferDialog(Currency.Cash, NoticeType.VIDEO_REWARD_GO_CASH, clickType: 5)
{
    public const string Path = "Dialog/VideoReward4CashDialog";

    [Template(UILayer.Folder + Path)]
    private DialogFrame Build() => Frame();
}
