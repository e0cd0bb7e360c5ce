/*
 * Gives coin matches a game whose HTTP traffic passes through a Wiretap on its way to the real
 * server. The Wiretap counts stakes, keeps the query of each settlement and can break settlements
 * on request, while other requests go through untouched. Tests enter a club, end the match with
 * FinishGame and compare these records with the balance on the server.
 */
using Tablorn.Drive;
using Tablorn.Game.Backend.Saves;
using Tablorn.Protocol;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Clubs;
using Tablorn.Server;

namespace Tablorn.Game.Tests.Modes.Versus;

/// <summary>A game against the real server, whose stakes and settlements are written down on their way.</summary>
public abstract class CoinMatchTest : GameTest
{
    private readonly Wiretap _wiretap;

    protected CoinMatchTest()
        : this(new Wiretap()) { }

    /// <summary>
    /// The handler is needed twice, by the base constructor and by this class afterwards. Passing
    /// it through a second constructor lets one instance serve both.
    /// </summary>
    private CoinMatchTest(Wiretap wiretap)
        : base(new DriveOptions { Handler = wiretap }) => _wiretap = wiretap;

    protected static UserModel User => SaveManager.Instance.GetUserInfo();

    protected int Stakes => _wiretap.Stakes;

    /// <summary>The query of each settlement.</summary>
    protected IReadOnlyList<string> Settlements => _wiretap.Settlements;

    protected bool SettlementsFail
    {
        set => _wiretap.FailsSettlements = value;
    }

    protected bool Shows(string text) => Game.Screen.Shows(Target.Text(text));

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

    private sealed class Wiretap() : DelegatingHandler(new SocketsHttpHandler { UseCookies = false, UseProxy = false })
    {
        public int Stakes { get; private set; }

        public List<string> Settlements { get; } = [];

        public bool FailsSettlements { get; set; }

        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        )
        {
            // Stakes and settlements share this path and differ only in their method: POST is a
            // stake, anything else a settlement.
            if (request.RequestUri?.AbsolutePath != ServiceConstants.POST_COINS_MARKET)
                return base.SendAsync(request, cancellationToken);

            if (request.Method == HttpMethod.Post)
                Stakes++;
            else if (FailsSettlements)
                throw new HttpRequestException("The connection broke.");
            else
                Settlements.Add(request.RequestUri.Query);
            return base.SendAsync(request, cancellationToken);
        }
    }
}
