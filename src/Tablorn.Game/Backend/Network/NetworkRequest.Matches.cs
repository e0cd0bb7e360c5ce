/*
 * Builds the calls for clubs, games, levels and the lucky shot. Most go straight to the shared
 * helpers, but stakes and settlements pass through MatchOutbox, which keeps their order and
 * resends them under the same key. Their callback gets null at the first failure although the
 * request stays queued, so a caller must not repeat the call then: a second call has a new key and
 * could be counted twice. Replies to resends reach the late handler or, without one, trigger a
 * refresh of the coins.
 */
using Tablorn.Game.Backend.Saving;
using Tablorn.Protocol;
using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Levels;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Protocol.ServiceConstants;
using Field = (string Name, object Value);

namespace Tablorn.Game.Backend.Network;

// Clubs, stakes and settlements, the practice table, levels and the lucky shot.
public sealed partial class NetworkRequest
{
    /// <summary>
    /// Used as a page size with page 1 to get the list in one call; a level past the thousandth
    /// would not be asked for.
    /// </summary>
    private const int AllLevels = 1000;

    /// <summary>Pays a stake. With <paramref name="auto"/>, the coins left are stored once the callback has run.</summary>
    public void PostCoinsMarket(int clubId, long bet, Action<PvpStartCoinMarketResponse?>? done, bool auto = false) =>
        MatchOutbox.Instance.Send(
            (key, answered) =>
                NetworkUtils.Instance.Post(
                    POST_COINS_MARKET,
                    [(StakeFields.Club, clubId), (StakeFields.Bet, bet)],
                    answered,
                    key
                ),
            Parsing(auto ? done + StoreCoinsLeft : done)
        );

    /// <summary>
    /// With a null callback, done + StoreCoinsLeft is just StoreCoinsLeft. If the first attempt
    /// fails, it gets null and stores nothing; the reply to a resend then makes the outbox send
    /// REFRESH_USER_COINS, since no late handler is given.
    /// </summary>
    public void PostCoinsMarket(int clubId, long bet) => PostCoinsMarket(clubId, bet, null, auto: true);

    /// <summary>
    /// The page fields are spread into the array because the helper takes all fields as one params
    /// array.
    /// </summary>
    public void GetCoinsMarket(ClubKind kind, Action<CoinsMarketResponse?> done) =>
        Get(
            GET_COINS_MARKET,
            done,
            [(ClubListFields.Platform, NetworkUtils.SystemCode), (ClubListFields.Type, (int)kind), .. FirstPage]
        );

    /// <summary>Settles a game. The vouchers are those of a running event that were won in it.</summary>
    /// <param name="late">Takes a settlement that arrives after <paramref name="done"/> has been told of a failure.</param>
    public void PutCoinsMarket(
        int clubId,
        bool won,
        long bet,
        int vouchers,
        Action<CoinsMarketExpendResponse?> done,
        Action<CoinsMarketExpendModel>? late = null
    ) => Settle(done, late, Settlement(clubId, won, bet, round: null, vouchers));

    /// <summary>Settles a championship game; <paramref name="game"/> is the room's type plus 1.</summary>
    public void GetChampionReward(
        int clubId,
        bool won,
        long bet,
        int game,
        int vouchers,
        Action<CoinsMarketExpendResponse?> done,
        Action<CoinsMarketExpendModel>? late = null
    ) => Settle(done, late, Settlement(clubId, won, bet, game, vouchers));

    public void GetCoinsMarketTimesLimit(int clubId, Action<CoinsMarketTimeLimitResponse?> done) =>
        Get(GET_COINS_MARKET_TIME_LIMIT, done, (ClubFields.Club, clubId));

    public void ExchangeCashs2Coins(int clubId, int cash, Action<ExchangeCashs2CoinsResponse?> done) =>
        Put(PUT_PVP_COINS_MARKET_EXCHANGE, done, (ExchangeFields.Club, clubId), (ExchangeFields.Cash, cash));

    public void SendVideoAdsCoins(Action<VideoAdsResponse?> done) => Post(SEND_VIDEO_ADS_COINS, done);

    /// <summary>Tells the server that a video has opened a club above the player's level for one entry.</summary>
    public void PostClubVideoUnlock(int clubId, Action<BaseResponse?> done) =>
        Post(POST_COINS_MARKET_VIDEO_UNLOCK, done, (ClubFields.Club, clubId));

    public void GetPraticeMarket(Action<PracticeResponse?> done) => Get(GET_PRATICE_MARKET, done);

    public void PutPraticeMarket(Action<BaseResponse?> done) => Put(PUT_PRATICE_MARKET, done);

    public void GetPveGate(Action<PveGateResponse?> done) =>
        Get(GET_PVE_GATE, done, (PageFields.Page, 1), (PageFields.PageSize, AllLevels));

    public void GetPveGateConfig(Action<PveConfigResponse?> done) =>
        Get(PUT_PVE_GATE_CONFIG, done, (PageFields.Page, 1), (PageFields.PageSize, AllLevels));

    /// <summary>
    /// Gets one level by paging: level 7 asks for page 7 with one entry a page. This works only
    /// while the list starts at level 1 and has no gaps.
    /// </summary>
    public void GetPveGateConfig(int level, Action<PveConfigResponse?> done) =>
        Get(PUT_PVE_GATE_CONFIG, done, (PageFields.Page, level), (PageFields.PageSize, 1));

    /// <summary>
    /// A field holds one value, so the whole list travels as one JSON string. Put writes it into
    /// the address as well as the body, so a long list makes a long address.
    /// </summary>
    public void PutPveGate(List<GateModel> results, Action<PutGateResponse?> done) =>
        Put(PUT_PVE_GATE, done, (LevelResultFields.Results, Json.Write(results)));

    public void PveResurgenceDeductCoins(int level, Action<AwardCoinsResponse?> done) =>
        Put(PUT_PVE_DEDUCT_COINS_4_RESURGENCE, done, (LevelFields.Level, level));

    public void PveRevocationDeductCoins(int level, Action<AwardCoinsResponse?> done) =>
        Put(PUT_PVE_DEDUCT_COINS_4_REVOCATION, done, (LevelFields.Level, level));

    public void GetLuckyShot(Action<LuckyShotResponse?> done) => Get(KEY_LUCKY_SHOT, done);

    public void PostLuckyShot(Action<LuckyShotInfoResponse?> done) => Post(KEY_LUCKY_SHOT, done);

    /// <summary>
    /// The lucky shot has one path for three calls; this one alone carries a field, the ring.
    /// </summary>
    public void PutLuckyShot(int ring, Action<LuckyShotRewardResponse?> done) =>
        Put(KEY_LUCKY_SHOT, done, (LuckyShotFields.Ring, ring));

    public void TryOutCue(string place, Action<TryCueResponse?> done) =>
        Post(TRY_OUT_CUE, done, (TryOutFields.Place, place));

    public void getGuideConfig(Action<CarriedResponse?> done) => Get(GET_GUIDE_CONFIG, done);

    public void getGuideReward(Action<CarriedResponse?> done) => Post(GET_GUIDE_REWARD, done);

    /// <summary>The fields of a settlement; only a championship's names its <paramref name="round"/>.</summary>
    private static Field[] Settlement(int clubId, bool won, long bet, int? round, int vouchers) =>
        [
            (SettlementFields.Club, clubId),
            (SettlementFields.Won, Flag(won)),
            (SettlementFields.Bet, bet),
            .. round is { } game ? [(SettlementFields.Game, (object)game)] : Array.Empty<Field>(),
            (SettlementFields.Vouchers, vouchers),
        ];

    /// <summary>
    /// The fields are built once and captured, so each resend carries the same values under the
    /// same key. A null late must stay null: wrapping it would give the outbox a handler that does
    /// nothing and stop its refresh of the coins.
    /// </summary>
    private static void Settle(
        Action<CoinsMarketExpendResponse?> done,
        Action<CoinsMarketExpendModel>? late,
        params Field[] fields
    ) =>
        MatchOutbox.Instance.Send(
            (key, answered) => NetworkUtils.Instance.Put(PUT_COINS_MARKET, fields, answered, key),
            Parsing(done),
            late is null ? null : Parsing<CoinsMarketExpendResponse>(reply => Deliver(reply, late))
        );

    /// <summary>
    /// Unwraps the settlement for the late handler, which is not called when the reply has no
    /// payload, as it cannot take null.
    /// </summary>
    private static void Deliver(CoinsMarketExpendResponse? reply, Action<CoinsMarketExpendModel> late)
    {
        if (reply?.data?.data is { } settled)
            late(settled);
    }

    private static void StoreCoinsLeft(PvpStartCoinMarketResponse? reply)
    {
        // A null reply or one without a payload leaves the stored coins as they are. Otherwise the
        // server's figure goes through Totals.LessHeldBack before it is stored.
        if (reply?.data?.data is { } stake)
            Saves.ChangeUserInfo(user => user.coins = Totals.LessHeldBack(stake.coins));
    }
}
