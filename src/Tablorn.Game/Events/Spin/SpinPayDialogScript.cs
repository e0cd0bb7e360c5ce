/*
 * Shows the price of the paid spins and, when the server time is known, the wait until the daily
 * spin. SetData fills in the texts, and the buttons only send notices, so the purchase itself
 * happens elsewhere. Pay leaves the dialog up; it goes when PAY_SPIN_SUCCEED arrives or when the
 * player dismisses it.
 */
using System.Globalization;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Services.Analytics;
using Tablorn.Protocol;
using Tablorn.Protocol.Events;

namespace Tablorn.Game.Events.Spin;

/// <summary>Offers the paid spins to a player who closes a wheel with none left, once a day.</summary>
public sealed class SpinPayDialogScript : DialogLayer
{
    public const string PanelName = "Spin/SpinPayDialog";

    /// <summary>
    /// SetData divides distance_seconds by this, so the field is read as milliseconds despite its
    /// name: 3,600,000 becomes 3,600 seconds, one hour.
    /// </summary>
    private const int MillisecondsASecond = 1000;

    private readonly Label _contentText = new(TextStyle.Body) { Wrap = true, Stretch = Axes.X };
    private readonly Button _payBtn = Button.Primary("Buy").Named("payBtn");
    private SpinDataResponse? mSpinData;

    public void SetData(SpinDataResponse? spins, ServerTimeResponse? time)
    {
        mSpinData = spins;
        // The invariant culture keeps the decimal point in every locale, as in "$4.99". A null
        // anywhere along the chain leaves a bare "$".
        var price = $"${spins?.data?.pay_config?.price.ToString(CultureInfo.InvariantCulture)}";
        _payBtn.Text = price;
        if (time is null)
            return;
        _contentText.Text =
            $"for only {price} Or come back soon for your daily spin:"
            + TimeUtils.SecondFormatHhMmSs2(time.distance_seconds / MillisecondsASecond);
    }

    public override void backBtn() => Dismiss();

    protected override void OnStart()
    {
        // A purchase removes only this panel. Unlike Dismiss, it sends no CLOSE_SPIN_DIALOG.
        Listen(NoticeType.PAY_SPIN_SUCCEED, () => UILayer.instance.Remove(Node));
        ServicePointRequest.instance.spinClick(2);
    }

    private void Dismiss()
    {
        Facade.Send(NoticeType.CLOSE_SPIN_DIALOG);
        UILayer.instance.Remove(Node);
    }

    /// <summary>The wheel buys the offer, as its own button does with no spin left.</summary>
    private void Pay() => Facade.Send(NoticeType.SPIN_BUY_OFFER);

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = new Label(TextStyle.Title, "10 Golden spins"),
            HasRays = true,
            Body = DialogParts.Illustrated(DialogParts.Subject(Icons.Spin), _contentText),
            Buttons = [_payBtn.OnClick(Pay)],
            Dismissed = Dismiss,
        };
}
