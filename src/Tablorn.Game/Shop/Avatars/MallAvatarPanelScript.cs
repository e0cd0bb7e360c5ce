using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Network;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.GlobalConstant;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Shop.Avatars;

/// <summary>
/// The avatars on sale, and the social profile's picture for a player who signed in with one. Each visit asks the
/// server again, so what the player owns and wears comes fresh; between replies the rows change only by their own
/// purchases and choices.
/// </summary>
public sealed partial class MallAvatarPanelScript : BaseLayer
{
    public const string PanelName = PanelNames.MALL_AVATAR_START;

    /// <summary>The row of the social profile's picture.</summary>
    public const int FB_AVATAR_ID = 0;

    /// <summary>The avatar that every player owns from the start, which the shop's own list leaves out.</summary>
    private const int FreeAvatarId = 1;

    private List<AvatarModel> mAvatarModels = [];

    protected override void OnEnable()
    {
        Listen(ShopNotices.AVATAR_LIST_REFRESH, _ => Redraw());
        Listen(NoticeType.REFRESH_USER_COINS, _topMoneyScript.ShowSaved);
        Listen(NoticeType.SHOW_LOADING, () => loading.Active = true);
        Listen(NoticeType.HIDE_LOADING, () => loading.Active = false);
        _scroll.ScrollTo(0);
        _topMoneyScript.ShowSaved();
        loading.Active = true;
        NetworkRequest.Instance.GetMallAvatars(AvatarsCallback);
    }

    protected override void OnDisable() => StopListening();

    public override void backBtn() => CommandType.Open(mLastPanel, PanelName);

    private void AvatarsCallback(MallAvatarsResponse? reply)
    {
        if (IsLeaving)
            return;

        loading.Active = false;
        if (reply?.data is not { } avatars)
            return;

        List<AvatarModel> list = [];
        if (Saves.GetAuthType() == AUTH_TYPE_FACEBOOK)
            list.Add(new AvatarModel { avatar_id = FB_AVATAR_ID });
        list.AddRange(
            mLastPanel == PanelNames.MALL_START ? avatars.Where(avatar => avatar.avatar_id != FreeAvatarId) : avatars
        );
        mAvatarModels = list;
        AvatarDataMgr.Get.SetData(list);
        Fill();
    }

    /// <summary>Lays out a row for each avatar of the data source.</summary>
    private void Fill()
    {
        var avatars = AvatarDataMgr.Get;
        var from = MallAvatarItemScript.FromPanel(mLastPanel);
        var rows = Rows(avatars.TotalItemCount);
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i]._fromPanel = from;
            rows[i].SetItemData(avatars.GetItem(i), i);
        }
    }

    private void Redraw()
    {
        foreach (var row in Rows(AvatarDataMgr.Get.TotalItemCount))
            row.UpdateItem();
    }
}
