using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Services.Ads;

/// <summary>The wait for a rewarded video to load. <see cref="RewardedVideo"/> opens and removes it.</summary>
public sealed class VideoRewardDialogScript : DialogLayer
{
    public const string PanelName = "Dialog/" + UIPageNameConstant.DG_VIDEO_LOADING;

    /// <summary>The player gives up the wait, and with it the reward: the video that was coming is not shown.</summary>
    public override void backBtn() => CloseWith(static () => Facade.Send(NoticeType.AD_DESTROY_ACTION));

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = new Label(TextStyle.Title, "One moment"),
            Body = DialogParts.Illustrated(
                new Widget { Children = [new Spinner(132), new Icon(Icons.Video, 64)] },
                DialogParts.Message("Your video is loading...")
            ),
            Dismissed = backBtn,
        };
}
