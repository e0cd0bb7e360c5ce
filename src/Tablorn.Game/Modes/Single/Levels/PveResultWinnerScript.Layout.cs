/*
 * Lays out the result of a won level: stars, best combo, reward tiles, gift box and the two ways
 * to collect. Parts that depend on the win start empty or hidden, and OnStart, ShowReward and
 * Settle fill or reveal them in that order. ResultStars, the row of three stars, is fed once with
 * the count that the level earned.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Texts;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Table.State;

namespace Tablorn.Game.Modes.Single.Levels;

public sealed partial class PveResultWinnerScript
{
    private readonly ResultStars _stars = new();
    private readonly Label _comboText = new(TextStyle.Prize with { Size = 30 }) { Name = "comboText" };
    /// <summary>
    /// Starts at 0; OnStart writes the real amount.
    /// </summary>
    private readonly RewardTile _coins = RewardTile.Coins(0);
    private readonly RewardTile _exp = new(Hue.Teal) { Picture = Icons.Exp, Caption = "Experience" };
    /// <summary>
    /// Hidden until Settle handles a watched video.
    /// </summary>
    private readonly Badge _doubled = new("x2", Palette.Ember) { Active = false };

    /// <summary>The weekend point that the win earns, which comes in with the rewards while the event runs.</summary>
    private readonly RewardTile _IntegralFly = new(Hue.Violet)
    {
        Name = "pointsTile",
        Picture = Icons.Trophy,
        Subject = { Size = new(84) },
        Amount = "+1",
        Caption = "Weekend points",
        Active = false,
    };
    private readonly GiftBoxView _gift = new() { ClosedBox = LevelArt.Chest, OpenBox = LevelArt.Chest };
    /// <summary>
    /// Made in Build, since it drives the views of _gift, and listed among the dialog's components
    /// there.
    /// </summary>
    private GiftBoxAnimScript _giftBox = null!;
    /// <summary>
    /// Kept so that ShowReward can pop the row and hide it while the gift box opens.
    /// </summary>
    private Row _rewards = null!;
    private Button _doubleBtn = null!;

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build()
    {
        _giftBox = new GiftBoxAnimScript(_gift);
        // The badge sits on the coin tile, so it hides and moves along with it.
        _coins.Add(_doubled);
        return new DialogFrame(DialogSize.Medium)
        {
            HasRays = true,
            Title = new Label(TextStyle.Title, I18N.getText("pve_win_title", $"{PVEController.instance.LevelId}")),
            Body = new Widget
            {
                Children =
                [
                    new Column(Spacing.Medium)
                    {
                        Children =
                        [
                            _stars,
                            new Row(Spacing.Gap)
                            {
                                Children = [new Label(TextStyle.Label, I18N.getText("pve_best_combo")), _comboText],
                            },
                            _rewards = new Row(Spacing.Large) { Children = [_coins, _exp, _IntegralFly] },
                            new Row(Spacing.Medium) { Children = [.. _gift.ResultCards.Values] },
                        ],
                    },
                    // In the rewards' place, which they leave while it opens.
                    new Widget
                    {
                        Floating = true,
                        IgnoresInput = true,
                        Children = [_gift.Box, _gift.Flying],
                    },
                ],
            },
            Buttons =
            [
                _doubleBtn = Button.Positive().WithIcon(Icons.Video).Named("doubleBtn").OnClick(WatchVideo),
                Button.Primary(I18N.getText("pve_collect")).Named("singleBtn").OnClick(Collect),
            ],
            CloseButton = RoundButton.Close().OnClick(backBtn),
            Components = [_giftBox],
        };
    }
}

/// <summary>The stars of a result, each stamped down in turn.</summary>
public sealed class ResultStars : Row
{
    /// <summary>
    /// Delay from one star to the next: three stars land at 0, .25 and .5 seconds.
    /// </summary>
    private const float StampGapSeconds = .25f;

    /// <summary>
    /// The array order is the order on screen and of stamping; the middle star is the larger one.
    /// </summary>
    private readonly Icon[] _stars = [new(Icons.StarEmpty, 72), new(Icons.StarEmpty, 96), new(Icons.StarEmpty, 72)];

    public ResultStars()
        : base(Spacing.Small) => Children = [.. _stars];

    /// <summary>
    /// Keeps the number as passed to Show, even where it exceeds the three stars drawn.
    /// </summary>
    public int Count { get; private set; }

    public void Show(int stars)
    {
        Count = stars;
        // Sets every picture, so stars lit by an earlier call go out again. Show(2) lights the
        // first two and leaves the third empty; 0 lights none.
        for (var i = 0; i < _stars.Length; i++)
        {
            _stars[i].Picture = i < stars ? Icons.Star : Icons.StarEmpty;
            if (i < stars)
                _stars[i].Stamp(StampGapSeconds * i);
        }
    }
}
