/*
 * Keeps the last server replies and configurations, each as one record under its own key, so that
 * a save replaces the whole record. Getters fall into two groups: configurations mostly fall back
 * to an empty or default object, while replies come back as null when nothing is stored, and the
 * caller must handle that. Reads do not check age, so a reply may be from any earlier day. Records
 * of one account are deleted by DeleteAccountCaches, whose list must grow with any new cache of
 * that kind.
 */
using Tablorn.Protocol;
using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Community;
using Tablorn.Protocol.Configuration;
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Levels;
using Tablorn.Protocol.Packs;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.Backend.Saving.PrefsConstants;

namespace Tablorn.Game.Backend.Saving;

// The last known server data, from which a screen draws before its own request is answered.
public sealed partial class SaveManager
{
    /// <summary>
    /// Null until a read finds a map. Once filled it is not refreshed, so a map saved later by
    /// SaveChrismasConfig reaches the store but not the look-ups of this SaveManager.
    /// </summary>
    private Dictionary<string, int>? _chriTempinfo;

    /// <summary>
    /// The caller chooses the key here, unlike in the other methods, so a pack must be read back
    /// with the same constant that it was saved under.
    /// </summary>
    public void SaveResData(string key, ResModel pack) => SaveRecord(key, pack);

    public ResModel GetResData(string key) => GetRecord<ResModel>(key) ?? new();

    public void SaveChrismasConfig(Dictionary<string, int> vouchersByClub) =>
        SaveRecord(KEY_CHRIMAS_INFO, vouchersByClub);

    /// <summary>The event's figure for a club. The map is read once a run, so that it cannot change under a match.</summary>
    public int GetChrismasConfig(int clubId)
    {
        // While nothing is stored the field stays null and the next call reads again, so a map
        // that arrives late is still picked up. Ids are looked up as text: with a map of "3" to
        // 50, club 3 gives 50, and club 4 gives 0, as does a missing map.
        _chriTempinfo ??= GetRecord<Dictionary<string, int>>(KEY_CHRIMAS_INFO);
        // The map's own look-up, which the warm-up compiles, rather than a generic helper over its numbers.
        return _chriTempinfo is not null && _chriTempinfo.TryGetValue(clubId.ToString(), out var figure) ? figure : 0;
    }

    public void SaveAdsConfig(AdsModel config) => SaveRecord(KEY_ADS_CONFIG, config);

    /// <summary>
    /// The level 10 defaults apply only when no record exists. A saved record is returned as it is,
    /// even with a level of 0.
    /// </summary>
    public AdsModel GetAdsConfig() =>
        GetRecord<AdsModel>(KEY_ADS_CONFIG) ?? new() { inner_show_level = 10, banner_show_level = 10 };

    public void SaveUpdateConfig(UpdateModel config) => SaveRecord(KEY_UPDATE_CONFIG, config);

    public UpdateModel GetUpdateConfig() => GetRecord<UpdateModel>(KEY_UPDATE_CONFIG) ?? new();

    public void SaveFestivalConfig(FestivalConfig? config) => SaveRecord(KEY_FESTIVAL_CONFIG, config);

    /// <summary>
    /// No default here: null tells the caller that there is no festival configuration to work from.
    /// </summary>
    public FestivalConfig? GetFestivalConfig() => GetRecord<FestivalConfig>(KEY_FESTIVAL_CONFIG);

    public void SavePvpConfigModel(PvpConfigModel config) => SaveRecord(KEY_PVP_CONFIG, config);

    public PvpConfigModel GetPvpConfigModel() => GetRecord<PvpConfigModel>(KEY_PVP_CONFIG) ?? new();

    public void SaveAIConfigs(List<AIConfigModel> configs) => SaveRecord(KEY_AI_CONFIG, configs);

    /// <summary>
    /// An empty list when nothing is saved, so callers can loop without a null check but must allow
    /// for finding no entry.
    /// </summary>
    public List<AIConfigModel> GetAIConfigs() => GetRecord<List<AIConfigModel>>(KEY_AI_CONFIG) ?? [];

    public void SaveCKAIConfigs(List<CoinMarketWinRateControlModel> bands) => SaveRecord(KEY_CK_AI_CONFIG, bands);

    public List<CoinMarketWinRateControlModel> GetCKAIConfigs() =>
        GetRecord<List<CoinMarketWinRateControlModel>>(KEY_CK_AI_CONFIG) ?? [];

    public void SaveRechageData(RechargeData? reply) => SaveRecord(KEY_RECHAGE_DATA, reply);

    /// <summary>
    /// IsEventRunning builds on this: a missing record and a record without that kind of event both
    /// give false.
    /// </summary>
    public RechargeData? GetRechageData() => GetRecord<RechargeData>(KEY_RECHAGE_DATA);

    /// <summary>Whether the saved events hold a running one of a kind.</summary>
    public bool IsEventRunning(EActivieyType kind) => GetRechageData()?.Of(kind) is not null;

    /// <summary>
    /// The ordinary, festival and champion lists have separate keys, so refreshing one leaves the
    /// other two untouched.
    /// </summary>
    public void SaveCachePvpClubs(CoinsMarketResponse? reply) => SaveRecord(KEY_CACHE_PVP_CLUBS, reply);

    public CoinsMarketResponse? GetCachePvpClubs() => GetRecord<CoinsMarketResponse>(KEY_CACHE_PVP_CLUBS);

    public void SaveCachePvpFestival(CoinsMarketResponse? reply) => SaveRecord(KEY_CACHE_PVP_FESTIVAL_CLUBS, reply);

    public CoinsMarketResponse? GetCachePvpFestival() => GetRecord<CoinsMarketResponse>(KEY_CACHE_PVP_FESTIVAL_CLUBS);

    public void SaveCachePvpChampion(CoinsMarketResponse? reply) => SaveRecord(KEY_CACHE_PVP_CHAMPION_CLUBS, reply);

    public CoinsMarketResponse? GetCachePvpChampion() => GetRecord<CoinsMarketResponse>(KEY_CACHE_PVP_CHAMPION_CLUBS);

    public void SaveCacheCue(CueResponse? reply) => SaveRecord(KEY_CACHE_CUE, reply);

    public CueResponse? GetCacheCue() => GetRecord<CueResponse>(KEY_CACHE_CUE);

    public void SaveRvCueListData(RVCueListResponse? reply)
    {
        SaveRecord(KEY_CACHE_RV_CUES, reply);
        // The day is stamped even when the reply is null, so the date tells when a save was made,
        // not that there are cues to show.
        SaveString(KEY_CACHE_RV_CUES_DATE, Today);
    }

    /// <summary>The day on which the free cues were last stored.</summary>
    public string GetRvCueListDate() => GetString(KEY_CACHE_RV_CUES_DATE, "");

    /// <summary>
    /// Returns the cues whatever their age; compare GetRvCueListDate with the present day before
    /// treating them as today's.
    /// </summary>
    public RVCueListResponse? GetRvCueListData() => GetRecord<RVCueListResponse>(KEY_CACHE_RV_CUES);

    public void SaveCacheCueBag(CacheCueResponse? bag) => SaveRecord(KEY_CACHE_CUE_BAG, bag);

    public CacheCueResponse? GetCacheCueBag() => GetRecord<CacheCueResponse>(KEY_CACHE_CUE_BAG);

    public void SaveCacheMallBox(MallBoxResponse? reply) => SaveRecord(KEY_CACHE_MALL_BOX, reply);

    public MallBoxResponse? GetCacheMallBox() => GetRecord<MallBoxResponse>(KEY_CACHE_MALL_BOX);

    public void SaveCacheUserBox(UserBoxResponse? reply) => SaveRecord(KEY_CACHE_MAIN_BOX, reply);

    public UserBoxResponse? GetCacheUserBox() => GetRecord<UserBoxResponse>(KEY_CACHE_MAIN_BOX);

    public void SaveCacheGameSales(SalesListResponse? reply) => SaveRecord(KEY_CACHE_GAME_SALES, reply);

    public SalesListResponse? GetCacheGameSales() => GetRecord<SalesListResponse>(KEY_CACHE_GAME_SALES);

    /// <summary>
    /// The time as the server gave it when the reply was saved. Nothing here moves it forward, so
    /// it falls behind as the game runs.
    /// </summary>
    public void SaveCacheServerTime(ServerTimeResponse? reply) => SaveRecord(KEY_CACHE_SERVER_TIME, reply);

    public ServerTimeResponse? GetCacheServerTime() => GetRecord<ServerTimeResponse>(KEY_CACHE_SERVER_TIME);

    public void SaveCacheLuckyShot(LuckyShotResponse? reply) => SaveRecord(KEY_CACHE_LUCKY_SHOT_DATA, reply);

    public LuckyShotResponse? GetCacheLuckyShot() => GetRecord<LuckyShotResponse>(KEY_CACHE_LUCKY_SHOT_DATA);

    public void SaveCacheLuckyShotInfo(LuckyShotInfoResponse? reply) =>
        SaveRecord(KEY_CACHE_LUCKY_SHOT_INFO_DATA, reply);

    public LuckyShotInfoResponse? GetCacheLuckyShotInfo() =>
        GetRecord<LuckyShotInfoResponse>(KEY_CACHE_LUCKY_SHOT_INFO_DATA);

    public void SaveCacheSpinData(SpinDataResponse? reply) => SaveRecord(KEY_SPIN_DATA_CACHE, reply);

    public SpinDataResponse? GetCacheSpinData() => GetRecord<SpinDataResponse>(KEY_SPIN_DATA_CACHE);

    public void SaveCacheCheckInData(CheckInResponse? reply) => SaveRecord(KEY_CHECK_IN_DATA_CACHE, reply);

    public CheckInResponse? GetCacheCheckInData() => GetRecord<CheckInResponse>(KEY_CHECK_IN_DATA_CACHE);

    public void SaveCurRankData(RankResponse? reply) => SaveRecord(KEY_CUR_RANK_DATA, reply);

    public RankResponse? GetCurRankData() => GetRecord<RankResponse>(KEY_CUR_RANK_DATA);

    /// <summary>
    /// Written only from its own reply: saving a new current ranking does not move the old one
    /// here.
    /// </summary>
    public void SaveLastWeekRankData(RankResponse? reply) => SaveRecord(KEY_LAST_WEEK_RANK_DATA, reply);

    public RankResponse? GetLastWeekRankData() => GetRecord<RankResponse>(KEY_LAST_WEEK_RANK_DATA);

    public void SaveEmailData(EmailModel? mail) => SaveRecord(KEY_EMAIL_DATA, mail);

    public EmailModel? GetEmailData() => GetRecord<EmailModel>(KEY_EMAIL_DATA);

    public void SaveRedDots(RedDotData dots) => SaveRecord(KEY_SHOULD_RED_DOT, dots);

    /// <summary>
    /// Falls back to a fresh record, so a caller can change one dot and save the record without a
    /// null check. The save writes all dots at once.
    /// </summary>
    public RedDotData GetRedDots() => GetRecord<RedDotData>(KEY_SHOULD_RED_DOT) ?? new();

    public void SaveFirstChargeActInfo(ActivityInfoResponse? reply) => SaveRecord(KEY_FIRST_CHARGE_ACTINFO, reply);

    public ActivityInfoResponse? getFirstChargeActInfo() => GetRecord<ActivityInfoResponse>(KEY_FIRST_CHARGE_ACTINFO);

    public void SaveHomeFirstChargeActInfo(ActInfoData? activity) =>
        SaveRecord(KEY_HOME_FIRST_CHARGE_ACTINFO, activity);

    public ActInfoData? getHomeFirstChargeActInfo() => GetRecord<ActInfoData>(KEY_HOME_FIRST_CHARGE_ACTINFO);

    public void SaveCurBuyGameSale(SalesInfo? sale) => SaveRecord(KEY_CUR_BUY_GAME_SALE, sale);

    public SalesInfo? GetCurBuyGameSale() => GetRecord<SalesInfo>(KEY_CUR_BUY_GAME_SALE);
}
