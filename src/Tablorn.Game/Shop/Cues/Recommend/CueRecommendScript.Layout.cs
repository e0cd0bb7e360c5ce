/*
 * Lays out the recommendation dialog, with places for one cue's name, grade, picture and
 * attributes above two buttons. Build makes the fixed parts and wires the clicks, while SetCueData
 * fills the fields afterwards, so nothing here depends on which cue is offered.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Shop.Cues.Recommend;

public sealed partial class CueRecommendScript
{
    private readonly Label _name = new(TextStyle.Subtitle);
    private readonly Widget _grade = new();
    private readonly Image _cueImage = CueRowParts.CueImage();
    private readonly Button _buyBtn = Button.Primary(size: ButtonSize.Large);
    private readonly Widget _loading = new Spinner() { Active = false };
    /// <summary>
    /// Empty until Build stores the pips that it also places in the body; SetCueData passes them on
    /// to be filled, so Build has to run first.
    /// </summary>
    private AttributePips[] _pips = [];

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build()
    {
        (var pips, _pips) = CueRowParts.Pips();
        // The spinner shares a widget with the buy button, so it shows where the click was made.
        // The close button and a click on the scrim both go through backBtn, as a purchase does.
        return new DialogFrame(DialogSize.Medium)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = new Label(TextStyle.Title, "A cue for you"),
            Body = new Column(Spacing.Large)
            {
                Stretch = Axes.X,
                Children =
                [
                    new Label(TextStyle.Body, "A better cue turns close games your way.") { Wrap = true },
                    new Row(Spacing.Medium) { Children = [_name, _grade] },
                    new Well
                    {
                        Stretch = Axes.X,
                        Height = 64,
                        Padding = new(Spacing.Large, Spacing.Small),
                        Children = [_cueImage],
                    },
                    pips,
                ],
            },
            Buttons =
            [
                Button.Secondary("More Cues").Named("moreCuesBtn").OnClick(MoreCues),
                new Widget { Children = [_buyBtn.Named("recommendBuyBtn").OnClick(buyCue), _loading] },
            ],
            CloseButton = RoundButton.Close().OnClick(backBtn),
            ScrimClicked = backBtn,
        };
    }
}
