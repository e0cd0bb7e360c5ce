/*
 * Shows one slot's box and carries out its single action, either starting the unlock or paying to
 * open at once. OnBindData and SetDialogType have to come before OnStart, which reads the reward
 * totals and the type to fill the controls. Act sends the tap to StartUnlock or OpenAtOnce, and
 * both post OpenUserBox and pass the reply through IsAnswered. While a request is out _isWaiting
 * swallows further taps, and IsAnswered clears it whatever the outcome.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Money;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.App.Texts;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Services.Bridge;
using Tablorn.Protocol;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Shop.Boxes;

/// <summary>
/// A box of a slot: what it can give, and one action. A locked box starts its unlock, or opens at once while another
/// counts down; a counting box opens at once for the rate of each started hour left. The server decides each outcome.
/// </summary>
public sealed partial class MainOpenBoxDialog : DialogLayer
{
    public const string PanelName = "Box/Dialog/MainOpenBoxDialog";

    public static readonly int TYPE_OPEN_NOW = BoxOpening.TYPE_OPEN_NOW;
    public static readonly int TYPE_OPEN_COUNTDOWN = BoxOpening.TYPE_OPEN_COUNTDOWN;
    public static readonly int TYPE_END_COUNTDOWN = BoxOpening.TYPE_END_COUNTDOWN;

    /// <summary>
    /// UnlockStarted goes out through ReportBox; the other two go to Assets_Cost, OpenTapped when
    /// the paid request is sent and Opened once the server has agreed.
    /// </summary>
    private const int UnlockStarted = 2;
    private const int OpenTapped = 11;
    private const int Opened = 10;

    private readonly List<CueModel> _cueModels = [];
    private UserBoxModel _boxModel = new();
    private int _dialogType = BoxOpening.TYPE_OPEN_NOW;
    private int _cardNum;
    private long _coinsNum;
    /// <summary>
    /// Seconds left as last worked out by Tick; Price reads it, so it must be set before a counting
    /// box's price is shown.
    /// </summary>
    private long _countdown;
    private long _shownAt;
    private bool _isWaiting;

    /// <summary>
    /// A box without info reads as a blank record, made anew on each read, so nothing should be
    /// written through this property.
    /// </summary>
    private BaseBoxModel Info => _boxModel.info ?? new BaseBoxModel();

    /// <summary>The price that the action button shows: flat for a locked box, by the hours left for a counting one.</summary>
    private long Price => _dialogType == TYPE_END_COUNTDOWN ? BoxPrices.OpenNow(Info, _countdown) : Info.cost;

    /// <summary>
    /// Adds to the totals without clearing them, so it expects one call per dialog. Coin rewards of
    /// 200 and 300 give _coinsNum 500; cue cards worth 5 and 8 give _cardNum 2, their amounts going
    /// to each cue's count.
    /// </summary>
    public void OnBindData(UserBoxModel model)
    {
        _boxModel = model;
        foreach (var reward in model.reward_list)
        {
            if (reward.type == MallConstants.REWARD_TYPE_COINS)
                _coinsNum += reward.value;
            else if (reward.type == MallConstants.REWARD_TYPE_CUE_CARD && reward.cue is { } cue)
            {
                _cardNum++;
                cue.count = (int)reward.value;
                _cueModels.Add(cue);
            }
        }
    }

    public void SetDialogType(int type) => _dialogType = type;

    protected override void OnStart()
    {
        _titleText.Text = Info.name;
        _boxScript.Rank = Info.rank;
        // The honour chests wait in a loop of their own; the others stand still.
        _boxScript.IsIdling = Info.rank <= Chests.LastHonour;
        _coinsText.Text = $"Up to {Amounts.Full(_coinsNum)}";
        _cueCardText.Text = $"Up to Cue Pieces {_cardNum}x";
        // Hiding the row also hides the info tap inside it.
        _cueCardRow.Active = _cardNum > 0;
        _helpObj.Active = _cueModels.Count > 0;
        _openObj.Icon = Info.cost_type == MallConstants.PARAM_TYPE_COINS ? Icons.Coin : Icons.Cash;
        _countdown = _boxModel.timer;
        _shownAt = TimeUtils.GetCurrentTimeSeconds();
        // Starting an unlock shows a duration instead of a price, so the currency icon goes and
        // the return skips the "Open Now" text.
        if (_dialogType == TYPE_OPEN_COUNTDOWN)
        {
            _tipsText.Active = false;
            _openObj.Icon = null;
            _openObj.Text = $"Start Unlock {TimeUtils.SecondFormatHhMmSs(Info.open_time)}";
            return;
        }

        if (_dialogType == TYPE_END_COUNTDOWN)
        {
            // The tick keeps the text current; the direct call below draws it without waiting for
            // one.
            Every(1, Tick);
            ShowCountdown();
        }
        else
            _tipsText.Text = "Another box is currently being unlocked";
        _openObj.Text = $"Open Now {Price}";
    }

    private void Tick()
    {
        // Measured from the moment of showing rather than counted down, so late or skipped ticks
        // do not add up. With a timer of 90 shown at 1000, at 1025 it gives 90 - 25 = 65.
        var left = _boxModel.timer - (TimeUtils.GetCurrentTimeSeconds() - _shownAt);
        // Zero is still drawn; only below it are the slots refreshed and the dialog closed.
        if (left < 0)
        {
            Facade.Send(NoticeType.REFRESH_MAIN_BOX);
            Close();
            return;
        }

        _countdown = left;
        ShowCountdown();
    }

    /// <summary>
    /// Redraws the price along with the time, because Price depends on the countdown.
    /// </summary>
    private void ShowCountdown()
    {
        _tipsText.Text = $"Unlocking takes: {TimeUtils.SecondFormatHhMmSs(_countdown)}";
        _openObj.Text = $"Open Now {Price}";
    }

    private void ShowContents() =>
        UILayer.instance.addPanel<BoxRewardInfoDialog>(
            BoxRewardInfoDialog.PanelName,
            dialog =>
            {
                dialog.OnBindData(_cueModels);
                dialog.SetTitle(Info.name);
            }
        );

    /// <summary>
    /// TYPE_OPEN_NOW and TYPE_END_COUNTDOWN share OpenAtOnce and differ only in what Price returns.
    /// </summary>
    private void Act()
    {
        if (_isWaiting || IsClosing)
            return;

        if (_dialogType == TYPE_OPEN_COUNTDOWN)
            StartUnlock();
        else
            OpenAtOnce();
    }

    private void StartUnlock()
    {
        // Set before the request goes out, so that the reply is what clears it, however soon it
        // comes.
        _isWaiting = true;
        Overlays.ShowSpinner();
        NetworkRequest.Instance.OpenUserBox(atOnce: false, _boxModel.id, OnUnlockReply);
        ReportBox(UnlockStarted);
    }

    private void OnUnlockReply(BaseResponse? reply)
    {
        if (IsAnswered(reply, Info.cost))
        {
            // The spinner stays up until the slots have been fetched again.
            Saves.SaveBoxStartCountdownSound(true);
            Close();
            Facade.Send(NoticeType.REFRESH_USER_COINS);
            Facade.Send(NoticeType.REFRESH_MAIN_BOX);
        }
    }

    /// <summary>
    /// Whether the server agreed. Else the dialog stays after a network failure or a shortfall, which offers packs for
    /// the amount, and closes after any other refusal, whose words it shows.
    /// </summary>
    private bool IsAnswered(BaseResponse? reply, long amount)
    {
        _isWaiting = false;
        if (reply is { isOk: true })
            return true;

        // Reached only on a refusal; an agreed reply returns above with the spinner still up.
        Overlays.HideSpinner();
        if (reply is null)
            SDKCore.instance.showToast("Net Error");
        else if (IsShortfall(reply))
            ShowShortfall(amount);
        else
        {
            SDKCore.instance.showToast(reply.msg);
            Close();
        }
        return false;
    }

    private void OpenAtOnce()
    {
        // Read once and carried into the reply, since the tick may change Price meanwhile; the
        // check, the deduction and both reports then use one amount.
        var price = Price;
        var currency = CurrencyOf(Info);
        var user = Saves.GetUserInfo();
        // A cost type that is neither coins nor cash has no balance to compare, so long.MaxValue
        // lets the request through for the server to decide.
        var held = currency switch
        {
            Currency.Coins => user.coins,
            Currency.Cash => user.cash,
            _ => long.MaxValue,
        };
        // Holding exactly the price is enough. A shortfall found here closes the dialog first,
        // whereas one reported by the server leaves it open beneath the offer.
        if (held < price)
        {
            Close(() => ShowShortfall(price));
            return;
        }

        _isWaiting = true;
        Overlays.ShowSpinner();
        var slot = _boxModel;
        NetworkRequest.Instance.OpenUserBox(atOnce: true, slot.id, reply => OnOpenReply(slot, price, reply));
        Sfx.BoxPaid.Play();
        if (currency is { } paying)
            ServicePointRequest.instance.Assets_Cost(paying, OpenTapped, price);
    }

    private void OnOpenReply(UserBoxModel slot, long price, BaseResponse? reply)
    {
        if (IsAnswered(reply, price))
        {
            // An estimate until the money bars fetch the server's totals.
            var currency = CurrencyOf(slot.info);
            var user = Saves.GetUserInfo();
            // The balance is read anew after the reply and may have dropped, so the result stops
            // at zero: 50 held against 60 gives 0.
            if (currency == Currency.Coins)
                Totals.Store(coins: Math.Max(user.coins - price, 0));
            else if (currency == Currency.Cash)
                Totals.Store(cash: (int)Math.Max(user.cash - price, 0));
            if (currency is { } spent)
                ServicePointRequest.instance.Assets_Cost(spent, Opened, price);
            Close();
            // A claim lost on the way leaves the paid box ready in its slot, for the next tap.
            BoxClaims.Claim(slot);
        }
    }

    private void ShowShortfall(long amount)
    {
        if (CurrencyOf(Info) is { } currency)
            NoCoinsDialogScript.Show(currency, amount, ShortfallSource.BoxSlot);
    }

    private void ReportBox(int change) =>
        StatisticsUtils.Instance.OnEvent(
            StatisticsConstants.EVENT_BOX_DATA,
            new()
            {
                ["Box_Id"] = Info.id,
                ["Box_Type"] = Info.rank,
                ["Box_Change"] = change,
            }
        );

    private static bool IsShortfall(BaseResponse reply) =>
        reply.code is ServiceConstants.CODE_CASH_NOT_ENOUGH or ServiceConstants.CODE_COINS_NOT_ENOUGH;

    /// <summary>
    /// Null stands for a missing box as well as for another cost type; callers then skip the
    /// balance check, the deduction, the cost report and the shortfall offer.
    /// </summary>
    private static Currency? CurrencyOf(BaseBoxModel? box) =>
        box?.cost_type switch
        {
            MallConstants.PARAM_TYPE_COINS => Currency.Coins,
            MallConstants.PARAM_TYPE_CASH => Currency.Cash,
            _ => null,
        };
}
