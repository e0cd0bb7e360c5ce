using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Offline;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Protocol.Events;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Events.Offers;

/// <summary>
/// The sales on the home screen: an icon that shows each running sale in turn for ten seconds, with the time that it
/// has left; a lock below the sales' level; and a plain face when there is nothing to show.
/// </summary>
public sealed class GameSalesGroupScript : GameScript
{
    public const string Finished = "Finished";

    private const int TicksARotation = 10;
    private const float SwitchSeconds = .15f;

    private readonly IconButton _button;
    private readonly Icon _lock = new(Icons.Lock, 26)
    {
        Floating = true,
        Anchor = Anchor.BottomRight,
        Name = "salesLock",
    };
    private SalesListResponse? mSalesListResp;
    private SalesInfo? mSalesInfo;
    private int mTimer;
    private int mCurIndex;
    private int mSalesIndex;
    private IDisposable? _ticker;

    public GameSalesGroupScript(IconButton button)
    {
        _button = button;
        _button.Icon.Add(_lock);
    }

    public int CurrentIndex => mCurIndex;

    /// <summary>The index of the offer that shows next: the one after, or the first when the list has shrunk.</summary>
    public static int NextIndex(int shown, int count) => count == 0 ? 0 : (shown + 1) % count;

    /// <summary>Fetches the sales again, as after one was bought.</summary>
    public void RefreshData() =>
        NetworkRequest.Instance.GetActivityList(reply =>
        {
            if (reply is null || IsDestroyed)
                return;
            Saves.SaveCacheGameSales(reply);
            mSalesListResp = reply;
            UpdateView();
        });

    protected override void OnStart() => _button.Guarded(OnItemClick, HomeClick.Sales);

    protected override void OnEnable()
    {
        RefreshData();
        mSalesListResp = Saves.GetCacheGameSales();
        UpdateView();
        _ticker = Every(1, Tick);
    }

    protected override void OnDisable() => StopTicking();

    private void StopTicking()
    {
        _ticker?.Dispose();
        _ticker = null;
    }

    private List<SalesData> Offers => GameSales.OffersOf(mSalesListResp);

    private int State() => GameSales.StateOf(mSalesListResp);

    private void UpdateView()
    {
        var state = State();
        if (state != GameSales.STATUS_SHOW_SALES)
        {
            mSalesInfo = null;
            _button.Icon.Picture = Icons.Sale;
            _lock.Active = state == GameSales.STATUS_LOCK;
            _button.Caption.Text = "Sale";
            return;
        }

        // A list that has shrunk starts again at its first offer.
        if (mSalesIndex >= Offers.Count)
            mSalesIndex = 0;
        var index = mSalesIndex;
        After(SwitchSeconds, () => Show(index));
    }

    private void Show(int index)
    {
        if (index >= Offers.Count || Offers[index].activity_info is not { } sale)
            return;

        mSalesInfo = sale;
        _button.Icon.Picture = ResourcesUtils.GetSalesIcon($"{sale.at_id}") ?? Icons.Sale;
        _lock.Active = false;
        WriteCountdown();
        mCurIndex = index;
        mSalesIndex = NextIndex(index, Offers.Count);
    }

    private void Tick()
    {
        if (++mTimer >= TicksARotation)
        {
            mTimer = 0;
            UpdateView();
        }
        if (mSalesInfo is not null && !WriteCountdown())
            StopTicking();
    }

    /// <returns>Whether the sale on show has time left.</returns>
    private bool WriteCountdown()
    {
        var left = mSalesInfo!.end_time - TimeUtils.GetCurrentTimeSeconds();
        _button.Caption.Text = left > 0 ? ActivityUtils.FormatTime(left) : Finished;
        return left > 0;
    }

    private void OnItemClick() => GameSales.Open(State(), mCurIndex, Offers, GameSales.FromTheWidget);
}
