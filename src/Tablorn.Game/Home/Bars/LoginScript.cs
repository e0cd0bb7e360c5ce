/*
 * Logs the player in when the given button is clicked, then asks the server for the login reward
 * and shows it. The reward's configuration is requested at start and kept in mRewardResp, which
 * Collect reads to name the amount.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Login;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Home.Rewards;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Protocol;
using Tablorn.Protocol.Rewards;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Home.Bars;

/// <summary>Makes a button of the home screen log in with a profile, and collects the reward for doing so.</summary>
public sealed class LoginScript(Pressable loginBtn) : Component
{
    private const int RewardId = ServiceConstants.COMMON_REWARD_FB_LOGIN;

    private CommonRewardResponse? mRewardResp;

    protected override void OnStart()
    {
        loginBtn.Clicked += click;
        NetworkRequest.Instance.GetCommonRewardConfig(RewardId, reply => mRewardResp = reply);
    }

    private void click()
    {
        Overlays.ShowSpinner();
        Account.LogInWithProfile(
            LoginPlace.Home,
            succeeded =>
            {
                // Hidden before the outcome is checked, so a failed login also frees the screen.
                Overlays.HideSpinner();
                if (succeeded)
                    NetworkRequest.Instance.GetCommonReward(RewardId, OnSuccess.Data<ActRewardModel>(Collect));
            }
        );
        // Counts the click whatever the login's outcome.
        HomeClick.SignIn.Report();
    }

    private void Collect(ActRewardModel totals)
    {
        // The configured value is used if it has arrived and parses. Otherwise the gain is the new
        // total less the saved cash, 800 - 500 = 300, so this must be worked out before
        // Totals.Store takes the new totals.
        var cash = long.TryParse(mRewardResp?.data?.value, out var configured)
            ? configured
            : totals.cash - Saves.GetUserInfo().cash;

        ComGetCoinsDialogScript.Show(ComGetCoinsDialogScript.TYPE_FB_LOGIN_REWARD, $"{cash} Cash");
        ServicePointRequest.instance.Assets_Get(AssetCause.ProfileLogin, 0, cash);
        Totals.Store(totals.coins, totals.cash);
    }
}
