/*
 * Fills the shop's cards twice on each showing, first from the cached list and then from the
 * server's reply, which also replaces the cache. The spinner appears only when nothing is cached.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Network;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Shop.Boxes;

/// <summary>The boxes on sale, one row each, drawn from the last list at once and from the fresh one when it comes.</summary>
public sealed partial class MallBoxPanelScript : BaseLayer
{
    public const string PanelName = PanelNames.MALL_BOX_START;

    protected override void OnEnable()
    {
        Listen(NoticeType.REFRESH_USER_COINS, _topMoneyScript.ShowSaved);
        _topMoneyScript.ShowSaved();
        Bind(Saves.GetCacheMallBox());
        _loading.Active = Saves.GetCacheMallBox() is null;
        NetworkRequest.Instance.GetMallBoxs(reply =>
        {
            // A reply may come after the screen has begun to leave; it is then dropped, cache
            // included. A failed one leaves the cached cards in place.
            if (IsLeaving)
                return;

            _loading.Active = false;
            if (reply is not { isOk: true })
                return;

            Bind(reply);
            Saves.SaveCacheMallBox(reply);
        });
    }

    protected override void OnDisable() => StopListening();

    public override void backBtn() => CommandType.Open(mLastPanel, PanelName);

    private void Bind(MallBoxResponse? reply)
    {
        if (reply?.data?.data is not { } boxes)
            return;

        // The shorter length wins: of eight boxes, six cards show the first six.
        for (var i = 0; i < Math.Min(boxes.Count, items.Length); i++)
            items[i].SetData(boxes[i]);
    }
}
