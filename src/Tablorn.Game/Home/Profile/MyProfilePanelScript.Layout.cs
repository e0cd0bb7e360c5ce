using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Home.Profile;

public sealed partial class MyProfilePanelScript
{
    private const float SideWidth = 430;
    private const float StatsWidth = 560;

    private AvatarView avatarImage = null!;
    private Label nameText = null!;
    private Label userLevelText = null!;
    private ProgressBar slider = null!;
    private Label expText = null!;
    private Label coinsText = null!;
    private Label cashText = null!;
    private Label cueText = null!;
    private Image userCountryImage = null!;
    private Tabs _tabs = null!;
    private Label competitionsText = null!;
    private Label wonText = null!;
    private Label percententText = null!;
    private Label cueNameText = null!;
    private Label usedCueText = null!;
    private Image cueImage = null!;

    [Template(UILayer.Folder + PanelName)]
    private Node Build() =>
        new ScreenFrame
        {
            Title = "Profile",
            Back = RoundButton.Back().Named("backBtn").OnClick(backBtn),
            Body = new Row(Spacing.Wide)
            {
                Align = Anchor.Top,
                Margin = new() { Top = Spacing.Medium },
                Children = [Identity(), Record()],
            },
        };

    private Card Identity() =>
        new(Hue.Night, CardShape.Grand)
        {
            Width = SideWidth,
            Content =
            [
                new Column(Spacing.Gap)
                {
                    Padding = Spacing.Wide,
                    Children =
                    [
                        new Tappable
                        {
                            Name = "avatarBtn",
                            Clicked = OnClickAvatar,
                            Children = [avatarImage = new AvatarView(132)],
                        },
                        new Row(Spacing.Small)
                        {
                            Children =
                            [
                                userCountryImage = new Image { Size = new(36, 24), Fit = ImageFit.Contain },
                                nameText = new Label(TextStyle.Title)
                                {
                                    Name = "nameText",
                                    MaxWidth = 270,
                                    Overflow = TextOverflow.Shrink,
                                },
                                new RoundButton(Icons.Edit, 40) { Name = "editNameBtn" }.OnClick(EditName),
                            ],
                        },
                        userLevelText = new Label(TextStyle.Heading),
                        slider = new ProgressBar { Width = 330 },
                        expText = new Label(TextStyle.Quiet),
                        new Row(Spacing.Large)
                        {
                            Children =
                            [
                                Balance(Icons.Coin, coinsText = new Label(TextStyle.Strong) { Name = "coinsText" }),
                                Balance(Icons.Cash, cashText = new Label(TextStyle.Strong) { Name = "cashText" }),
                                Balance(Icons.Cues, cueText = new Label(TextStyle.Strong)),
                            ],
                        },
                    ],
                },
            ],
        };

    private Card Record() =>
        new(Hue.Night, CardShape.Grand)
        {
            Width = StatsWidth,
            Content =
            [
                new Column(Spacing.Gap)
                {
                    Padding = Spacing.Wide,
                    Children =
                    [
                        _tabs = new Tabs("Matches", "Levels")
                        {
                            Changed = index =>
                            {
                                if (index == 0)
                                    OnClickTabStander();
                                else
                                    OnClickTabCountry();
                            },
                        },
                        new Column(Spacing.Small)
                        {
                            Stretch = Axes.X,
                            Children =
                            [
                                competitionsText = Statistic("competitionsText"),
                                wonText = Statistic("wonText"),
                                percententText = Statistic("percentText"),
                            ],
                        },
                        new SectionHeading("Equipped cue"),
                        new Well
                        {
                            Stretch = Axes.X,
                            Padding = Spacing.Medium,
                            Children =
                            [
                                new Column(Spacing.Small)
                                {
                                    Children =
                                    [
                                        cueImage = new Image { Size = new(460, 40), Fit = ImageFit.Contain },
                                        new Row(Spacing.Large)
                                        {
                                            Children =
                                            [
                                                cueNameText = new Label(TextStyle.Heading),
                                                usedCueText = new Label(TextStyle.Quiet),
                                            ],
                                        },
                                    ],
                                },
                            ],
                        },
                    ],
                },
            ],
        };

    private static Label Statistic(string name) => new(TextStyle.Heading) { Name = name, Stretch = Axes.X };

    private static Row Balance(string icon, Label amount) =>
        new(Spacing.Tiny) { Children = [new Icon(icon, 28), amount] };
}
