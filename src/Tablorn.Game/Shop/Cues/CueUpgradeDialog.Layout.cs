/*
 * Builds the widget tree of the cue upgrade dialog and holds the widgets that change. The fields
 * are created with the object, and Build arranges them into the frame: grade and level, the
 * picture, then the attribute pips beside the piece count and its bar. The other half of the class
 * fills them in InitView and reacts through OnAction. InitView writes to the pips by index, so
 * Build has to run before it.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Shop.Cues;

public sealed partial class CueUpgradeDialog
{
    private readonly Label _title = new(TextStyle.Title);
    private readonly Image _cueImage = CueRowParts.CueImage();
    private readonly Widget _grade = new();
    private readonly Label _level = new(TextStyle.Heading);
    private readonly Label _piecesText = new(TextStyle.Strong);
    private readonly ProgressBar _piecesBar = new(16) { Stretch = Axes.X };
    /// <summary>
    /// InitView sets _ready to the opposite of _lock, so one of the two icons shows once the cue's
    /// pieces have been drawn.
    /// </summary>
    private readonly Icon _lock = new(Icons.Lock, 20);
    private readonly Icon _ready = new(Icons.Done, 20);
    private readonly Button _actionBtn = Button.Primary(size: ButtonSize.Large);
    /// <summary>
    /// Starts hidden and shares a parent with the action button. Wait shows it, and Answered hides
    /// it again unless the dialog is leaving.
    /// </summary>
    private readonly Widget _loading = new Spinner() { Active = false };
    /// <summary>
    /// Empty until Build replaces it with the four from CueRowParts.Pips, in the order Force, Aim,
    /// Spin, Time. InitView assigns values by that order, so a change there must be matched here.
    /// </summary>
    private AttributePips[] _pips = [];

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build()
    {
        (var pips, _pips) = CueRowParts.Pips();
        return new DialogFrame(DialogSize.Medium)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = _title,
            Body = new Column(Spacing.Large)
            {
                Stretch = Axes.X,
                Children =
                [
                    new Row(Spacing.Medium) { Children = [_grade, _level] },
                    new Well
                    {
                        Stretch = Axes.X,
                        Height = 64,
                        Padding = new(Spacing.Large, Spacing.Small),
                        Children = [_cueImage],
                    },
                    new Row(Spacing.Wide)
                    {
                        Stretch = Axes.X,
                        Children =
                        [
                            pips,
                            new Column(Spacing.Small)
                            {
                                Stretch = Axes.X,
                                Children =
                                [
                                    new Row(Spacing.Small)
                                    {
                                        Stretch = Axes.X,
                                        Children =
                                        [
                                            new Label(TextStyle.Label, "Pieces"),
                                            _lock,
                                            _ready,
                                            new Spacer(),
                                            _piecesText,
                                        ],
                                    },
                                    _piecesBar,
                                ],
                            },
                        ],
                    },
                ],
            },
            Buttons = [new Widget { Children = [_actionBtn.Named("upgradeBtn").OnClick(OnAction), _loading] }],
            CloseButton = RoundButton.Close().OnClick(backBtn),
            ScrimClicked = backBtn,
        };
    }
}
