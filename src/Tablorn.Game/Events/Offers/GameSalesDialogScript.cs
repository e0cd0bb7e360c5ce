using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Bridge;
using Tablorn.Game.Services.Store;
using Tablorn.Protocol.Events;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Events.Offers;

/// <summary>
/// The game sales, a page each, with arrows that wrap round. A page's picture is its whole face; the page adds its
/// countdown and its buy button where the sale's template puts them.
/// </summary>
public sealed partial class GameSalesDialogScript : DialogLayer
{
    public const string PanelName = "Dialog/GameSalesDialog";
    public const string SaleFinished = "Sorry, the sale is finished.";

    private const float RefreshSeconds = 2;
    private const int Opened = 2;
    private const int ByItsButton = 1;

    private readonly Dictionary<int, Picture?> mSpriteHash = [];
    private List<SalesData> mItemDataList = [];
    private int mSalesIndex;
    private SalesInfo? mSalesInfo;
    private bool mCheckActivityStop;

    /// <summary>Opens the pager at the page of the offer at <paramref name="index"/>.</summary>
    public static void Open(int index, List<SalesData> offers) =>
        UILayer.instance.addPanel<GameSalesDialogScript>(PanelName, pager => pager.SetData(index, offers));

    /// <summary>The offer that a page of an endless list shows: the list wraps round both ways.</summary>
    public static int OfferAt(int page, int count) => count <= 1 ? 0 : Math.Abs(page) % count;

    /// <summary>The page before or after, wrapping round the ends.</summary>
    public static int Step(int index, int count, int by) => count == 0 ? 0 : ((index + by) % count + count) % count;

    public void SetData(int index, List<SalesData> offers)
    {
        mItemDataList = [.. offers.Where(offer => offer.activity_info is not null)];
        mSalesIndex = index;
        foreach (var offer in mItemDataList)
            mSpriteHash.TryAdd(offer.activity_info!.at_id, ResourcesUtils.GetSalesBg($"{offer.activity_info.at_id}"));
    }

    protected override void OnEnable() => Listen(NoticeType.CLOSE_GAME_SALES_DIALOG, () => Close());

    protected override void OnStart()
    {
        if (mItemDataList.Count == 0)
        {
            Close();
            return;
        }

        _previousBtn.Active = _nextBtn.Active = mItemDataList.Count > 1;
        UpdateItem();
        Every(RefreshSeconds, WriteCountdown);
    }

    private void Page(int by)
    {
        Sfx.Button.Play();
        mSalesIndex = Step(mSalesIndex, mItemDataList.Count, by);
        UpdateItem();
    }

    private void UpdateItem()
    {
        var sale = mItemDataList[OfferAt(mSalesIndex, mItemDataList.Count)].activity_info!;
        mSalesInfo = sale;
        var picture = mSpriteHash.GetValueOrDefault(sale.at_id);
        _page.Picture = picture;
        _empty.Active = picture is null;
        WriteCountdown();
        Place(sale.template);
    }

    private void WriteCountdown()
    {
        if (mSalesInfo is not { } sale)
            return;

        var left = sale.end_time - TimeUtils.GetCurrentTimeSeconds();
        mCheckActivityStop = left <= 0;
        _countdown.Text = mCheckActivityStop ? SaleFinished : $"Time Left: {ActivityUtils.FormatTime(left)}";
    }

    private void Buy()
    {
        if (mSalesInfo is not { } sale || IsClosing)
            return;

        Sfx.Button.Play();
        if (mCheckActivityStop)
        {
            SDKCore.instance.showToast(SaleFinished);
            return;
        }

        Saves.SaveCurBuyGameSale(sale);
        OfferPurchase.BuyGameSale(StoreProduct.Offer(sale));
        ServicePointRequest.instance.MoreSales(Opened, ByItsButton, buyActId: sale.at_id, succActId: 0);
    }
}
