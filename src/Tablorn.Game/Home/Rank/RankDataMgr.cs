using Tablorn.Protocol.Community;

namespace Tablorn.Game.Home.Rank;

/// <summary>The rows that a board lists, by their place in it.</summary>
public abstract class RankListData
{
    private List<RankModel> mItemDataList = [];

    public int TotalItemCount => mItemDataList.Count;

    public void SetData(IEnumerable<RankModel> rows) => mItemDataList = [.. rows];

    public RankModel? GetItemDataByIndex(int index) => mItemDataList.ElementAtOrDefault(index);
}

/// <summary>This week's board, as the leaderboard lists it.</summary>
public sealed class RankDataMgr : RankListData
{
    public static RankDataMgr Get => World.Current.Get<RankDataMgr>();
}

/// <summary>Last week's board, as its dialog lists it.</summary>
public sealed class RankWeeklyDataMgr : RankListData
{
    public static RankWeeklyDataMgr Get => World.Current.Get<RankWeeklyDataMgr>();
}
