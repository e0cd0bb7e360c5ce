using Tablorn.Game.App;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Services.Bridge;

namespace Tablorn.Game.Home.Help;

/// <summary>The help dialog, in three tabs: earning coins and cash, the rules, and how to reach us.</summary>
public sealed partial class GameGuideDialogScript : DialogLayer
{
    public const string PanelName = "Dialog/GameGuideDialog";

    private Widget[] _groups = [];

    /// <summary>The selected tab, from 1.</summary>
    public int mTabId { get; private set; } = 1;

    private void SelectTab(int selected)
    {
        mTabId = selected + 1;
        foreach (var (index, group) in _groups.Index())
            group.Active = index == selected;
        Report(HelpClick.Tab);
    }

    private void SendFeedback()
    {
        SDKCore.instance.feedback();
        Report(HelpClick.Feedback);
    }

    private void FollowUs()
    {
        SDKCore.instance.openFB(GlobalConstant.FB_HOME_PAGE_LINK);
        Report(HelpClick.FollowUs);
    }

    private void Report(HelpClick choice) => ServicePointRequest.instance.GuideClick(mTabId, choice);
}
