/*
 * Holds the avatar records that the shop's tiles read and update by index.
 */
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Shop.Avatars;

/// <summary>The avatars behind the shop's grid, in the order that it shows them.</summary>
public sealed class AvatarDataMgr
{
    private readonly List<AvatarModel> mItemDataList = [];

    public static AvatarDataMgr Get => World.Current.Get<AvatarDataMgr>();

    public int TotalItemCount => mItemDataList.Count;

    /// <summary>
    /// Gives null for an index outside the list, where GetItem throws.
    /// </summary>
    public AvatarModel? GetItemDataByIndex(int index) => mItemDataList.ElementAtOrDefault(index);

    public IReadOnlyList<AvatarModel> GetData() => mItemDataList;

    public AvatarModel GetItem(int index) => mItemDataList[index];

    public void SetData(IEnumerable<AvatarModel> avatars)
    {
        // Copied before the clearing because GetData hands out this very list; passing it back
        // would otherwise empty it.
        var copy = avatars.ToList();
        mItemDataList.Clear();
        mItemDataList.AddRange(copy);
    }

    public void SetItem(int index, AvatarModel avatar) => mItemDataList[index] = avatar;
}
