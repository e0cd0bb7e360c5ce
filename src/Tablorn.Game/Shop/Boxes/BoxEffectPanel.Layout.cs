/*
 * Builds the widgets of the box's opening show and turns each reward into a card. Build stacks the
 * chest, the single flying card, the cue in its pieces, the counter and the final grid over a
 * scrim whose tap speeds the show up. Nearly all of them start hidden, and the show's steps switch
 * them on and off as it plays. Card serves both the flying card and the grid, so a reward looks
 * the same in each.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Shop.Boxes;

public sealed partial class BoxEffectPanel
{
    /// <summary>
    /// Five rewards need all six places, since LayOutGrid then leaves index 3 empty and uses 0, 1,
    /// 2, 4 and 5.
    /// </summary>
    private const int GridPlaces = 6;
    private const int GridColumns = 3;

    private readonly ChestView _boxScript = new(240) { Y = -150, Active = false };
    private readonly Widget _cardScript = new() { Y = 90, Active = false };
    private readonly Pill _noteAnimScript = new() { Y = -290, Active = false };
    /// <summary>
    /// Needs no Active = false: its alpha starts at 0, and PlayEffect fades it in and out.
    /// </summary>
    private readonly CueBoxGroupScript _cueBoxScript = new() { Y = -344, Scale = new(.9f) };
    private readonly Label _titleText = new(TextStyle.Title, "Rewards") { Active = false };
    /// <summary>
    /// LayOutGrid fills these by index, left to right and then down. The fixed size belongs to the
    /// place and not to its card, so a place without a card keeps its measure.
    /// </summary>
    private readonly Widget[] _allCardScripts =
    [
        .. Enumerable.Range(0, GridPlaces).Select(_ => new Widget { Size = new(142, 168) }),
    ];
    /// <summary>
    /// Set by Build; ShowGrid toggles it together with the title.
    /// </summary>
    private Column _grid = null!;

    [Template(UILayer.Folder + PanelName)]
    private Widget Build() =>
        new()
        {
            Stretch = Axes.Both,
            SortingOrder = SortingOrders.Dialog,
            Children =
            [
                new Scrim(.86f) { Name = "showTap", Clicked = OnClickDialog },
                new Image(Art.Rays)
                {
                    Size = new(900),
                    Y = -120,
                    Alpha = .3f,
                },
                _boxScript,
                _cardScript,
                _cueBoxScript,
                _noteAnimScript,
                _grid = new Column(Spacing.Gap)
                {
                    Active = false,
                    Y = 110,
                    Children =
                    [
                        _titleText,
                        .. _allCardScripts.Chunk(GridColumns).Select(row => new Row(Spacing.Gap) { Children = row }),
                    ],
                },
            ],
        };

    /// <summary>A reward's card: money and spins by their amount, cues and pieces by their picture.</summary>
    private static Widget Card(BaseRewardModel reward) =>
        reward.type switch
        {
            MallConstants.REWARD_TYPE_COINS => RewardTile.Coins(reward.value),
            MallConstants.REWARD_TYPE_CASH => RewardTile.Cash(reward.value),
            MallConstants.REWARD_TYPE_CUE => Tile(Hue.Blue, null, $"x{reward.value}", reward.cue?.name ?? "Cue")
                .With(tile => tile.ShowCue(CuePicture(reward.cue))),
            MallConstants.REWARD_TYPE_CUE_CARD => Tile(
                    Hue.Violet,
                    null,
                    Pieces(reward),
                    $"{reward.cue?.name} +{reward.value}"
                )
                .With(tile => tile.ShowCuePieces(CuePicture(reward.cue))),
            MallConstants.REWARD_TYPE_AVATAR => Tile(
                Hue.Crimson,
                ResourcesUtils.GetAvatars(reward.avatar?.avatar_url ?? "1"),
                "x1",
                "Avatar"
            ),
            MallConstants.REWARD_TYPE_FREE_SPIN => Tile(Hue.Teal, Icons.Spin, $"+{reward.value}", "Free Spin"),
            MallConstants.REWARD_TYPE_PAY_SPIN => Tile(Hue.Teal, Icons.Spin, $"+{reward.value}", "Pay Spin"),
            MallConstants.REWARD_TYPE_FREE_SHOT or MallConstants.REWARD_TYPE_PAY_SHOT => Tile(
                Hue.Green,
                Icons.Star,
                $"+{reward.value}",
                "Lucky Shots"
            ),
            _ => Tile(Hue.Amber, Chests.Of(reward.box?.rank ?? 1), $"x{reward.value}", reward.box?.name ?? "Chest"),
        };

    /// <summary>
    /// The picture is null for cues and pieces, whose callers draw the cue on the finished tile
    /// instead.
    /// </summary>
    private static RewardTile Tile(Hue hue, Picture? picture, string amount, string caption) =>
        new(hue)
        {
            Picture = picture,
            Amount = amount,
            Caption = caption,
        };

    /// <summary>
    /// A reward without a cue asks for the picture of id 0.
    /// </summary>
    private static Picture CuePicture(CueModel? cue) =>
        ResourcesUtils.GetCues($"{cue?.cue_id ?? 0}", "ic_cues_default");

    /// <summary>The pieces held over those needed: to assemble the cue, or else for its next level.</summary>
    private static string Pieces(BaseRewardModel reward)
    {
        // Without a cue or its piece counts there is no fraction to show, so the card gives the
        // amount won, such as +5.
        if (reward.cue is not { pieces: { } pieces } cue)
            return $"+{reward.value}";
        // The pieces that complete a cue show a full count, such as 40/40, whatever number the
        // player holds now.
        if (cue.is_first_synthesis)
            return $"{pieces.synthesis_pieces_num}/{pieces.synthesis_pieces_num}";
        // An owned cue counts towards its next level, any other towards being assembled.
        var needed = cue.is_own == MallConstants.YES ? pieces.upgrade_pieces_num : pieces.synthesis_pieces_num;
        // A negative need means no target, so the held count stands on both sides: 12 held gives
        // 12/30 for a need of 30, but 12/12 for a need of -1.
        return needed < 0 ? $"{pieces.user_pieces_num}/{pieces.user_pieces_num}" : $"{pieces.user_pieces_num}/{needed}";
    }
}
