using Tablorn.Game.App.Offline;
using Tablorn.Game.App.Texts;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Services.Store;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Shop.Packs;

/// <summary>
/// One pack: what it gives now, twice its value until its first purchase or its promotion's amount inside the
/// window, with its tag, the countdown of the window, a pile by its price and the price. The server decides what a
/// purchase credits; the row shows what it will be.
/// </summary>
public class PackRow : Widget
{
    private static readonly BoxStyle Normal = Surfaces.Panel with { Shape = Shape.Rounded(16) };
    private static readonly BoxStyle Promoted = Normal with { Fill = Brushes.Vertical(0x5A2A80, 0x22124A) };
    private static readonly double[] Bands = [2, 5, 20];
    private const float PileSize = 84;

    private readonly Box[] bgSprite = [Surfaces.Backing(Normal), Surfaces.Backing(Promoted)];
    private readonly Icon coinsImage;
    private readonly Pill firstPayGroup = new("First purchase x2") { Label = { Color = Palette.Gold } };
    private readonly Pill tagGroup = new();
    private readonly Label coinsText = new(TextStyle.Subtitle);
    private readonly Label realCoinsText = new(TextStyle.Quiet);
    private readonly Pill timeGroup = new(icon: Icons.Clock);
    private readonly Button buyBtn = Button.Primary();
    private readonly Currency _currency;
    private IDisposable? _tick;

    protected PackRow(Currency currency, int index)
    {
        _currency = currency;
        Name = $"pack{index + 1}";
        coinsImage = new Icon(currency.PileOf(1), PileSize);
        buyBtn.Name = $"buyPack{index + 1}";
        buyBtn.Width = 170;
        buyBtn.Clicked = OnClick;
        Stretch = Axes.X;
        Height = 96;
        Children =
        [
            .. bgSprite,
            new Row(Spacing.Gap)
            {
                Stretch = Axes.X,
                Padding = new(Spacing.Large, 0),
                Children =
                [
                    new Widget { Size = new(90), Children = [coinsImage] },
                    new Column(2)
                    {
                        Align = Anchor.Left,
                        Children = [new Row(Spacing.Small) { Children = [coinsText, tagGroup] }, realCoinsText],
                    },
                    firstPayGroup,
                    new Spacer(),
                    timeGroup,
                    buyBtn,
                ],
            },
        ];
    }

    public CoinsOrCashModel? mCoinsModel { get; private set; }
    public int mItemDataIndex { get; private set; } = -1;

    /// <summary>The row's own tick, which the panel drives while the row shows a promotion.</summary>
    public Func<Action, IDisposable>? Ticker { get; set; }

    public void SetItemData(CoinsOrCashModel pack, int index)
    {
        (mCoinsModel, mItemDataIndex) = (pack, index);
        UpdateItem();
    }

    public void UpdateItem()
    {
        if (mCoinsModel is not { } pack)
            return;

        var now = TimeUtils.GetCurrentTimeSeconds();
        var inWindow = pack.pmt_st <= now && now <= pack.pmt_et;
        var doubled = !pack.finished_first_recharge;
        bgSprite[0].Active = !inWindow;
        bgSprite[1].Active = inWindow;
        firstPayGroup.Active = doubled;
        realCoinsText.Text = $"{Amounts.Full(pack.value)} {_currency}";
        realCoinsText.Active = doubled || inWindow;
        coinsText.Text =
            doubled ? Amounts.Full(2 * pack.value)
            : inWindow ? Amounts.Full(pack.pmt_value)
            : Amounts.Full(pack.value);
        tagGroup.Text = inWindow ? pack.pmt_title : pack.title;
        tagGroup.Active = !doubled && tagGroup.Text.Length > 0;
        timeGroup.Active = inWindow && !doubled;
        _tick?.Dispose();
        _tick = null;
        if (inWindow)
        {
            timeGroup.Text = TimeUtils.SecondFormatHhMmSs(pack.pmt_et - now);
            _tick = Ticker?.Invoke(Timer);
        }

        var band = Bands.Count(limit => pack.price >= limit);
        coinsImage.Picture = _currency.PileOf(band + 1);
        buyBtn.Text = StoreProduct.Pack(pack).Price;
    }

    /// <summary>The countdown of the window; at its end the row takes its normal look.</summary>
    public void Timer()
    {
        if (mCoinsModel is not { } pack)
            return;

        var left = pack.pmt_et - TimeUtils.GetCurrentTimeSeconds();
        timeGroup.Text = TimeUtils.SecondFormatHhMmSs(Math.Max(left, 0));
        if (left <= 0)
        {
            _tick?.Dispose();
            UpdateItem();
        }
    }

    /// <summary>Whether the buy button takes taps: not while its purchase is out.</summary>
    public bool IsBuying => !buyBtn.Interactable;

    protected virtual void OnBuyTapped() { }

    private void OnClick()
    {
        if (mCoinsModel is not { } pack || IsBuying)
            return;
        if (!NetworkGate.Require())
            return;

        OnBuyTapped();
        buyBtn.Interactable = false;
        IStore.Current.Buy(StoreProduct.Pack(pack), _ => buyBtn.Interactable = true);
    }
}

/// <summary>A coin pack. An online tap marks that the player has tried to buy, whatever comes of it.</summary>
public sealed class MallCoinItemScript(int index) : PackRow(Currency.Coins, index)
{
    protected override void OnBuyTapped() => Saves.SaveCoinsMallBuyBtnClick(true);
}

/// <summary>A cash pack.</summary>
public sealed class MallCashItemScript(int index) : PackRow(Currency.Cash, index);
