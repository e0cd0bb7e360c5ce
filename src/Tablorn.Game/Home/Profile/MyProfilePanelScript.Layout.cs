/*
 * Builds the profile screen as two cards: Identity with the avatar, name, level and balances, and
 * Record with the statistics and the equipped cue. Build calls both, and their initializers assign
 * the label, image and bar fields as the tree is made, so those fields can be used only after
 * Build has run. The text labels among them get no text here; the layout only fixes their place
 * and style. Taps and tab changes go to the class's handlers.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Home.Profile;

public sealed partial class MyProfilePanelScript
{
    /// <summary>
    /// The two cards take 430 + 560 = 990 across, plus the row's gap between them.
    /// </summary>
    private const float SideWidth = 430;
    private const float StatsWidth = 560;
    /// <summary>
    /// Shared by both cards, so their top and bottom edges line up in the row.
    /// </summary>
    private const float CardHeight = 540;

    private AvatarView avatarImage = null!;
    /// <summary>
    /// A long name shrinks to fit 270 instead of pushing the edit button along: flag 36, name 270
    /// and button 40 make 346 before the gaps.
    /// </summary>
    private Label nameText = null!;
    private Label userLevelText = null!;
    private ProgressBar slider = null!;
    private Label expText = null!;
    private Label coinsText = null!;
    private Label cashText = null!;
    private Label cueText = null!;
    private Image userCountryImage = null!;
    private Tabs _tabs = null!;
    /// <summary>
    /// This label and the two after it serve both tabs: the layout swaps no labels on a tab change,
    /// so a tab's figures have to be written into the same three.
    /// </summary>
    private Label competitionsText = null!;
    private Label wonText = null!;
    /// <summary>
    /// Its node is named percentText, unlike the field, so a lookup by node name has to use that
    /// spelling.
    /// </summary>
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

    /// <summary>
    /// Three balances of 116 take 348 of the 430, which leaves 82 for the two gaps between them and
    /// the padding on both sides; a wider well or a fourth one needs a larger SideWidth.
    /// </summary>
    private Card Identity() =>
        new(Hue.Night, CardShape.Grand)
        {
            Size = new(SideWidth, CardHeight),
            Content =
            [
                new Image(Art.Rays)
                {
                    // Floating keeps the rays out of the column's flow. At 520 they are 90 wider
                    // than the card and start 60 above its top, so only part of them falls within
                    // it.
                    Floating = true,
                    Anchor = Anchor.Top,
                    Y = -60,
                    Size = new(520),
                    Alpha = .14f,
                },
                new Column(Spacing.Gap)
                {
                    Padding = Spacing.Wide,
                    Children =
                    [
                        new Tappable
                        {
                            Name = "avatarBtn",
                            Clicked = OnClickAvatar,
                            Children = [avatarImage = new AvatarView(150)],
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
                        new Row(Spacing.Small)
                        {
                            Margin = new() { Top = Spacing.Small },
                            Children =
                            [
                                Balance(
                                    Icons.Coin,
                                    "Coins",
                                    coinsText = new Label(TextStyle.Heading) { Name = "coinsText" }
                                ),
                                Balance(
                                    Icons.Cash,
                                    "Cash",
                                    cashText = new Label(TextStyle.Heading) { Name = "cashText" }
                                ),
                                Balance(Icons.Cues, "Cues", cueText = new Label(TextStyle.Heading)),
                            ],
                        },
                    ],
                },
            ],
        };

    /// <summary>
    /// The cue picture, 460 wide in a card of 560, leaves 100 for the padding of the card and of
    /// the well on both sides; check that sum before changing StatsWidth or either padding.
    /// </summary>
    private Card Record() =>
        new(Hue.Night, CardShape.Grand)
        {
            Size = new(StatsWidth, CardHeight),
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
                                // The index follows the order of the labels given to Tabs: 0 is
                                // Matches, 1 is Levels. Any index but 0 goes to the second
                                // handler, so a third tab would need a branch of its own.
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
                                Statistic(Icons.Trophy, competitionsText = StatisticText("competitionsText")),
                                Statistic(Icons.Star, wonText = StatisticText("wonText")),
                                Statistic(Icons.Crown, percententText = StatisticText("percentText")),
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
                                    // Contain keeps the cue's proportions within 460 by 40, so the
                                    // row beneath stays put whichever cue is shown.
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

    /// <summary>
    /// Aligned left so that the figures start at one edge under each other; Statistic puts an icon
    /// of the same size, 34, before each.
    /// </summary>
    private static Label StatisticText(string name) => new(TextStyle.Heading) { Name = name, Align = Anchor.Left };

    /// <summary>A figure of the record on a row of its own, behind its mark.</summary>
    private static Well Statistic(string icon, Label text) =>
        new()
        {
            Stretch = Axes.X,
            Height = 52,
            Padding = new(Spacing.Medium, 0),
            Children = [new Row(Spacing.Medium) { Anchor = Anchor.Left, Children = [new Icon(icon, 34), text] }],
        };

    /// <summary>A balance in a small well: its mark, its amount and what it is.</summary>
    private static Well Balance(string icon, string what, Label amount) =>
        new()
        {
            Size = new(116, 96),
            Children = [new Column(2) { Children = [new Icon(icon, 36), amount, new Label(TextStyle.Caption, what)] }],
        };
}
