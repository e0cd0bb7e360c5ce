using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Network;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Shop.Cues.Recommend;

/// <summary>
/// Offers a player who keeps losing a cue one step above the best that the player owns. Once nothing is left to
/// offer, it stores the last tier and offers nothing ever again.
/// </summary>
public sealed class CueRecommendUtil
{
    public const int BEST_CUE_INDEX = 7;

    private readonly List<CueModel> cueInMallList = [];
    private readonly List<CueModel> cueLvBList = [];
    private readonly List<CueModel> cueLvACoinsList = [];
    private readonly List<CueModel> cueLvACashList = [];
    private readonly List<CueModel> cueLvSCoinsList = [];
    private readonly List<CueModel> cueLvSCashList = [];

    private CueModel bestCue = new();
    private int targetRecommendtCueLv = 1;
    private string _menu = PanelNames.PVP_MENU;

    public static CueRecommendUtil instance => World.Current.Get<CueRecommendUtil>();

    /// <param name="menu">The club or festival menu that asks, which "More Cues" leads back to.</param>
    public void getCueRecommend(string menu)
    {
        _menu = menu;
        if (Saves.GetUserBestCueLv() >= BEST_CUE_INDEX)
            return;

        NetworkRequest.Instance.GetCuesBag(reply =>
        {
            if (reply is { isOk: true, data.Count: > 0 })
                SetCueRecommend(reply);
        });
    }

    /// <summary>The tier of a cue: 1 and 2 by level, then coins and cash apart at levels 3 and 4.</summary>
    public static int? TierOf(CueModel cue) =>
        (cue.lv, cue.cost_type) switch
        {
            (1, _) => 1,
            (2, _) => 2,
            (3, MallConstants.PARAM_TYPE_COINS) => 3,
            (3, MallConstants.PARAM_TYPE_CASH) => 4,
            (4, MallConstants.PARAM_TYPE_COINS) => 5,
            (4, MallConstants.PARAM_TYPE_CASH) => 6,
            _ => null,
        };

    /// <summary>
    /// Among the cues of the highest level, the one of the higher tier, and then the dearer one; of equals, the first.
    /// </summary>
    public static CueModel BestOf(IEnumerable<CueModel> owned)
    {
        // A loop rather than a sort by numbers, whose code would be compiled on the frame that opens the club menu.
        CueModel? best = null;
        foreach (var cue in owned)
            if (best is null || Outranks(cue, best))
                best = cue;
        return best ?? throw new InvalidOperationException("A player with no cue has no best one.");

        static bool Outranks(CueModel cue, CueModel other) =>
            cue.lv != other.lv ? cue.lv > other.lv
            : (TierOf(cue) ?? 0) != (TierOf(other) ?? 0) ? (TierOf(cue) ?? 0) > (TierOf(other) ?? 0)
            : cue.cost > other.cost;
    }

    /// <summary>The shop's cues one step above the tier, in the order of their groups.</summary>
    public List<CueModel> Candidates(int tier)
    {
        bool Unbought(CueModel cue) => cue.is_buy == MallConstants.NO;
        bool Dearer(CueModel cue) => cue.cost > bestCue.cost && Unbought(cue);
        List<CueModel> candidates = tier switch
        {
            1 => [.. cueLvBList.Where(Unbought)],
            2 => [.. cueLvACoinsList.Where(Unbought), .. cueLvACashList.Where(Unbought)],
            3 => [.. cueLvACashList, .. cueLvSCoinsList, .. cueLvSCashList, .. cueLvACoinsList.Where(Dearer)],
            4 => [.. cueLvSCoinsList, .. cueLvSCashList, .. cueLvACashList.Where(Dearer)],
            5 => [.. cueLvSCashList, .. cueLvSCoinsList.Where(Dearer)],
            6 => [.. cueLvSCashList.Where(Dearer)],
            _ => [],
        };
        return tier is 3 or 4 or 5 ? candidates.FindAll(Unbought) : candidates;
    }

    private void SetCueRecommend(MyCueResponse owned)
    {
        bestCue = BestOf(owned.data!);
        targetRecommendtCueLv = TierOf(bestCue) ?? targetRecommendtCueLv;
        NetworkRequest.Instance.getMallCues(MallConstants.TYPE_CUES_STANDERED, CuesStanderCallback);
    }

    private void CuesStanderCallback(CueResponse? reply)
    {
        if (reply is not { isOk: true })
            return;

        cueInMallList.Clear();
        cueInMallList.AddRange(reply.data ?? []);
        NetworkRequest.Instance.getMallCues(MallConstants.TYPE_CUES_COUNTRY, CuesCountryCallback);
    }

    private void CuesCountryCallback(CueResponse? reply)
    {
        if (reply is not { isOk: true })
            return;

        cueInMallList.AddRange(reply.data ?? []);
        List<CueModel>[] lists = [cueLvBList, cueLvACoinsList, cueLvACashList, cueLvSCoinsList, cueLvSCashList];
        Array.ForEach(lists, list => list.Clear());
        foreach (var cue in cueInMallList)
            ListOf(cue)?.Add(cue);
        recommendByUserCue();
    }

    private List<CueModel>? ListOf(CueModel cue) =>
        (cue.lv, cue.cost_type) switch
        {
            (2, _) => cueLvBList,
            (3, MallConstants.PARAM_TYPE_COINS) => cueLvACoinsList,
            (3, MallConstants.PARAM_TYPE_CASH) => cueLvACashList,
            (4, MallConstants.PARAM_TYPE_COINS) => cueLvSCoinsList,
            (4, MallConstants.PARAM_TYPE_CASH) => cueLvSCashList,
            _ => null,
        };

    private void recommendByUserCue()
    {
        var candidates = Candidates(targetRecommendtCueLv);
        if (candidates.Count == 0)
            targetRecommendtCueLv = BEST_CUE_INDEX;
        else
        {
            var chosen = candidates[World.Current.Random.Range(0, candidates.Count)];
            var menu = _menu;
            UILayer.instance.addPanel<CueRecommendScript>(
                CueRecommendScript.PanelName,
                dialog => dialog.SetCueData(chosen, menu)
            );
        }
        Saves.SaveUserBestCueLv(targetRecommendtCueLv);
    }
}
