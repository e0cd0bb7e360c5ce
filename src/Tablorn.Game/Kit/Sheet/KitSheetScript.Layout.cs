/*
 * Builds the kit sheet, a screen that shows samples of the kit in three columns under a top bar.
 * Build makes the tree in one expression and calls one method for each sample section, and small
 * helpers such as Section, Line and Captioned give these their common layout. Samples that react
 * to a tap mostly report it through Announce, while Collect serves both the coin bar's plus and
 * the dialog's button. _coins and _toast are set as the tree is made, so code that uses them must
 * run after Build.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Sheet;

public sealed partial class KitSheetScript
{
    /// <summary>
    /// The scrim is the first child of the body's row, so it lies behind the three columns, and as
    /// it floats it takes no place among them. It dims the hall to keep the samples legible.
    /// </summary>
    [Template(UILayer.Folder + PanelName)]
    private Node Build() =>
        new ScreenFrame
        {
            Back = RoundButton.Back().OnClick(backBtn),
            Leading =
            [
                Shortcut(Icons.Rewards, "Rewards").With(button => button.Dot.Active = true),
                Shortcut(Icons.Cues, "Cues"),
                Shortcut(Icons.Shop, "Shop"),
                new Pill("12,480 online", Icons.Person),
                new Spinner(40),
            ],
            Trailing =
            [
                _coins = new MoneyBar(Icons.Coin, 240) { Amount = { Value = 128_450 }, Plus = { Clicked = Collect } },
                new MoneyBar(Icons.Cash, 190)
                {
                    Amount = { Value = 365 },
                    Plus = { Clicked = () => Announce("More cash") },
                },
            ],
            Body = new Row(Spacing.Wide)
            {
                Stretch = Axes.Both,
                Padding = new(Spacing.Wide, Spacing.Wide, Spacing.Wide, Spacing.Large),
                Children =
                [
                    new Scrim(.8f),
                    Sections(524, Dialog(), ListRow(), Toast()),
                    Sections(376, Buttons(), Choices(), Fields(), Progress(), Avatars()),
                    Sections(334, TypeScale(), Swatches(), IconTiles()),
                ],
            },
        };

    /// <summary>
    /// Puts a spacer before each section and then drops the first, so that spacers stand only
    /// between sections. Three sections give five children: section, spacer, section, spacer,
    /// section. The column's own gap is 0, which leaves the distance to the spacers.
    /// </summary>
    private static Column Sections(float width, params IEnumerable<Widget> sections) =>
        new(0)
        {
            Width = width,
            Stretch = Axes.Y,
            Children = [.. sections.SelectMany(section => new[] { new Spacer(), section }).Skip(1)],
        };

    private static Column Section(string heading, params IEnumerable<Widget> rows) =>
        new(Spacing.Small) { Stretch = Axes.X, Children = [new SectionHeading(heading), .. rows] };

    private static Row Line(params IReadOnlyList<Widget> parts) =>
        new(Spacing.Medium) { Stretch = Axes.X, Children = parts };

    /// <summary>
    /// The caption serves twice, as the text under the icon and as the message that a tap
    /// announces.
    /// </summary>
    private IconButton Shortcut(string icon, string caption) =>
        new(icon, caption) { Clicked = () => Announce(caption) };

    /// <summary>
    /// Uses the card without a DialogFrame, so it sits in the column like any other sample, with no
    /// scrim or opening animation. Its Small width of 524 is that of the column it stands in, so
    /// the two should change together.
    /// </summary>
    private DialogCard Dialog()
    {
        var box = new RewardTile(Hue.Violet)
        {
            Picture = Icons.BoxEpic,
            Amount = "×1",
            Caption = "Velvet box",
        };
        var dialog = new DialogCard(DialogSize.Small) { HasRays = true };
        dialog.SetTitle(new Label(TextStyle.Title, "Level up!"));
        // There is nothing to close here, so the button shakes the card instead. The lambda needs
        // the variable, which is why the card is made first and filled by calls.
        dialog.SetCloseButton(RoundButton.Close().OnClick(() => dialog.Shake()));
        dialog.SetBody(
            new Column(Spacing.Medium)
            {
                Children =
                [
                    new Label(TextStyle.Body, "You reached level 6. These are yours:"),
                    new Row(Spacing.Large) { Children = [RewardTile.Coins(SampleReward), box, RewardTile.Cash(15)] },
                ],
            }
        );
        dialog.SetButtons([Button.Primary("Collect").OnClick(Collect)]);
        return dialog;
    }

    private Column ListRow()
    {
        var cue = new Image("Source/Config/Cues/cue_2003") { Stretch = Axes.X, Height = 30 };
        var details = new Column(Spacing.Small)
        {
            Stretch = Axes.X,
            Children =
            [
                Line(new Label(TextStyle.Heading, "Royal Amethyst"), new Badge("Epic", Palette.Epic), new Spacer()),
                new Well
                {
                    Stretch = Axes.X,
                    Padding = Spacing.Tiny,
                    Children = [cue],
                },
            ],
        };
        // The text doubles as the price, so a tap announces "You chose 120".
        var buy = Sample(Button.Primary("120", ButtonSize.Small).WithIcon(Icons.Cash));
        return Section("List row", new Panel { Stretch = Axes.X, Children = [Line(details, buy)] });
    }

    /// <summary>
    /// The assignment keeps the view in _toast and passes it on as the section's row, so the toast
    /// on the sheet can be reached later.
    /// </summary>
    private Column Toast() =>
        Section(
            "Toast",
            _toast = new ToastView
            {
                Stretch = Axes.X,
                Align = Anchor.Left,
                Icon = Icons.Done,
                Text = "Daily reward collected",
            }
        );

    private Column Buttons() =>
        Section(
            "Buttons",
            Pair(Button.Primary("Play"), Button.Secondary("Cards").OnClick(ShowCards)),
            Pair(Button.Danger("Leave"), new Button(ButtonLook.Primary) { Text = "Claimed", Interactable = false }),
            Pair(Button.Primary("5,000").WithIcon(Icons.Coin), Button.Positive("Watch").WithIcon(Icons.Video))
        );

    /// <summary>
    /// Both buttons are changed in place: they stretch to share the line's width, and Sample gives
    /// each its click handler.
    /// </summary>
    private Row Pair(Button left, Button right)
    {
        left.Stretch = right.Stretch = Axes.X;
        return Line(Sample(left), Sample(right));
    }

    /// <summary>
    /// The text is read at the tap, not when the handler is attached, so a button renamed in
    /// between announces its new text.
    /// </summary>
    private Button Sample(Button button) => button.OnClick(() => Announce($"You chose {button.Text}"));

    private Column Choices()
    {
        // The index counts from 0, so 1 is added for the reader: the first tab announces "Tab 1".
        var tabs = new Tabs("Cues", "Boxes", "Coins") { Changed = index => Announce($"Tab {index + 1}") };
        tabs.DotOf(1).Active = true;
        // The dots have floating turned off and their offset cleared so that they take a place in
        // the line like its other parts. One is shown plain and one with a count.
        return Section(
            "Tabs, toggles and dots",
            tabs,
            Line(
                new Label(TextStyle.Strong, "Sound"),
                new Toggle { IsOn = true },
                new Label(TextStyle.Strong, "Music"),
                new Toggle { Name = "musicToggle", Changed = isOn => Announce(isOn ? "Music is on" : "Music is off") },
                new Spacer(),
                new RedDot
                {
                    Floating = false,
                    Anchor = Anchor.Center,
                    Offset = default,
                },
                new RedDot
                {
                    Floating = false,
                    Anchor = Anchor.Center,
                    Offset = default,
                    Count = 3,
                }
            )
        );
    }

    private static Column Fields() =>
        Section(
            "Fields",
            Line(
                new TextInput
                {
                    Name = "nameInput",
                    Stretch = Axes.X,
                    Placeholder = "Your name",
                },
                new Slider { Stretch = Axes.X, Value = .6f }
            )
        );

    /// <summary>
    /// Value and Text are set apart from each other and must be kept in step by hand: 7 of 10 is
    /// .7.
    /// </summary>
    private static Column Progress() =>
        Section(
            "Progress",
            Line(
                new ProgressBar
                {
                    Stretch = Axes.X,
                    Value = .7f,
                    Text = "7 / 10",
                },
                new Ribbon("First win")
            )
        );

    /// <summary>
    /// The levels fall into three different grades of LevelDiamond.BadgeOf: 5 gives 5 / 10 + 1 = 1,
    /// 32 gives 4, and 120, being under 150, gives 9.
    /// </summary>
    private static Column Avatars() =>
        Section(
            "Avatars",
            new Row(Spacing.Wide) { Children = [Avatar(1, level: 5), Avatar(2, level: 32), Avatar(3, level: 120)] }
        );

    private static AvatarView Avatar(int id, int level) =>
        new(100) { Face = { Picture = ResourcesUtils.GetAvatars($"{id}") }, Level = level };

    private static Column TypeScale() =>
        Section(
            "Type",
            Specimen(TextStyle.Display, "Display"),
            Specimen(TextStyle.Title, "Title"),
            Specimen(TextStyle.Heading, "Heading"),
            Specimen(TextStyle.Body, "Body text reads easily"),
            Specimen(TextStyle.Label, "Label")
        );

    /// <summary>
    /// The caption is read from the style itself, so it follows when a style's weight or size
    /// changes. The cast prints the weight as a number.
    /// </summary>
    private static Row Specimen(TextStyle style, string text) =>
        Line(new Label(style, text), new Spacer(), new Label(TextStyle.Caption, $"{(int)style.Weight} · {style.Size}"));

    private static Column Swatches()
    {
        (string Name, Color Color)[] colors =
        [
            ("ink", Palette.Ink),
            ("panel", Palette.Panel),
            ("teal", Palette.Teal),
            ("felt", Palette.Felt),
            ("walnut", Palette.Walnut),
            ("brass", Palette.Brass),
            ("ivory", Palette.Ivory),
            ("ember", Palette.Ember),
            ("mint", Palette.Mint),
            ("danger", Palette.Danger),
        ];
        // Copies the well's style and changes its fill alone, so a swatch keeps the look of a
        // well. Five boxes of 60 take 300 of the column's 334, which leaves 34 for the four gaps.
        var swatches = colors.Select(each =>
            Captioned(new Box(Surfaces.Well with { Fill = each.Color }) { Size = new(60, 42) }, each.Name)
        );
        return Section("Palette", new Grid(5) { Gap = new(Spacing.Small), Children = [.. swatches] });
    }

    private static Column IconTiles()
    {
        string[] icons =
        [
            Icons.Coin,
            Icons.Cash,
            Icons.Box,
            Icons.Star,
            Icons.Lock,
            Icons.Gear,
            Icons.Mail,
            Icons.Trophy,
        ];
        // Clears the padding that Panel sets for itself, as an icon of 58 has just 18 to spare in
        // a tile 76 wide. The caption is the last part of the icon's path.
        var tiles = icons.Select(icon => new Panel
        {
            Size = new(76, 92),
            Padding = 0,
            Children = [Captioned(new Icon(icon, 58), Path.GetFileName(icon))],
        });
        // Four tiles of 76 and three gaps of 10 make 334, exactly the width that Build gives this
        // column. A change to one of these numbers needs a change to the others.
        return Section("Icons", new Grid(4) { Gap = new(10), Children = [.. tiles] });
    }

    private static Column Captioned(Widget subject, string caption) =>
        new(Spacing.Tiny) { Children = [subject, new Label(TextStyle.Caption, caption)] };
}
