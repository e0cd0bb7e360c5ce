/*
 * Builds the card of one Christmas tier and keeps hold of the widgets that change. Build makes the
 * item first, because most of the widgets are created with it, then places them in a new card,
 * fills the two remaining fields on the way and attaches the item to the card. The caller gets
 * both, the card to place and the item that drives it.
 */
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Events.Limited;

public sealed partial class ChristmasNightItem
{
    public const float Width = 188;
    private static readonly Vector2 BigRewardSize = new(176, 82);

    private readonly Image _capImage = new("Home/christmas") { Size = new(96), Name = "capImage" };
    private readonly Row _fewRewards = new(Spacing.Small) { Height = 88, Name = "fewRewards" };
    private readonly Widget _manyRewards = new() { Size = new(176, 88), Name = "manyRewards" };
    /// <summary>
    /// Sits in the card beside the column rather than in it, floating at the corner, so it takes no
    /// room among the rewards.
    /// </summary>
    private readonly Icon _lockobj = new(Icons.Lock, 40)
    {
        Floating = true,
        Anchor = Anchor.TopRight,
        Name = "lock",
    };
    private readonly ProgressBar _sliderRewrad = new(18) { Width = 150 };
    private readonly Label _numberAndLockText = new(TextStyle.Strong) { Name = "progressText" };
    /// <summary>
    /// This and _getRewardBtn are set while Build lays out the card and are null before that, so an
    /// item should come from Build, not from a bare new.
    /// </summary>
    private Column _notGetReward = null!;
    private Button _getRewardBtn = null!;

    /// <summary>The card of one tier, with the item that drives it.</summary>
    public static Card Build(out ChristmasNightItem item, int index)
    {
        item = new ChristmasNightItem();
        // The index counts from 0 but the names count from 1: index 0 gives christmasTier1 and
        // collectBtn1.
        var card = new Card(Hue.Crimson)
        {
            Name = $"christmasTier{index + 1}",
            Size = new(Width, 330),
            Content =
            [
                new Column(Spacing.Small)
                {
                    Padding = Spacing.Gap,
                    Children =
                    [
                        item._capImage,
                        item._fewRewards,
                        item._manyRewards,
                        item._notGetReward = new Column(Spacing.Tiny)
                        {
                            Height = 52,
                            Children = [item._sliderRewrad, item._numberAndLockText],
                        },
                        // A tier has no button until it is drawn from the server's record.
                        item._getRewardBtn = Button
                            .Primary("Collect", ButtonSize.Small)
                            .Named($"collectBtn{index + 1}")
                            .OnClick(item.Collect)
                            .Hidden(),
                    ],
                },
                item._lockobj,
            ],
        };
        card.Attach(item);
        return card;
    }
}
