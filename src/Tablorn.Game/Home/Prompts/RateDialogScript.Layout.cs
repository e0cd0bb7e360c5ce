/*
 * Builds the rating dialog, whose three buttons all end in Answer, so the first one pressed closes
 * it and lets the level map go on; they differ only in the action they pass, which is null for the
 * close button.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Services.Bridge;

namespace Tablorn.Game.Home.Prompts;

public sealed partial class RateDialogScript
{
    /// <summary>
    /// The range yields -2 to 2, so five stars arch around place 0, which is 92 wide and upright.
    /// Place 2 gets 92 - 28 = 64, an angle of -20 and an offset of -16; place -2 mirrors the angle.
    /// </summary>
    [Template(UILayer.Folder + PanelName)]
    private Node Build() =>
        new DialogFrame(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = new Label(TextStyle.Title, "Enjoying Tablorn?"),
            CloseButton = RoundButton.Close().OnClick(() => Answer(null)),
            HasRays = true,
            Body = DialogParts.Illustrated(
                new Row(Spacing.Tiny) { Height = 128, Children = [.. Enumerable.Range(-2, 5).Select(Star)] },
                DialogParts.Message(
                    "A good word helps other players find the hall.\nIf something is wrong, tell us first."
                )
            ),
            Buttons =
            [
                Button.Secondary("Feedback").Named("rateFeedbackBtn").OnClick(() => Answer(SDKCore.instance.feedback)),
                Button.Primary("Rate").Named("rateBtn").OnClick(() => Answer(Rate)),
            ],
        };

    /// <summary>One star of an arch, by its distance from the middle one.</summary>
    private static Icon Star(int place) =>
        new(Icons.Star, 92 - 14 * Math.Abs(place)) { Angle = -10 * place, Offset = new(0, -4 * place * place) };
}
