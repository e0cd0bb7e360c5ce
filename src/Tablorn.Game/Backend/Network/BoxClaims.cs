using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Bridge;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Backend.Network;

/// <summary>Claims a ready box and plays what the server granted. The balances come from the server, not from here.</summary>
public static class BoxClaims
{
    private const int Claimed = 3;

    /// <summary>Needs only the slot, so that it may finish after the screen that started it has gone.</summary>
    public static void Claim(UserBoxModel slot, Action? done = null)
    {
        Overlays.ShowSpinner();
        StatisticsUtils.Instance.OnEvent(
            StatisticsConstants.EVENT_BOX_DATA,
            new()
            {
                ["Box_Id"] = slot.info?.id ?? 0,
                ["Box_Type"] = slot.info?.rank ?? 0,
                ["Box_Change"] = Claimed,
            }
        );
        NetworkRequest.Instance.GetBoxReward(
            slot.id,
            reply =>
            {
                Overlays.HideSpinner();
                done?.Invoke();
                if (reply is null)
                {
                    SDKCore.instance.showToast("Net Error");
                    return;
                }

                if (reply is { isOk: true, data: { } granted } && slot.info is { } box)
                    Facade.Send(CommandType.BOX_EFFECT, new BoxShow(box, granted.reward_list));
                else
                    SDKCore.instance.showToast(reply.msg);
                Facade.Send(NoticeType.REFRESH_USER_COINS);
                Facade.Send(NoticeType.REFRESH_MAIN_BOX);
            }
        );
    }
}
