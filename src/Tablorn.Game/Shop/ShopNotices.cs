using Tablorn.Game.App.Messaging;
using Tablorn.Game.Shop.Cues;

namespace Tablorn.Game.Shop;

/// <summary>The notices whose bodies only the shop knows.</summary>
public static class ShopNotices
{
    /// <summary>A row bought or equipped a cue; without a body, a trial ran out and left the list.</summary>
    public static readonly Notice<CueListChange?> CUE_LIST_REFRESH = new("CUE_LIST_REFRESH");
}
