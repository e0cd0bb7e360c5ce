/*
 * Builds the help dialog: a row of three tabs over one area of fixed height that the three groups
 * share. Build fills _groups in the order of the tab labels, because SelectTab activates the group
 * whose index equals the selected tab's and deactivates the others. The first two groups are pairs
 * of cards with rich text from HelpTexts, and the third holds the buttons that run SendFeedback
 * and FollowUs.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Table;

namespace Tablorn.Game.Home.Help;

public sealed partial class GameGuideDialogScript
{
    // The texts carry their own sizes, which are made for a small screen.
    private const float TextScale = 0.56f;

    [Template(UILayer.Folder + PanelName)]
    private Node Build()
    {
        // Only the first group starts visible, in step with mTabId, which starts at 1. Choosing
        // "Rules" passes 1 to SelectTab, which shows the second group and sets mTabId to 2. A new
        // tab needs a label and a group at the same position.
        _groups =
        [
            Spread(Page(HelpTexts.Coins, Icons.CoinPile), Page(HelpTexts.Cash, Icons.CashPile)),
            Spread(
                    Page(HelpTexts.EightBall, TableArt.BallIcon(8)),
                    Page($"{HelpTexts.NineBall}\n{HelpTexts.Fouls}", TableArt.BallIcon(9))
                )
                .Hidden(),
            Support().Hidden(),
        ];
        return new DialogFrame(DialogSize.Large)
        {
            Title = new Label(TextStyle.Title, "Help"),
            Dismissed = backBtn,
            Body = new Column(Spacing.Large)
            {
                Stretch = Axes.X,
                Children =
                [
                    new Tabs("Earning", "Rules", "Support") { Width = 520, Changed = SelectTab },
                    new Widget
                    {
                        Stretch = Axes.X,
                        Height = 340,
                        Children = _groups,
                    },
                ],
            },
        };
    }

    private static Row Spread(Widget left, Widget right) =>
        new(Spacing.Large) { Stretch = Axes.Both, Children = [left, right] };

    private static Card Page(string text, Picture? subject) =>
        new(Hue.Night, CardShape.Tile)
        {
            Stretch = Axes.Both,
            Content =
            [
                new Widget
                {
                    Anchor = Anchor.TopRight,
                    Margin = new(Spacing.Gap, Spacing.Large),
                    Children = [new Glow(Palette.Brass.WithAlpha(.45f), 200), new Icon(subject, 72)],
                },
                new Label(TextStyle.Body with { LineHeight = 1.9f }, text)
                {
                    // Rich text is needed for the size and colour tags that HelpTexts writes. At a
                    // scale of 0.56 its lines of size 30 come out at 16.8 and its headings of size
                    // 34 at about 19. Anchor and pivot are both the top left corner, so the text
                    // shrinks towards that corner and keeps its margins.
                    Rich = true,
                    Floating = true,
                    Anchor = Anchor.TopLeft,
                    Align = Anchor.Left,
                    Margin = new(Spacing.Gap + Spacing.Tiny, Spacing.Gap),
                    Pivot = Anchor.TopLeft,
                    Scale = new(TextScale),
                },
            ],
        };

    /// <summary>
    /// Both handlers report their click with mTabId, which is 3 while this group is on show.
    /// </summary>
    private Column Support() =>
        new(Spacing.Small)
        {
            Children =
            [
                DialogParts.Illustrated(DialogParts.Subject(Icons.Mail)),
                new Label(TextStyle.Title, "We would love to hear from you"),
                DialogParts.Message(
                    "Found a fault, or have an idea? Tell us.\nFollow us for news of clubs, cues and festivals."
                ),
                new Row(Spacing.Gap)
                {
                    Children =
                    [
                        Button.Secondary("Feedback").Named("helpFeedbackBtn").OnClick(SendFeedback),
                        Button.Primary("Follow us").Named("helpFollowBtn").OnClick(FollowUs),
                    ],
                },
            ],
        };
}
