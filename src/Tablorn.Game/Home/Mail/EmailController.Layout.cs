/*
 * Builds the mailbox screen: a list of letters on the left and the chosen letter on the right, in
 * a frame with a back button. Build creates the tree and assigns the fields as it goes, so the
 * controller can fill the rows, the count and the letter pane only after it has run. Taps lead
 * back to the controller's own methods: the back button to backBtn, the button under the list to
 * GetAllReward, and the letter pane's buttons to GetReward and DeleteEmail.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Home.Mail;

public sealed partial class EmailController
{
    /// <summary>
    /// Holds the entries of the list and lies inside a ScrollPane, so a long mailbox scrolls while
    /// the heading and the collect button keep their places.
    /// </summary>
    private Column _rows = null!;
    private Button _claimAllBtn = null!;
    private Label _noMailText = null!;
    /// <summary>
    /// Made here rather than in Build, so unlike its neighbours it is never null.
    /// </summary>
    private readonly Label _countText = new(TextStyle.Caption) { Name = "mailCount" };
    private EmailBodyClass _body = null!;
    /// <summary>
    /// Lies over the letter card and starts hidden; it has to be made active while something loads
    /// and hidden again afterwards.
    /// </summary>
    private Spinner _loading = null!;

    [Template(UILayer.Folder + PanelName)]
    private Node Build() =>
        new ScreenFrame
        {
            Title = "Mail",
            Back = RoundButton.Back().OnClick(backBtn),
            Body = new Row(Spacing.Wide)
            {
                Align = Anchor.Top,
                Margin = new() { Top = Spacing.Medium },
                Children =
                [
                    new Card(Hue.Night, CardShape.Grand)
                    {
                        // Narrower than the letter card, 420 against 600, but with the same height
                        // of 520, so the two end level in the top-aligned row.
                        Size = new(420, 520),
                        Content =
                        [
                            new Column(Spacing.Gap)
                            {
                                Padding = Spacing.Wide,
                                Stretch = Axes.Both,
                                Children =
                                [
                                    new Row(Spacing.Medium)
                                    {
                                        Stretch = Axes.X,
                                        Children = [new SectionHeading("Inbox"), _countText],
                                    },
                                    new ScrollPane(_rows = new Column(Spacing.Small) { Stretch = Axes.X }),
                                    _noMailText = new Label(TextStyle.Quiet, "No mail yet") { Floating = true },
                                    _claimAllBtn = Button
                                        .Primary("Collect all")
                                        .Named("claimAllBtn")
                                        .OnClick(GetAllReward),
                                ],
                            },
                        ],
                    },
                    new Card(Hue.Night, CardShape.Grand)
                    {
                        Size = new(600, 520),
                        Content =
                        [
                            new Column(0)
                            {
                                // The pane passes its stored letter to these two handlers, so
                                // neither has to find out which one is selected.
                                Padding = Spacing.Wide,
                                Stretch = Axes.Both,
                                Children = [_body = new EmailBodyClass(GetReward, mail => DeleteEmail(mail))],
                            },
                            _loading = new Spinner(56) { Floating = true, Active = false },
                        ],
                    },
                ],
            },
        };
}
