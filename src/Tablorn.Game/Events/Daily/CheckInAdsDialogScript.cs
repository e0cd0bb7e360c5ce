/*
 * Offers a choice after a missed day: both buttons end in CheckIn, Watch once the video's callback
 * runs and Decline at once, and they differ in the kind that goes to the server. A good reply is
 * stored and then spread by notices, so the calendar fetches again and shows its effect. The
 * calendar's refetch, once answered, sends CLOSE_CHECK_IN_ADS_DIALOG, which closes this dialog.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Services.Ads;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;

namespace Tablorn.Game.Events.Daily;

/// <summary>After a missed day: a video keeps the streak by checking in the missed day too, and no starts it again.</summary>
public sealed class CheckInAdsDialogScript : DialogLayer
{
    public const string PanelName = "Dialog/CheckInAdsDialog";

    private const int Plain = 0;
    private const int AfterVideo = 1;

    private readonly Widget _loading = new Spinner(48).Hidden();

    protected override void OnStart() => Listen(NoticeType.CLOSE_CHECK_IN_ADS_DIALOG, () => Close());

    private void Watch()
    {
        ServicePointRequest.instance.DailyBounds_Click(4, 0, 0);
        RewardedVideo.Play(VideoPlacement.Home, () => CheckIn(AfterVideo));
    }

    private void Decline()
    {
        ServicePointRequest.instance.DailyBounds_Click(5, 0, 0);
        CheckIn(Plain);
    }

    private void CheckIn(int kind)
    {
        // The spinner stays on after a good reply, because the calendar's answer to the refetch
        // closes the dialog. A failed reply turns it off and leaves both buttons there for another
        // try.
        _loading.Active = true;
        NetworkRequest.Instance.CheckIn(
            kind,
            reply =>
            {
                if (reply is not { isOk: true, data: { } result })
                {
                    _loading.Active = false;
                    return;
                }

                // A zero in the reply is passed on as null, not as a balance of 0. The totals are
                // stored before the notices go out, since the calendar reads the saved balances
                // when it shows the effect.
                Totals.Store(result.coins != 0 ? result.coins : null, result.cash != 0 ? result.cash : null);
                Facade.Send(NoticeType.REFRESH_CHECK_IN_DATA);
                Facade.Send(NoticeType.SHOW_CHECK_IN_EFFECT, reply);
                Facade.Send(NoticeType.REFRESH_RED_DOT);
            }
        );
    }

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = new Label(TextStyle.Title, "You missed a day"),
            Body = DialogParts.Illustrated(
                DialogParts.Subject(Icons.Calendar),
                DialogParts.Message("Watch a video to check in the missed day too and keep your streak."),
                _loading
            ),
            Buttons =
            [
                Button.Secondary("No").Named("noBtn").OnClick(Decline),
                Button.Primary("Watch").WithIcon(Icons.Video).Named("yesBtn").OnClick(Watch),
            ],
            Dismissed = backBtn,
        };
}
