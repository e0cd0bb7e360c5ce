using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Saving;
using Tablorn.Protocol.Rewards;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.App.Money;

/// <summary>The new player's one gift of coins, which the server pays when it is collected.</summary>
public sealed partial class AwardCoinsScript : DialogLayer
{
    public const string PanelName = "Dialog/AwardCoinsDialog";

    /// <summary>A player with no more than this cannot pay for any club, and is offered help.</summary>
    public const int BrokeCoins = 49;

    /// <summary>Lets the shower of coins fall, however fast the server answers.</summary>
    private const float LingerSeconds = 0.8f;

    private bool _isClaiming;

    /// <summary>The gift is for a player who, on the very first day, cannot pay for any club.</summary>
    public static bool IsDue =>
        !GlobalFunc.isNewDay(Saves.GetNewPlayRegisterDay())
        && Saves.GetUserInfo() is { lv: 1, coins: <= BrokeCoins }
        && !Saves.isPlayerGetAward();

    private void Collect()
    {
        ShowerCoins();
        if (_isClaiming || IsClosing || !IsOnline)
            return;

        _isClaiming = true;
        NetworkRequest.Instance.GetAwardCoins(OnClaimed);
    }

    private void OnClaimed(AwardCoinsResponse? reply)
    {
        if (Replies.Accept(reply, GlobalConstant.TXT_TOAST_TRY_AGAIN_LATER) && reply.data is { } gift)
        {
            Totals.Store(gift.coins);
            Saves.SaveNewPlayerGetAward(true);
        }

        // Without an answer it stays, for another try.
        if (reply is null)
            _isClaiming = false;
        else
            After(LingerSeconds, backBtn);
    }
}
