using Tablorn.Protocol.Clubs;

namespace Tablorn.Game.Modes.Versus.Clubs;

/// <summary>The list of clubs behind a carousel.</summary>
public sealed class PvpMenuDataMgr : Component
{
    private const float RequestSeconds = 1;

    private readonly List<CoinsMarketModel> mItemDataList = [];
    private readonly Dictionary<string, Picture> mSpriteHash = [];
    private IDisposable? _refresh;
    private IDisposable? _loadMore;

    /// <summary>The list of the menu that is open, if one is.</summary>
    public static PvpMenuDataMgr? Get => World.Current.Scene.FindComponent<PvpMenuDataMgr>();

    public int TotalItemCount => mItemDataList.Count;

    public CoinsMarketModel? GetItemDataByIndex(int index) => mItemDataList.ElementAtOrDefault(index);

    public CoinsMarketModel? GetItemDataById(int id) => mItemDataList.Find(club => club.mId == id);

    public void Init() => mItemDataList.Clear();

    public void SetData(IEnumerable<CoinsMarketModel> clubs)
    {
        Init();
        mItemDataList.AddRange(clubs);
    }

    public void ExchangeData(int i, int j) =>
        (mItemDataList[i], mItemDataList[j]) = (mItemDataList[j], mItemDataList[i]);

    public void RemoveData(int index) => mItemDataList.RemoveAt(index);

    public void InsertData(int index, CoinsMarketModel club) => mItemDataList.Insert(index, club);

    public void CheckAllItem() => mItemDataList.ForEach(club => club.mChecked = true);

    public void UnCheckAllItem() => mItemDataList.ForEach(club => club.mChecked = false);

    /// <returns>Whether any entry was checked.</returns>
    public bool DeleteAllCheckedItem() => mItemDataList.RemoveAll(club => club.mChecked) > 0;

    public bool ContainsSprite(string key) => mSpriteHash.ContainsKey(key);

    public void SetSprite(string key, Picture picture) => mSpriteHash[key] = picture;

    public Picture? GetSprite(string key) => mSpriteHash.GetValueOrDefault(key);

    public void Clear()
    {
        Init();
        mSpriteHash.Clear();
    }

    /// <summary>Empties the list a second from now. A later request replaces one that is still waiting.</summary>
    public void RequestRefreshDataList(Action done)
    {
        _refresh?.Dispose();
        _refresh = After(RequestSeconds, Init + done);
    }

    /// <summary>Appends blank clubs a second from now. A later request replaces one that is still waiting.</summary>
    public void RequestLoadMoreDataList(int count, Action done)
    {
        _loadMore?.Dispose();
        _loadMore = After(RequestSeconds, Append + done);

        void Append() =>
            mItemDataList.AddRange(
                Enumerable.Range(TotalItemCount, count).Select(id => new CoinsMarketModel { mId = id })
            );
    }
}
