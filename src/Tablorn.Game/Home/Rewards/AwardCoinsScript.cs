namespace Tablorn.Game.Home.Rewards;

/// <summary>The new player's one gift of coins, which the server pays when it is collected.</summary>
public sealed partial class AwardCoinsScript : DialogLayer
{
    public const string Path = "Dialog/AwardCoinsDialog";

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
        _isClaiming = false;
        if (Replies.Accept(reply, "Please try again later") && reply.data is { } gift)
        {
            Totals.Store(gift.coins);
            SaveManager.Instance.SaveNewPlayerGetAward(true);
        }

        // Without an answer it stays, for another try.
        if (reply is not null)
            Close();
    }
}
