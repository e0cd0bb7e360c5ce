namespace Tablorn.Game.Home.Help;

public sealed partial class GameGuideDialogScript
{
    // The texts carry their own sizes, which are made for a small screen.
    private const float TextScale = 0.56f;

    [Template(UILayer.Folder + PanelName)]
    private Node Build()
    {
        _groups =
        [
            Spread(Page(HelpTexts.Coins), Page(HelpTexts.Cash)),
            Spread(Page(HelpTexts.EightBall), Page($"{HelpTexts.NineBall}\n{HelpTexts.Fouls}")).Hidden(),
            Support().Hidden(),
        ];
        return new DialogFrame(DialogSize.Large)
        {
            Title = new Label(TextStyle.Title, "Help"),
            CloseButton = RoundButton.Close().OnClick(backBtn),
            ScrimClicked = backBtn,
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

    private static Well Page(string text) =>
        new()
        {
            Stretch = Axes.Both,
            Children =
            [
                new Label(TextStyle.Body with { LineHeight = 1.9f }, text)
                {
                    Rich = true,
                    Floating = true,
                    Anchor = Anchor.TopLeft,
                    Align = Anchor.Left,
                    Margin = new(Spacing.Gap, Spacing.Medium),
                    Pivot = Anchor.TopLeft,
                    Scale = new(TextScale),
                },
            ],
        };

    private Column Support() =>
        new(Spacing.Large)
        {
            Children =
            [
                new Icon(Icons.Mail, 120),
                new Label(TextStyle.Subtitle, "We would love to hear from you"),
                new Label(
                    TextStyle.Body,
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
