using Tablorn.Game.App.Messaging;
using Tablorn.Game.Shop.Cues;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Shop;

/// <summary>The notices whose bodies only the shop knows.</summary>
public static class ShopNotices
{
    /// <summary>A row bought or equipped a cue; without a body, a trial ran out and left the list.</summary>
    public static readonly Notice<CueListChange?> CUE_LIST_REFRESH = new("CUE_LIST_REFRESH");

    /// <summary>A row of the avatar shop bought or put on the avatar in the body.</summary>
    public static readonly Notice<AvatarModel> AVATAR_LIST_REFRESH = new("AVATAR_LIST_REFRESH");
}
