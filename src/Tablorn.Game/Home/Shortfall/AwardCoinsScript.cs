namespace Tablorn.Game.Home.Shortfall;

/// <summary>The new player's one gift of coins, which the server pays when it is collected.</summary>
public sealed partial class AwardCoinsScript : DialogLayer
{
    public const string Path = "Dialog/AwardCoinsDialog";

    /// <summary>Lets the shower of coins fall, however fast the server answers.</summary>
    private const float LingerSeconds = 0.8f;

    private bool _isClaiming;

    private void Collect()
    {
        ShowerCoins();
        if (_isClaiming || IsClosing || !UtilMethod.instance.checkNetwork())
            return;

        _isClaiming = true;
        NetworkRequest.Instance.GetAwardCoins(OnClaimed);
    }

    private void OnClaimed(AwardCoinsResponse? reply)
    {
        if (Replies.Accept(reply, "Please try again later") && reply.data is { } gift)
        {
            Totals.Store(gift.coins);
            SaveManager.Instance.SaveNewPlayerGetAward(true);
        }

        // Without an answer it stays, for another try.
        if (reply is null)
            _isClaiming = false;
        else
            After(LingerSeconds, backBtn);
    }
}
