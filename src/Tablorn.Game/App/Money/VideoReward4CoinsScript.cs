/*
 * Fills in VideoOfferDialog for coins, where a yes sends VIDEO_REWARD_GO_COINS, and lets the
 * opener replace the amount line.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Services.Analytics.Codes;

namespace Tablorn.Game.App.Money;

/// <summary>Offers coins for watching a video.</summary>
public sealed class VideoReward4CoinsScript()
    : VideoOfferDialog(
        Currency.Coins,
        static () => Facade.Send(NoticeType.VIDEO_REWARD_GO_COINS, null),
        FreeRewardClick.CoinsVideo
    )
{
    public const string PanelName = "Dialog/VideoReward4CoinsDialog";

    public const int TYPE_TASK = 1;
    public const int TYPE_OTHER = 2;

    /// <summary>
    /// TYPE_TASK makes the line read "50 Coins"; another type leaves it as it stands, so an opener
    /// with its own figure calls SetCoins.
    /// </summary>
    public void SetType(int type)
    {
        if (type == TYPE_TASK)
            SetCoins("50");
    }

    public void SetCoins(string coins) => Amount.Text = $"{coins} Coins";

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() => Frame();
}
