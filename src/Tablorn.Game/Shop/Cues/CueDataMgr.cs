using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Shop.Cues;

/// <summary>
/// The cues behind the list on show: the shop's tab, the box contents or the bag. The records are the screen's own,
/// so a row that changes one changes it in every list that holds it. Each screen refills it when it is shown.
/// </summary>
public sealed class CueDataMgr
{
    private readonly List<CueModel> mItemDataList = [];

    public static CueDataMgr Get => World.Current.Get<CueDataMgr>();

    public int TotalItemCount => mItemDataList.Count;

    public CueModel? GetItemDataByIndex(int index) => mItemDataList.ElementAtOrDefault(index);

    public CueModel? GetItemDataById(int itemId) => mItemDataList.Find(cue => cue.mId == itemId);

    public IReadOnlyList<CueModel> GetData() => mItemDataList;

    public CueModel GetItem(int index) => mItemDataList[index];

    public void SetData(IEnumerable<CueModel> cues)
    {
        var copy = cues.ToList();
        mItemDataList.Clear();
        mItemDataList.AddRange(copy);
    }

    public void SetItem(int index, CueModel cue) => mItemDataList[index] = cue;

    public void RemoveData(int index) => mItemDataList.RemoveAt(index);

    /// <summary>Takes a cue out wherever it stands; a row that is told of a change may have moved.</summary>
    public void Remove(CueModel cue) => mItemDataList.Remove(cue);

    public void InsertData(int index, CueModel cue) => mItemDataList.Insert(index, cue);

    public void Clear() => mItemDataList.Clear();
}
