/*
 * Draws one tile of the avatar shop and carries out its button. SetItemData binds a record and its
 * list index, then UpdateItem chooses the button's look from ownership, use and the user's avatar
 * kind. A tap sends a buy or a use request, whose callback carries the tapped record and index,
 * updates the avatar list and the saved data, and sends AVATAR_LIST_REFRESH. The loading notice
 * sent before a request is withdrawn in its callback ahead of any early return.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Money;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Services.Bridge;
using Tablorn.Protocol;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Shop.Avatars;

/// <summary>
/// An avatar of the shop, or the social profile's picture: the face and one button, which buys the avatar, puts it on,
/// or says that it is in use. A reply acts on the avatar that was tapped, whatever the row shows by then.
/// </summary>
public sealed class MallAvatarItemScript : Card
{
    public const float Side = 224;

    private const int FromProfile = 1;
    private const int FromShop = 2;
    /// <summary>
    /// BuyResultCallback casts a cost type with one of these two numbers to Currency, so they have
    /// to agree with that enum.
    /// </summary>
    private const int BoughtWithCoins = 1;
    private const int BoughtWithCash = 2;
    private const int SpentInShop = 2;

    private readonly AvatarView _avatar = new(128);
    private readonly Button bugBtn = Button.Primary();

    public MallAvatarItemScript()
        : base(Hue.Blue, CardShape.Tile)
    {
        Size = new(Side);
        bugBtn.Width = 176;
        bugBtn.Clicked = OnClickBuy;
        Content = [new Column(Spacing.Medium) { Children = [_avatar, bugBtn] }];
    }

    /// <summary>
    /// Stays -1 until SetItemData runs; a tap before then does nothing, because mAvatarModel is
    /// still null.
    /// </summary>
    public int mItemDataIndex { get; private set; } = -1;

    public AvatarModel? mAvatarModel { get; private set; }

    /// <summary>Where the shop was entered, for the analytics: 1 from the profile, 2 from anywhere else.</summary>
    public int _fromPanel { get; set; } = FromShop;

    public static int FromPanel(string lastPanel) => lastPanel == PanelNames.MY_PROFILE_START ? FromProfile : FromShop;

    public void SetItemData(AvatarModel avatar, int index)
    {
        (mAvatarModel, mItemDataIndex) = (avatar, index);
        // The names follow the bound record, so id 7 gives avatar7 and avatar7Btn, and binding
        // another record renames both.
        Name = $"avatar{avatar.avatar_id}";
        bugBtn.Name = $"avatar{avatar.avatar_id}Btn";
        UpdateItem();
    }

    public void UpdateItem()
    {
        if (mAvatarModel is not { } avatar)
            return;

        var user = Saves.GetUserInfo();
        if (avatar.avatar_id == MallAvatarPanelScript.FB_AVATAR_ID)
        {
            Hue = Hue.Blue;
            // The social picture is the profile's, never the number of a shop avatar.
            UserUtils.SetFBAvatar(_avatar.Face, user.pl_avatar_url);
            // A profile without a picture has nothing to put on.
            bugBtn.Interactable = user.pl_avatar_url.Length > 0;
            if (user.is_avatar == AvatarKind.ProfilePicture)
                Using();
            else
                Use();
            return;
        }

        ResourcesUtils.LoadAvatars(_avatar.Face, avatar.avatar_url);
        Hue = avatar.cost_type == MallConstants.PARAM_TYPE_CASH ? Hue.Green : Hue.Amber;
        switch (avatar.is_buy, avatar.is_use, user.is_avatar)
        {
            case (MallConstants.NO, _, _):
                bugBtn.Look = ButtonLook.Primary;
                bugBtn.Icon = avatar.cost_type == MallConstants.PARAM_TYPE_CASH ? Icons.Cash : Icons.Coin;
                bugBtn.Text = $"{avatar.price:N0}";
                break;
            // Being in use takes both the record's flag and the user's kind. This case has to
            // stand before the next one, which would match it too.
            case (MallConstants.YES, MallConstants.YES, AvatarKind.ShopAvatar):
                Using();
                break;
            // Owned and not in use, or in use while the player shows the profile's picture or no kind at all.
            case (MallConstants.YES, _, _):
                Use();
                break;
        }
    }

    private void Use() => Dress(ButtonLook.Secondary, "Use");

    private void Using() => Dress(ButtonLook.Disabled, "Using");

    private void Dress(ButtonLook look, string text)
    {
        bugBtn.Look = look;
        // After a purchase the same button changes from a price to Use, so the currency's icon has
        // to be removed.
        bugBtn.Icon = null;
        bugBtn.Text = text;
    }

    private void OnClickBuy()
    {
        if (mAvatarModel is not { } avatar)
            return;

        // Copied to a local for the reply's closure: by then SetItemData may have bound this tile
        // to another record and changed mItemDataIndex.
        var index = mItemDataIndex;
        var kind = Saves.GetUserInfo().is_avatar;
        if (avatar.avatar_id == MallAvatarPanelScript.FB_AVATAR_ID)
        {
            if (kind == AvatarKind.ShopAvatar)
                Wear(avatar, index);
        }
        else if (avatar.is_buy == MallConstants.NO)
        {
            // Off until the reply, so that a second tap cannot order the avatar again;
            // BuyResultCallback turns it back on.
            bugBtn.Interactable = false;
            Facade.Send(NoticeType.SHOW_LOADING);
            NetworkRequest.Instance.BuyItem(
                avatar.avatar_id,
                MallConstants.TYPE_MALL_AVATAR,
                reply => BuyResultCallback(avatar, index, reply)
            );
        }
        else if (
            avatar.is_buy == MallConstants.YES
            && (avatar.is_use == MallConstants.NO || kind == AvatarKind.ProfilePicture)
        )
            Wear(avatar, index);
    }

    /// <summary>
    /// Serves the shop's avatars and the profile's picture alike; the avatar id in the request
    /// tells them apart.
    /// </summary>
    private void Wear(AvatarModel avatar, int index)
    {
        Facade.Send(NoticeType.SHOW_LOADING);
        NetworkRequest.Instance.UseAvatar(avatar.avatar_id, reply => UseResultCallback(avatar, index, reply));
    }

    private void BuyResultCallback(AvatarModel avatar, int index, BuyCueResponse? reply)
    {
        // The tile may be gone when the reply comes. Only the button is skipped then; the purchase
        // is still stored and announced.
        if (!bugBtn.IsDestroyed)
            bugBtn.Interactable = true;
        Facade.Send(NoticeType.HIDE_LOADING);
        if (reply is null)
        {
            SDKCore.instance.showToast("Net Error");
            return;
        }

        if (reply.isOk)
        {
            StatisticsUtils.Instance.OnEvent(
                StatisticsConstants.EVENT_AVATAR_CLICK,
                new() { ["Avatar_ID"] = avatar.avatar_id, ["Location"] = _fromPanel }
            );
            // A negative cash total in the reply is read as a payment in coins. The cost is
            // reported as a loss, so 500 becomes -500.
            ServicePointRequest.instance.Assets_Cost(
                reply.cash < 0 ? Currency.Coins : Currency.Cash,
                SpentInShop,
                -reply.cost
            );
            // Marked as owned before the notice goes out, so that a redraw on it offers Use
            // instead of the price. Buying does not put the avatar on; that takes another tap.
            avatar.is_buy = MallConstants.YES;
            Store(index, avatar);
            Totals.Store(reply);
            Facade.Send(ShopNotices.AVATAR_LIST_REFRESH, avatar);
        }
        else if (reply.code is ServiceConstants.CODE_CASH_NOT_ENOUGH or ServiceConstants.CODE_COINS_NOT_ENOUGH)
        {
            // Guards the cast to Currency below: a record with any other cost type opens no
            // dialog.
            if (avatar.cost_type is BoughtWithCoins or BoughtWithCash)
                NoCoinsDialogScript.Show((Currency)avatar.cost_type, avatar.price, ShortfallSource.Avatar);
        }
        else
            SDKCore.instance.showToast(reply.msg);
    }

    /// <summary>
    /// Static, so it cannot touch the tile, which may show another avatar by now; it works on the
    /// list and the saved user, then sends notices.
    /// </summary>
    private static void UseResultCallback(AvatarModel avatar, int index, UseAvatarResponse? reply)
    {
        Facade.Send(NoticeType.HIDE_LOADING);
        if (reply is null)
        {
            SDKCore.instance.showToast("Network Error");
            return;
        }
        if (!reply.isOk)
            return;

        var avatars = AvatarDataMgr.Get;
        // One pass moves the mark: with index 2 in a list of five, record 2 gets YES and the other
        // four NO.
        for (var i = 0; i < avatars.TotalItemCount; i++)
            avatars.GetItem(i).is_use = i == index ? MallConstants.YES : MallConstants.NO;
        // The list may have been refilled since the tap and hold other objects, so the tapped
        // record is marked as well.
        avatar.is_use = MallConstants.YES;
        // The saved user takes the server's values, not the tapped record's. UpdateItem reads
        // is_avatar from here to choose between Using and Use, so this comes before the refresh
        // notices.
        Saves.ChangeUserInfo(user =>
        {
            user.avatar_id = reply.avatar_id;
            user.avatar_url = reply.avatar_url;
            user.pl_avatar_url = reply.pl_avatar_url;
            user.is_avatar = reply.is_avatar;
        });
        Facade.Send(ShopNotices.AVATAR_LIST_REFRESH, avatar);
        Facade.Send(NoticeType.REFRESH_USER_COINS);
    }

    /// <summary>Writes the tapped record back where it stood, if the list still holds it there.</summary>
    private static void Store(int index, AvatarModel avatar)
    {
        var avatars = AvatarDataMgr.Get;
        // An index past the end of a shorter list gives null, which matches no id, so SetItem is
        // not reached with an index that would throw.
        if (avatars.GetItemDataByIndex(index)?.avatar_id == avatar.avatar_id)
            avatars.SetItem(index, avatar);
    }
}
