/*
 * Shows a won slot as a picture with an amount or a name, and reports its collection. SetData
 * chooses what to show from the kind of spin and the slot's type. The button, a tap on the scrim
 * and the back button all lead to Collect, which sends SPIN_COLLECT and closes the dialog; nothing
 * here credits the prize.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Events;

namespace Tablorn.Game.Events.Spin;

/// <summary>The prize that the wheel stopped on. Collecting it, by any tap, tells the wheel once.</summary>
public sealed class SpinWinBottomDialogScript : DialogLayer
{
    public const string PanelName = "Spin/SpinWinBottomDialog";

    private readonly Icon _picture = new(Icons.CoinPile, 120);
    private readonly Label _amount = new(TextStyle.Prize) { Name = "spinWinText" };
    private readonly Label _title = new(TextStyle.Quiet) { Wrap = true, Stretch = Axes.X };
    /// <summary>
    /// Never reset, so one instance can collect only once.
    /// </summary>
    private bool _isCollected;

    public SpinDataModel? mSpinData { get; private set; }

    /// <summary>The line under the prize: a word for the player with no spin left.</summary>
    public string _Rewardtitle
    {
        // An empty string hides the label. The value must not be null, since its length is read.
        set => (_title.Text, _title.Active) = (value, value.Length > 0);
    }

    public void SetData(int kind, SpinDataModel slot)
    {
        mSpinData = slot;
        // Free and video spins pay num, any other kind pay_num: a slot with num 100 and pay_num
        // 1000 shows 1000 after a paid spin.
        var amount = kind is SpinDialogScript.TYPE_SPIN_FREE or SpinDialogScript.TYPE_SPIN_ADS
            ? slot.num
            : slot.pay_num;
        // A type outside these three leaves the picture and text as they were.
        switch (slot.st)
        {
            case SpinSlots.Coins:
                (_picture.Picture, _amount.Text) = (Icons.CoinPile, $"{amount:N0} Coins");
                break;
            case SpinSlots.Cash:
                (_picture.Picture, _amount.Text) = (Icons.CashPile, $"{amount:N0} Cashs");
                break;
            case SpinSlots.Cue:
                // A cue shows its name in place of a number, again chosen by the kind of spin.
                var title = kind is SpinDialogScript.TYPE_SPIN_FREE or SpinDialogScript.TYPE_SPIN_ADS
                    ? slot.title
                    : slot.pay_title;
                (_picture.Picture, _amount.Text) = (ResourcesUtils.GetCues($"{slot.item_id}"), title);
                break;
        }
    }

    public override void backBtn() => Collect();

    private void Collect()
    {
        if (_isCollected)
            return;

        // Set before the notice goes out, so a handler that leads back here finds the prize
        // already collected.
        _isCollected = true;
        Facade.Send(NoticeType.SPIN_COLLECT);
        Close();
    }

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = new Label(TextStyle.Title, "You won!"),
            HasRays = true,
            ScrimClicked = Collect,
            Body = new Column(Spacing.Medium) { Stretch = Axes.X, Children = [_picture, _amount, _title] },
            Buttons = [Button.Primary("Collect").Named("collectBtn").OnClick(Collect)],
        };
}
