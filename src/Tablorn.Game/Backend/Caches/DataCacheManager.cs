using Tablorn.Game.Backend.Network;
using Tablorn.Protocol;
using Tablorn.Protocol.Levels;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Backend.Caches;

/// <summary>Fetches lists ahead of need, so that screens can draw at once from the save store. Only a success is stored.</summary>
public sealed class DataCacheManager
{
    public static DataCacheManager Instance => World.Current.Get<DataCacheManager>();

    /// <summary>True until the splash screen or the first home screen has acted on the launch.</summary>
    public bool IsJustOpenApp { get; set; } = true;

    /// <summary>The owned cues; null until they have been fetched.</summary>
    public List<CueModel>? mBagCues { get; private set; }

    /// <summary>The standard cues still to be bought; null until they have been fetched.</summary>
    public List<CueModel>? mStanderCues { get; private set; }

    private static NetworkRequest Server => NetworkRequest.Instance;
    private static DateTimeOffset Now => World.Current.Clock.UtcNow;

    public void Init() => IsJustOpenApp = true;

    public void Reset() => Init();

    /// <summary>Drops what was fetched for one account, so that the next is not shown it.</summary>
    public void ForgetAccount()
    {
        (mBagCues, mStanderCues) = (null, null);
        Saves.DeleteAccountCaches();
    }

    public void CacheServerTime() =>
        Server.GetServerTime(
            OnSuccess.Reply<ServerTimeResponse>(reply =>
            {
                reply.request_times = Now.ToUnixTimeMilliseconds();
                Saves.SaveCacheServerTime(reply);
            })
        );

    public void CacheLuckyShotData()
    {
        Server.GetLuckyShot(
            OnSuccess.Reply<LuckyShotResponse>(reply =>
            {
                if (reply.data is null)
                    return;
                reply.data.request_times = Now.ToUnixTimeSeconds();
                Saves.SaveCacheLuckyShot(reply);
            })
        );
        Server.PostLuckyShot(OnSuccess.Reply<LuckyShotInfoResponse>(Saves.SaveCacheLuckyShotInfo));
    }

    public void CachePveData()
    {
        Server.GetPveGate(
            OnSuccess.Data<PveGateResponse.GateDataModel>(gates =>
            {
                // The server's last entry is not a cleared level.
                gates.data = [.. gates.data.SkipLast(1)];
                Saves.SavePveGateInfo(gates);
            })
        );
        Server.GetPveGateConfig(OnSuccess.Data<ConfigDataModel>(Saves.SavePveConfig));
    }

    public void CacheUserBoxData() => Server.GetUserBox(OnSuccess.Reply<UserBoxResponse>(Saves.SaveCacheUserBox));

    public void CacheMallBoxData() => Server.GetMallBoxs(OnSuccess.Reply<MallBoxResponse>(Saves.SaveCacheMallBox));

    public void CacheCueBagData()
    {
        Server.GetCuesBag(
            OnSuccess.Data<List<CueModel>>(owned =>
            {
                mBagCues = EditBagData(owned);
                getCuesEnd();
            })
        );
        Server.getMallCues(
            MallConstants.TYPE_CUES_STANDERED,
            reply =>
            {
                if (reply is not { isOk: true, data: not null })
                    return;
                mStanderCues = EditMallData(reply);
                getCuesEnd();
            }
        );
    }

    public void SaveCacheCueBag(List<CueModel> cues) => Saves.SaveCacheCueBag(new() { data = cues });

    /// <summary>The owned cues as the bag lists them: the one in use first, and no trial that has run out.</summary>
    public List<CueModel> EditBagData(List<CueModel> cues) =>
        [
            .. cues.Where(cue =>
                    cue.present_type != MallConstants.PRESENT_TYPE_TRIAL
                    || cue.free_use_end_time > Now.ToUnixTimeSeconds()
                )
                .OrderBy(cue => cue.is_use != MallConstants.YES),
        ];

    /// <summary>The cues of a shop list that are still to be bought.</summary>
    public List<CueModel> EditMallData(CueResponse reply) =>
        reply.data?.FindAll(cue => cue.is_buy == MallConstants.NO) ?? [];

    /// <summary>Saves the bag, once both of its halves are known.</summary>
    public void getCuesEnd()
    {
        if (mBagCues is not null && mStanderCues is not null)
            SaveCacheCueBag([.. mBagCues, .. mStanderCues]);
    }
}
