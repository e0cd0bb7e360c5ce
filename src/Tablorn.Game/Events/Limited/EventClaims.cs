using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Rewards;
using Tablorn.Game.Services.Bridge;
using Tablorn.Protocol.Rewards;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Events.Limited;

/// <summary>
/// What every event window does with a claim's answer: its coin and cash entries are the new totals, which the award
/// dialog shows as gains over the balances before the claim, and saves.
/// </summary>
public static class EventClaims
{
    public const string TryAgain = "Try Again";

    /// <summary>The balances before a claim, against which its totals are shown.</summary>
    public static (long Coins, int Cash) Before()
    {
        var user = Saves.GetUserInfo();
        return (user.coins, user.cash);
    }

    /// <summary>Says "Try Again" for an answer that never came, and tells whether the claim was paid.</summary>
    public static bool IsPaid(GetAllAwardData? reply)
    {
        if (reply is null)
            SDKCore.instance.showToast(TryAgain);
        return reply is { isOk: true };
    }

    public static void ShowAward(GetAllAwardData reply, (long Coins, int Cash) before, Action done) =>
        UILayer.instance.addPanel<UIAwardDiago>(
            UIAwardDiago.PanelName,
            _ => Facade.Send(NoticeType.UI_GET_AWARD_DIGO, new AwardClaim(reply, done, before.Coins, before.Cash))
        );
}
