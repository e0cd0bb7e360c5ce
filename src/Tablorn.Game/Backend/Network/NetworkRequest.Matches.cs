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
    private const int AllLevels = 1000;

    /// <summary>Pays a stake. With <paramref name="auto"/>, the coins left are stored once the callback has run.</summary>
    public void PostCoinsMarket(int clubId, long bet, Action<PvpStartCoinMarketResponse?>? done, bool auto = false) =>
        MatchOutbox.Instance.Send(
            (key, answered) =>
                NetworkUtils.Instance.Post(POST_COINS_MARKET, [("mid", clubId), ("bet", bet)], answered, key),
            Parsing(auto ? done + StoreCoinsLeft : done)
        );

    public void PostCoinsMarket(int clubId, long bet) => PostCoinsMarket(clubId, bet, null, auto: true);

    public void GetCoinsMarket(ClubKind kind, Action<CoinsMarketResponse?> done) =>
        Get(GET_COINS_MARKET, done, [("platform", NetworkUtils.SystemCode), ("type", (int)kind), .. FirstPage]);

    /// <summary>Settles a game. The vouchers are those of a running event that were won in it.</summary>
    /// <param name="late">Takes a settlement that arrives after <paramref name="done"/> has been told of a failure.</param>
    public void PutCoinsMarket(
        int clubId,
        bool won,
        long bet,
        int vouchers,
        Action<CoinsMarketExpendResponse?> done,
        Action<CoinsMarketExpendModel>? late = null
    ) => Settle(done, late, ("mid", clubId), ("is_win", Flag(won)), ("bet", bet), ("gc_num", vouchers));

    /// <summary>Settles a championship game; <paramref name="game"/> is the room's type plus 1.</summary>
    public void GetChampionReward(
        int clubId,
        bool won,
        long bet,
        int game,
        int vouchers,
        Action<CoinsMarketExpendResponse?> done,
        Action<CoinsMarketExpendModel>? late = null
    ) => Settle(done, late, ("mid", clubId), ("is_win", Flag(won)), ("bet", bet), ("game", game), ("gc_num", vouchers));

    public void GetCoinsMarketTimesLimit(int clubId, Action<CoinsMarketTimeLimitResponse?> done) =>
        Get(GET_COINS_MARKET_TIME_LIMIT, done, ("mid", clubId));

    public void ExchangeCashs2Coins(int clubId, int cash, Action<ExchangeCashs2CoinsResponse?> done) =>
        Put(PUT_PVP_COINS_MARKET_EXCHANGE, done, ("mid", clubId), ("cash", cash));

    public void SendVideoAdsCoins(Action<VideoAdsResponse?> done) => Post(SEND_VIDEO_ADS_COINS, done);

    /// <summary>Tells the server that a video has opened a club above the player's level for one entry.</summary>
    public void PostClubVideoUnlock(int clubId, Action<BaseResponse?> done) =>
        Post(POST_COINS_MARKET_VIDEO_UNLOCK, done, ("mid", clubId));

    public void GetPraticeMarket(Action<PracticeResponse?> done) => Get(GET_PRATICE_MARKET, done);

    public void PutPraticeMarket(Action<BaseResponse?> done) => Put(PUT_PRATICE_MARKET, done);

    public void GetPveGate(Action<PveGateResponse?> done) =>
        Get(GET_PVE_GATE, done, ("page", 1), ("page_size", AllLevels));

    public void GetPveGateConfig(Action<PveConfigResponse?> done) =>
        Get(PUT_PVE_GATE_CONFIG, done, ("page", 1), ("page_size", AllLevels));

    public void GetPveGateConfig(int level, Action<PveConfigResponse?> done) =>
        Get(PUT_PVE_GATE_CONFIG, done, ("page", level), ("page_size", 1));

    public void PutPveGate(List<GateModel> results, Action<PutGateResponse?> done) =>
        Put(PUT_PVE_GATE, done, ("gate_list", Json.Write(results)));

    public void PveResurgenceDeductCoins(int level, Action<AwardCoinsResponse?> done) =>
        Put(PUT_PVE_DEDUCT_COINS_4_RESURGENCE, done, ("gid", level));

    public void PveRevocationDeductCoins(int level, Action<AwardCoinsResponse?> done) =>
        Put(PUT_PVE_DEDUCT_COINS_4_REVOCATION, done, ("gid", level));

    public void GetLuckyShot(Action<LuckyShotResponse?> done) => Get(KEY_LUCKY_SHOT, done);

    public void PostLuckyShot(Action<LuckyShotInfoResponse?> done) => Post(KEY_LUCKY_SHOT, done);

    public void PutLuckyShot(int ring, Action<LuckyShotRewardResponse?> done) =>
        Put(KEY_LUCKY_SHOT, done, ("ring", ring));

    public void TryOutCue(string place, Action<TryCueResponse?> done) => Post(TRY_OUT_CUE, done, ("pos", place));

    public void getGuideConfig(Action<CarriedResponse?> done) => Get(GET_GUIDE_CONFIG, done);

    public void getGuideReward(Action<CarriedResponse?> done) => Post(GET_GUIDE_REWARD, done);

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

    private static void Deliver(CoinsMarketExpendResponse? reply, Action<CoinsMarketExpendModel> late)
    {
        if (reply?.data?.data is { } settled)
            late(settled);
    }

    private static void StoreCoinsLeft(PvpStartCoinMarketResponse? reply)
    {
        if (reply?.data?.data is { } stake)
            Saves.ChangeUserInfo(user => user.coins = Totals.LessHeldBack(stake.coins));
    }
}
