using Tablorn.Game.App;
using Tablorn.Game.App.Offline;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Services.Bridge;
using Tablorn.Protocol;
using Tablorn.Protocol.Rewards;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Home.Prompts;

/// <summary>Offers coins for following the game's social page to a player who is on the way out.</summary>
public sealed partial class FollowUsDialogScript : DialogLayer
{
    public const string PanelName = UIPageNameConstant.DG_FOLLOW_US;

    private const float QuitDelaySeconds = 0.3f;

    private Label _rewardCoinsText = null!;
    private Button _followBtn = null!;
    private bool _hasFollowed;

    public void setCoins(string coins) => _rewardCoinsText.Text = $"{coins} Coins";

    /// <summary>Closes the dialog and ends the game.</summary>
    public override void backBtn() => Close(() => World.Timers.After(QuitDelaySeconds, SDKCore.instance.quit));

    public static void FollowFBRewardCallback(ActRewardDataResponse? reply)
    {
        if (reply?.data is not { coins: > 0 and var total })
            return;

        var gain = Math.Max(0, total - Saves.GetUserInfo().coins);
        ServicePointRequest.instance.Assets_Get(AssetCause.FollowUs, gain, 0);
        Totals.Store(coins: total);
    }

    protected override void OnStart()
    {
        setCoins(Saves.GetFollowFBReward());
        World.Lifetime.FocusChanged += OnFocusChanged;
        ServicePointRequest.instance.FansPageClick(0);
    }

    protected override void OnDestroy() => World.Lifetime.FocusChanged -= OnFocusChanged;

    /// <summary>A player who comes back from the page was leaving anyway. Any other return of the focus means nothing.</summary>
    private void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus && _hasFollowed)
            backBtn();
    }

    private void Follow()
    {
        // Offline the reward could not be claimed, and the offer would never come again.
        if (!NetworkGate.Require())
            return;

        _hasFollowed = true;
        _followBtn.Interactable = false;
        SDKCore.instance.openFB(GlobalConstant.FB_HOME_PAGE_LINK);
        Saves.SaveIsFollowFaceBook(true);
        NetworkRequest.Instance.GetCommonReward(ServiceConstants.COMMON_REWARD_FB_FOLLOW, FollowFBRewardCallback);
        ServicePointRequest.instance.FansPageClick(1);
    }
}
