/*
 * Turns a reward record into widgets, in two forms that share their drawing. Both look first for a
 * likeness, the very cue or avatar that was won, and otherwise show the picture that RewardKind
 * keeps for the type. Items always come out, even for a type that RewardKind does not know, while
 * Cards drops a reward whose type has no card face. Nothing here changes the reward or the
 * player's balance.
 */
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;
using static Tablorn.Protocol.Shop.MallConstants;

namespace Tablorn.Game.App.Rewards;

/// <summary>Draws one reward, as a small item or as a card.</summary>
public static class RewardViews
{
    private const float ItemSize = 56;
    private const float SubjectSize = 100;

    /// <summary>An icon over its amount. A cue or an avatar that is known shows as itself.</summary>
    public static Widget Item(BaseRewardModel reward) => ScaledItem(reward, 1);

    /// <summary>An icon over its amount, the icon at a share of its usual size.</summary>
    public static Widget ScaledItem(BaseRewardModel reward, float scale)
    {
        var size = ItemSize * scale;
        return new Column(0)
        {
            Name = "ui_Award",
            Children =
            [
                new Widget
                {
                    // The box keeps this size whichever picture fills it, so the amount below
                    // stays in place; at scale 0.5 it is 28 wide. The piece mark comes last and
                    // also goes over a plain icon.
                    Size = new(size),
                    Children = [Likeness(reward, size) ?? IconOf(reward.type), .. PieceMark(reward, size)],
                },
                new Label(TextStyle.Strong, $"x{reward.value}"),
            ],
        };
    }

    /// <summary>The cards of those rewards that have one, which boxes do not.</summary>
    public static IEnumerable<Widget> Cards(IEnumerable<BaseRewardModel> rewards) =>
        from reward in rewards
        let face = RewardKind.ByType.GetValueOrDefault(reward.type)?.Card
        where face is not null
        select Card(reward, face);

    private static RewardTile Card(BaseRewardModel reward, RewardKind.CardFace face)
    {
        // The sign comes from the face: 500 coins read "+500", one cue reads "x1".
        var card = new RewardTile(face.Hue)
        {
            Name = "award_item",
            Picture = face.Picture,
            Subject = { Size = new(SubjectSize) },
            Amount = $"{face.Prefix}{reward.value}",
            Caption = face.Name,
        };
        // Without a known cue or avatar the card is left with its type's picture, and cue pieces
        // then get no mark.
        if (Likeness(reward, SubjectSize) is { } likeness)
            card.Subject.Add(
                new Widget
                {
                    Floating = true,
                    Size = new(SubjectSize),
                    Children = [likeness, .. PieceMark(reward, SubjectSize)],
                }
            );
        return card;
    }

    /// <summary>
    /// An unknown type yields an image without a picture instead of an exception.
    /// </summary>
    private static Image IconOf(int type) =>
        new(RewardKind.ByType.TryGetValue(type, out var kind) ? Picture.Load(kind.Icon) : null) { Stretch = Axes.Both };

    /// <summary>
    /// Null when the type has no likeness or the reward names no cue or avatar, as ToReward leaves
    /// it for id 0; the callers then fall back to the type's picture.
    /// </summary>
    private static Widget? Likeness(BaseRewardModel reward, float size) =>
        reward switch
        {
            { type: REWARD_TYPE_CUE or REWARD_TYPE_CUE_CARD, cue: { } cue } => CrossedCues(cue, size),
            { type: REWARD_TYPE_AVATAR, avatar: { } avatar } => Portrait(avatar, size),
            _ => null,
        };

    /// <summary>
    /// The id serves as the picture's name when the avatar has no url. At size 100 the circle is 75
    /// across.
    /// </summary>
    private static Image Portrait(AvatarModel avatar, float size) =>
        new(ResourcesUtils.GetAvatars(avatar.avatar_url is "" ? $"{avatar.avatar_id}" : avatar.avatar_url))
        {
            Size = new(size * 0.75f),
            Clip = Shape.Circle,
        };

    // A cue at its true slimness would be a hairline at this size.
    private static Widget CrossedCues(CueModel cue, float size)
    {
        var picture = ResourcesUtils.GetCues($"{cue.cue_id}", "ic_cues_default");
        // The angles lie 90 degrees apart, so the two cues cross at right angles.
        return new Widget { Children = [Leaning(45), Leaning(135)] };

        // Stretching gives up the picture's proportions: at size 100 each cue is 130 long and 22
        // thick.
        Image Leaning(float angle) =>
            new(picture)
            {
                Floating = true,
                Fit = ImageFit.Stretch,
                Size = size * new Vector2(1.3f, 0.22f),
                Angle = angle,
            };
    }

    private static Widget[] PieceMark(BaseRewardModel reward, float size) =>
        reward.type == REWARD_TYPE_CUE_CARD
            ? [new Icon("Emoji/RewardCard/cue_piece", size * 0.42f) { Anchor = Anchor.Right }]
            : [];
}
