/*
 * Draws one row of the free cue list and turns its taps into a video, a purchase or an equip. What
 * it shows depends on the cue record and on whether the day's draw is made, which the panel
 * supplies through SetItemData and SetDrawn; both end in UpdateItem. The panel also calls Timer
 * repeatedly to move the countdown. A tap on the video button only sends a notice, which the panel
 * answers, while OnBuy goes to CueTrade directly.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Offline;
using Tablorn.Game.App.Texts;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Shop.Cues.Free;

/// <summary>
/// One of today's free cues: a video lends it until the day's draw is made; from then on it sells at its discount,
/// and the cue that was lent counts its time down.
/// </summary>
public sealed class FreeCueItemScript : CueRow
{
    private readonly Label _minutes = new(TextStyle.Caption with { Size = 14 });
    private readonly Button _videoBtn = Button.Positive("Watch").WithIcon(Icons.Video);
    private readonly Button _buyBtn = Button.Primary();
    private readonly Label _fullPrice = new(TextStyle.Quiet);
    private readonly Widget _fullPriceGroup;
    private readonly Label _countdown = new(TextStyle.Strong with { Fill = Palette.Brass });
    private readonly Row _trialTip;

    /// <summary>
    /// The row's copy of the panel's flag. It changes only through SetItemData and SetDrawn, which
    /// redraw at once.
    /// </summary>
    private bool _isDrawnToday;

    public FreeCueItemScript(int index)
    {
        // Wraps the price with its strike line, so UpdateItem can hide both by switching one
        // widget. It must exist before Lay places it.
        _fullPriceGroup = CueRowParts.StruckPrice(_fullPrice);
        _trialTip = new Row(Spacing.Tiny)
        {
            Children = [new Icon(Icons.Clock, 16), new Label(TextStyle.Caption, "Free for"), _countdown],
        };
        _videoBtn.Stretch = _buyBtn.Stretch = Axes.X;
        Name = $"freeCue{index}";
        Lay(
            _trialTip,
            new Column(Spacing.Small)
            {
                Children =
                [
                    new Row(Spacing.Tiny) { Height = 20, Children = [_minutes, _fullPriceGroup] },
                    new Widget { Stretch = Axes.X, Children = [_videoBtn.OnClick(OnVideo), _buyBtn.OnClick(OnBuy)] },
                ],
            }
        );
    }

    public void SetItemData(CueModel cue, bool isDrawnToday)
    {
        (Cue, _isDrawnToday) = (cue, isDrawnToday);
        _videoBtn.Name = $"videoBtn_{cue.cue_id}";
        _buyBtn.Name = $"freeBuyBtn_{cue.cue_id}";
        UpdateItem();
    }

    public void SetDrawn(bool isDrawnToday)
    {
        _isDrawnToday = isDrawnToday;
        UpdateItem();
    }

    public override void UpdateItem()
    {
        if (Cue is not { } cue)
            return;

        ShowCue(cue, cue.lv);
        _fullPrice.Text = Amounts.Full(cue.cost);
        _minutes.Text = $"for {FreeCuePanelScript.Minutes(cue)} mins";
        var isOwned = cue.is_buy == MallConstants.YES;
        var isTrial = cue.present_type == MallConstants.PRESENT_TYPE_TRIAL;
        // Owned for now but only on trial, so the cue can still be bought. The trial type alone
        // does not mean that the player holds it.
        var isLentOnly = isOwned && isTrial;

        _minutes.Active = !isOwned && !_isDrawnToday;
        // This condition is the exact opposite of the one for the buy button, so one of the two
        // shows in their shared place.
        _videoBtn.Active = !isOwned && !_isDrawnToday;
        _buyBtn.Active = isOwned || _isDrawnToday;
        // Shown only where the discount is a real saving on a cue not yet kept: after the draw, a
        // cost of 1000 with a discount price of 800 shows 1000 struck through, while equal prices
        // show nothing.
        _fullPriceGroup.Active = (isLentOnly || !isOwned) && _isDrawnToday && cue.discount_price < cue.cost;
        _trialTip.Active = isTrial && (isOwned || _isDrawnToday);
        if (isOwned && !isTrial)
        {
            // Compared with the saved cue and not with the record's is_use, so equipping another
            // cue frees this button at the next redraw.
            var isInUse = Saves.GetUseCue().cue_id == cue.cue_id;
            (_buyBtn.Text, _buyBtn.Icon, _buyBtn.Interactable) = (isInUse ? "Using" : "Use", null, !isInUse);
            _buyBtn.Look = ButtonLook.Secondary;
        }
        else
        {
            (_buyBtn.Text, _buyBtn.Icon, _buyBtn.Interactable) = (
                Amounts.Full(cue.discount_price),
                CueRowParts.CurrencyOf(cue),
                true
            );
            // Reached by cues not owned and by lent ones, so a borrowed cue keeps a price and a
            // live button.
            _buyBtn.Look = ButtonLook.Primary;
        }
        // Fills the countdown now, without waiting for the panel's next tick.
        Timer();
    }

    /// <summary>Counts the trial down; at its end the row stays, at nought.</summary>
    public void Timer()
    {
        if (Cue is { present_type: MallConstants.PRESENT_TYPE_TRIAL } cue)
            _countdown.Text = TimeUtils.SecondFormatHhMmSs(CueRowParts.TrialSecondsLeft(cue));
    }

    private void OnVideo()
    {
        if (Cue is { } cue && NetworkGate.Require())
            Facade.Send(NoticeType.RV_CUE_LOAD_ADS, cue);
    }

    private void OnBuy()
    {
        if (!MayAct(out var cue))
            return;

        // A lent cue counts as not kept and goes to Buy. CueTrade clears its trial type before the
        // bought callback runs, so the refresh notice carries a cue that is owned outright.
        var isKept = cue.is_buy == MallConstants.YES && cue.present_type != MallConstants.PRESENT_TYPE_TRIAL;
        if (isKept)
            Wait(done => CueTrade.Use(cue, done));
        else
            Wait(done => CueTrade.Buy(cue, done, bought => Facade.Send(NoticeType.RV_FREE_CUE_LIST_REFRESH, bought)));
    }
}
