/*
 * Draws one cue as a row and acts on its button. The panel binds a record with SetItemData, and
 * UpdateItem redraws the whole row from that record whenever its marks change. The panel also
 * calls Timer once a second; a trial that reaches zero is taken out of CueDataMgr and announced by
 * CUE_LIST_REFRESH, on which the panel builds its rows anew. ShowButton and OnClickBuy decide by
 * the same fields in the same order, so a change to one needs its match in the other.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Texts;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Services.Analytics;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Shop.Cues;

/// <summary>
/// A cue of the shop or the bag: its name, grade, picture and attributes, and one button that buys it, equips it or
/// leads to its upgrade.
/// </summary>
public sealed class MallCueItemScript : CueRow
{
    private readonly Label _status = new(TextStyle.Caption with { Size = 14 }) { Overflow = TextOverflow.Shrink };
    private readonly Icon _statusIcon = new(Icons.Done, 18) { Active = false };
    private readonly Label originalPriceText = new(TextStyle.Quiet);
    private readonly Label freeTimeText = new(TextStyle.Strong with { Fill = Palette.Brass });
    private readonly Row freeTime;
    private readonly Button buyBtn = new(ButtonLook.Primary) { Stretch = Axes.X };
    private readonly Widget originalPriceGo;

    public MallCueItemScript()
    {
        freeTime = new Row(Spacing.Tiny) { Active = false, Children = [new Icon(Icons.Clock, 16), freeTimeText] };
        originalPriceGo = CueRowParts.StruckPrice(originalPriceText);
        Lay(
            freeTime,
            new Column(Spacing.Small)
            {
                Children =
                [
                    new Row(Spacing.Tiny) { Height = 20, Children = [_statusIcon, _status, originalPriceGo] },
                    buyBtn.OnClick(OnClickBuy),
                ],
            }
        );
    }

    public void SetItemData(CueModel itemData) => Bind(itemData, buyBtn);

    public override void UpdateItem()
    {
        if (Cue is not { } cue)
            return;

        ShowCue(cue, cue.rank);
        var isOwned = cue.is_buy == MallConstants.YES;
        // The use mark counts only together with ownership, so a cue that is not owned can't be
        // drawn as equipped.
        var isInUse = isOwned && cue.is_use == MallConstants.YES;
        Frame.Style = isInUse ? CueRowParts.EquippedFrame : CueRowParts.Frame;
        freeTime.Active = isOwned && cue.present_type == MallConstants.PRESENT_TYPE_TRIAL;
        ShowStatus(cue, isOwned, isInUse);
        ShowButton(cue, isOwned, isInUse);
        // Fills in the countdown at once instead of leaving it blank until the next tick. For a
        // trial already at zero this call also removes the cue and sends the refresh.
        Timer();
        if (isOwned)
            ServicePointRequest.instance.Bag(cue.is_use);
    }

    /// <summary>Whether the cue is a trial whose time is up.</summary>
    public static bool HasRunOut(CueModel cue) => cue.is_buy == MallConstants.YES && CueRowParts.IsExpiredTrial(cue);

    /// <summary>Counts a trial down, once a second. One that has run out leaves the list.</summary>
    public void Timer()
    {
        if (Cue is not { present_type: MallConstants.PRESENT_TYPE_TRIAL, is_buy: MallConstants.YES } cue)
            return;

        var left = CueRowParts.TrialSecondsLeft(cue);
        freeTimeText.Text = TimeUtils.SecondFormatHhMmSs(left);
        if (left > 0)
            return;

        // The removal must come before the notice: a null body makes the panel rebuild from
        // CueDataMgr, and a cue still in there would get a new row, run out again and repeat the
        // cycle.
        CueDataMgr.Get.Remove(cue);
        Facade.Send(ShopNotices.CUE_LIST_REFRESH, null);
    }

    public void OnClickBuy()
    {
        if (!MayAct(out var cue))
            return;

        // Buying comes first, then upgrading, then equipping, so an upgradable cue opens its
        // dialog whether or not it is in use. An equipped cue with no upgrade matches no branch.
        if (cue.is_buy == MallConstants.NO)
            Wait(done => CueTrade.Buy(cue, done));
        else if (CueRowParts.IsUpgradable(cue))
            CueUpgradeDialog.Enter(cue);
        else if (cue.is_use == MallConstants.NO)
            Wait(done => CueTrade.Use(cue, done));
    }

    private void ShowStatus(CueModel cue, bool isOwned, bool isInUse)
    {
        // The full price is struck through only if all three hold. A cue with cost 1000 and
        // discount_price 800 shows the struck 1000 once today's video is watched, but not before,
        // and not after it is bought.
        var isDiscounted = !isOwned && cue.discount_price < cue.cost && FreeCueList.IsDrawnToday;
        originalPriceGo.Active = isDiscounted;
        originalPriceText.Text = Amounts.Full(cue.cost);
        _statusIcon.Active = isInUse;
        _status.Style = isInUse
            ? TextStyle.Strong with
            {
                Size = 14,
                Fill = Palette.Mint,
            }
            : TextStyle.Caption with
            {
                Size = 14,
            };
        _status.Text =
            isInUse ? "Equipped"
            : CueRowParts.IsPieced(cue) ? $"Level {cue.lv}"
            : "";
    }

    private void ShowButton(CueModel cue, bool isOwned, bool isInUse)
    {
        // Rows are redrawn in place, so the disabling done for "Using" has to be undone here;
        // otherwise the button would stay dead after another cue is equipped.
        buyBtn.Interactable = true;
        if (!isOwned)
        {
            buyBtn.Look = ButtonLook.Primary;
            buyBtn.Icon = CueRowParts.CurrencyOf(cue);
            buyBtn.Text = cue.cost_type == 0 ? "Buy" : Amounts.Full(CueRowParts.PriceShown(cue));
            return;
        }

        // Clears the currency icon that the same row showed before its cue was bought.
        buyBtn.Icon = null;
        if (CueRowParts.IsUpgradable(cue))
        {
            buyBtn.Look = ButtonLook.Primary;
            buyBtn.Markup = CueRowParts.UpgradeLabel(cue);
        }
        else if (isInUse)
        {
            buyBtn.Text = "Using";
            buyBtn.Interactable = false;
        }
        else
        {
            buyBtn.Look = ButtonLook.Secondary;
            buyBtn.Text = "Use";
        }
    }
}
