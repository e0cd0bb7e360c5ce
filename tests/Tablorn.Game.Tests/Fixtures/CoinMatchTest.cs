namespace Tablorn.Game.Tests.Fixtures;

/// <summary>A game against the real server, whose stakes and settlements are written down on their way.</summary>
public abstract class CoinMatchTest : GameTest
{
    protected int Stakes => Network.Queries(HttpMethod.Post, ServiceConstants.POST_COINS_MARKET).Count;

    /// <summary>The query of each settlement.</summary>
    protected IReadOnlyList<string> Settlements => Network.Queries(HttpMethod.Put, ServiceConstants.PUT_COINS_MARKET);

    protected void FinishGame(bool won)
    {
        Game.EndMatch(won);
        Game.Until("headline");
        Game.Wait(1);
    }

    protected long CoinsOnServer() => Game.BalanceOnServer().Coins;

    protected void EnterAllIn(long coins)
    {
        Game.ReachHome();
        Game.Grant(Grant.Level, 17);
        Game.Grant(Grant.Coins, coins);
        Game.EnterClub(ClubIds.AllIn);
    }
}
