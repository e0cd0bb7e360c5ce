/*
 * Lays out the dialog that offers a level: a message, the coins for one, two and three stars, the
 * limits of the attempt, a gift tile and the play button. Build puts the label, icon and tile
 * fields into the tree empty or with their defaults, and setData later writes the level's values
 * into those same objects. The play button runs Play, which closes the dialog and starts the
 * level, while dismissing the dialog goes to backBtn.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Texts;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Single.Levels;

public sealed partial class PveLevelStartScript
{
    /// <summary>
    /// Shared by the three star wells, so that they stay equally wide however long the coin texts
    /// are; together they take 450 plus the two gaps of their row.
    /// </summary>
    private const float TargetWidth = 150;

    private readonly Label _titleText = new(TextStyle.Title);
    private readonly Label _tipsText = DialogParts.Message();
    private readonly Label _star1Text = new(TextStyle.Strong);
    private readonly Label _star2Text = new(TextStyle.Strong);
    private readonly Label _star3Text = new(TextStyle.Strong);
    /// <summary>
    /// Starts with the cue picture; setData swaps in a clock for a level that is played against
    /// time.
    /// </summary>
    private readonly Icon _limitIcon = new(Icons.Cues, 40);
    private readonly Label _limitText = new(TextStyle.Subtitle) { Name = "limitText" };
    private readonly Label _ballsText = new(TextStyle.Strong);
    /// <summary>
    /// The picture, amount and caption are fixed here, as setData only decides whether the tile is
    /// shown at all.
    /// </summary>
    private readonly RewardTile _giftTile = new(Hue.Violet)
    {
        Picture = LevelArt.Chest,
        Amount = "x1",
        Caption = "First clear",
    };

    /// <summary>
    /// Draws as many star icons as the target asks, so 3 gives Range(0, 3) and three icons, above
    /// the label that is passed in. The label is the field itself and not a copy, which is why
    /// setData can still change its text after the tree is built.
    /// </summary>
    private static Widget Target(int stars, Label coins) =>
        new Well
        {
            Width = TargetWidth,
            Padding = Spacing.Gap,
            Children =
            [
                new Column(Spacing.Small)
                {
                    Children =
                    [
                        new Row(0) { Children = [.. Enumerable.Range(0, stars).Select(_ => new Icon(Icons.Star, 30))] },
                        coins,
                    ],
                },
            ],
        };

    /// <summary>
    /// Texts fetched through I18N in here are read once, when the tree is built; whatever depends
    /// on the level has to go through a field instead.
    /// </summary>
    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            Title = _titleText,
            Body = new Column(Spacing.Medium)
            {
                Children =
                [
                    _tipsText,
                    new SectionHeading(I18N.getText("pve_star_targets")) { Stretch = Axes.X },
                    new Row(Spacing.Gap)
                    {
                        Children = [Target(1, _star1Text), Target(2, _star2Text), Target(3, _star3Text)],
                    },
                    new Well
                    {
                        Stretch = Axes.X,
                        Padding = new(Spacing.Large, Spacing.Gap),
                        Children =
                        [
                            new Row(Spacing.Gap)
                            {
                                // This group holds to the left edge of the well and _limitText to
                                // the right edge, so the two share one line without a spacer.
                                Anchor = Anchor.Left,
                                Children =
                                [
                                    new Label(TextStyle.Label, I18N.getText("pve_limit")),
                                    _limitIcon,
                                    _ballsText,
                                ],
                            },
                            _limitText.With(text => text.Anchor = Anchor.Right),
                        ],
                    },
                    _giftTile,
                ],
            },
            Buttons = [Button.Primary(I18N.getText("pve_play"), ButtonSize.Large).Named("startBtn").OnClick(Play)],
            Dismissed = backBtn,
        };
}
