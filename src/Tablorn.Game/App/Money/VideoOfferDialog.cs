using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;

namespace Tablorn.Game.App.Money;

/// <summary>Offers money for watching a video. It only announces a yes: the screen that opened it plays the video.</summary>
/// <param name="currency">What is offered.</param>
/// <param name="accepted">What a yes does.</param>
/// <param name="click">The code under which analytics knows that yes.</param>
public abstract class VideoOfferDialog(Currency currency, Action accepted, FreeRewardClick click) : DialogLayer
{
    private const int NoMission = -1;

    /// <summary>The line that says how much is offered.</summary>
    protected Label Amount { get; } = new(TextStyle.Prize, $"Free {currency}");

    protected DialogFrame Frame() =>
        new(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = new Label(TextStyle.Title, "Watch and earn"),
            HasRays = true,
            Body = DialogParts.Illustrated(
                DialogParts.Subject(currency.Pile),
                Amount,
                DialogParts.Message("Watch a short video to collect.")
            ),
            Buttons =
            [
                Button.Primary("Watch").WithIcon(Icons.Video).Named("watchVideoBtn").OnClick(() => CloseWith(Announce)),
            ],
            Dismissed = backBtn,
        };

    private void Announce()
    {
        accepted();
        ServicePointRequest.instance.FreeRew_Click(click, NoMission);
    }
}
