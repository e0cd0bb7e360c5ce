/*
 * Builds the calls that list, buy, equip and improve cues, avatars, boxes and currency, and passes
 * them to the shared Get, Post, Put and Delete helpers. The shop lists ask for a single page
 * through FirstPage, so entries beyond that page size are not fetched. These calls bypass
 * MatchOutbox: a failed purchase is not resent, and its callback gets null.
 */
using Tablorn.Game.Backend.Records;
using Tablorn.Protocol;
using Tablorn.Protocol.Shop;
using static Tablorn.Protocol.ServiceConstants;

namespace Tablorn.Game.Backend.Network;

// The shop and the inventory.
public sealed partial class NetworkRequest
{
    /// <summary>
    /// Shares the WithStarter field with GetCuesBag, which sends 1 where this sends 0.
    /// </summary>
    public void getMallCues(int category, Action<CueResponse?> done) =>
        Get(
            GET_MALL_CUE_LIST,
            done,
            [(CatalogueFields.WithStarter, 0), (CatalogueFields.Category, category), .. FirstPage]
        );

    public void GetCuesBag(Action<MyCueResponse?> done) =>
        Get(GET_CUE_INFO, done, [(CatalogueFields.WithStarter, 1), .. FirstPage]);

    public void GetMallAvatars(Action<MallAvatarsResponse?> done) => Get(GET_MALL_AVATAR_LIST, done, FirstPage);

    /// <summary>
    /// Category holds the currency's number here, but a cue category in getMallCues.
    /// </summary>
    public void getMallCoinsOrCash(Currency currency, Action<CoinOrCashResponse?> done) =>
        Get(GET_MALL_COIN_LIST, done, [(CatalogueFields.Category, (int)currency), .. FirstPage]);

    public void GetMallBoxs(Action<MallBoxResponse?> done) => Get(KEY_MALL_BOX, done, FirstPage);

    /// <summary>
    /// A GET on the path that OpenUserBox posts to and GetBoxReward puts to, so the HTTP method
    /// decides what happens to a box.
    /// </summary>
    public void GetUserBox(Action<UserBoxResponse?> done) => Get(KEY_BOX, done);

    public void BuyItem(int itemId, int itemType, Action<BuyCueResponse?> done) =>
        Post(BUY_ITEM, done, (PurchaseFields.Item, itemId), (PurchaseFields.ItemType, itemType));

    public void UseCue(int cueId, Action<UseCueResponse?> done) => Post(SET_CUE_INFO, done, (CueFields.Cue, cueId));

    public void UseAvatar(int avatarId, Action<UseAvatarResponse?> done) =>
        Post(SET_AVATAR_INFO, done, (AvatarFields.Avatar, avatarId));

    /// <summary>Opens a box at once for its price, or else starts its unlock time.</summary>
    public void OpenUserBox(bool atOnce, int slotId, Action<BaseResponse?> done) =>
        Post(KEY_BOX, done, (BoxFields.AtOnce, Flag(atOnce)), (BoxFields.Slot, slotId));

    public void GetBoxReward(int slotId, Action<OpenUserBoxResponse?> done) =>
        Put(KEY_BOX, done, (BoxFields.Slot, slotId));

    public void CueUpgrade(int cueId, Action<CueUpgradeResponse?> done) =>
        Put(KEY_CUE_UPGRADE, done, (CueFields.Cue, cueId));

    public void postRVCueGet(int cueId, Action<RVFreeCueGetResponse?> done) =>
        Post(POST_RV_CUE_GET, done, (CueFields.Cue, cueId));

    /// <summary>
    /// Unlike GetMallAvatars, it sends no page fields, though both replies have the same type.
    /// </summary>
    public void GetMyAvatars(Action<MallAvatarsResponse?> done) => Get(GET_AVATAR_INFO, done);

    /// <summary>
    /// Sends exactly what UseAvatar sends, so a change there applies to both.
    /// </summary>
    public void UseAvatars(int avatarId, Action<UseAvatarResponse?> done) => UseAvatar(avatarId, done);

    public void CueCardMerge(int cueId, Action<CarriedResponse?> done) =>
        Post(KEY_CUE_SYNTHESIS, done, (CueFields.Cue, cueId));

    /// <summary>
    /// The operation is passed on unchecked, so the server decides which values it accepts.
    /// </summary>
    public void CueCharge(int cueId, string operation, Action<CarriedResponse?> done) =>
        Put(KEY_CUE_CHARGE, done, (CueFields.Cue, cueId), (CueFields.Operation, operation));

    /// <summary>Buys an item from the test store, which takes no money, as one order.</summary>
    public void SandboxPurchase(int itemId, string orderId, Action<SandboxPurchaseResponse?> done) =>
        Post(SANDBOX_PURCHASE, done, (SandboxFields.Item, itemId), (SandboxFields.Order, orderId));

    public void getRVCueList(int count, Action<RVCueListResponse?> done) =>
        Get(GET_RV_CUE_LIST, done, (FreeCueFields.Count, count));
}
