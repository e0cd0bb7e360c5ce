/*
 * Offers a video in exchange for one more spin. Watch plays it through
 * SpinDialogScript.WatchForSpin, and once the reward is earned runs the action given to
 * SetCallback and removes the dialog.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Services.Analytics;

namespace Tablorn.Game.Events.Spin;

/// <summary>Offers one more spin for a video, once the paid offer has been seen that day.</summary>
public sealed class SpinAdsDialogScript : DialogLayer
{
    public const string PanelName = "Spin/SpinAdsDialog";

    private Action<bool>? _spinAction;

    public void SetCallback(Action<bool> action) => _spinAction = action;

    public override void backBtn() => Dismiss();

    protected override void OnStart() => ServicePointRequest.instance.spinClick(3);

    private void Dismiss()
    {
        // The wheel listens for this notice with its own backBtn, so turning the video down closes
        // the wheel too.
        Facade.Send(NoticeType.CLOSE_SPIN_DIALOG);
        UILayer.instance.Remove(Node);
    }

    private void Watch() =>
        SpinDialogScript.WatchForSpin(() =>
        {
            // The wheel's action counts the new spin. No close notice goes out here, so the wheel
            // stays open for it.
            _spinAction?.Invoke(true);
            UILayer.instance.Remove(Node);
        });

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = new Label(TextStyle.Title, "One more spin"),
            Body = DialogParts.Illustrated(
                DialogParts.Subject(Icons.Spin),
                DialogParts.Message("Watch a video for a free spin of the wheel.")
            ),
            Buttons = [Button.Primary("Watch").WithIcon(Icons.Video).Named("spinAdsBtn").OnClick(Watch)],
            Dismissed = Dismiss,
        };
}
